using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>The home screens' palette and the picture-backed controls their templates are made of.</summary>
public static class HomeArt
{
    public static readonly Color Ink = Color.FromRgba32(0x2B1D16FF);
    public static readonly Color Cream = Color.FromRgba32(0xFFF3D6FF);
    public static readonly Color Gold = Color.FromRgba32(0xFFD65AFF);
    public static readonly Color RubyRed = Color.FromRgba32(0xFF6B7DFF);
    public static readonly Color Night = Color.FromRgba32(0x101827FF);
    public static readonly Color PillColor = new(0.06f, 0.08f, 0.15f, 0.78f);

    /// <summary>The pictures of the chosen mode tab and of the other one.</summary>
    public const string TabOn = "UI/button_orange";
    public const string TabOff = "UI/button_grey";

    /// <summary>An image showing the picture at <paramref name="path"/>, its aspect kept.</summary>
    public static Image Picture(Component parent, string name, string path)
    {
        var image = UIBuilder.Image(parent, name, Color.White, Sprite(parent, path));
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A button drawn with the picture at <paramref name="path"/> and a bold white label that reads the same in every language.</summary>
    public static Button SpriteButton(Component parent, string name, string path, string text, float fontSize) =>
        SpriteButton(parent, name, path, LocalText.Plain(text), fontSize);

    /// <summary>A button drawn with the picture at <paramref name="path"/> and a bold white label.</summary>
    public static Button SpriteButton(Component parent, string name, string path, LocalText text, float fontSize)
    {
        var button = TextUI.Button(parent, name, text, fontSize, Color.White, Color.White);
        ((Image)button.TargetGraphic!).Sprite = Sprite(parent, path);
        button.GetComponentInChildren<Label>(includeInactive: true)!.Bold = true;
        return button;
    }

    /// <summary>A round icon button with a caption underneath that reads the same in every language.</summary>
    public static Button IconButton(Component parent, string name, string iconPath, string caption) =>
        IconButton(parent, name, iconPath, LocalText.Plain(caption));

    /// <summary>A round icon button with its caption underneath.</summary>
    public static Button IconButton(Component parent, string name, string iconPath, LocalText caption)
    {
        var button = UIBuilder.Button(parent, name, string.Empty, 10f, Color.White, Color.White);
        var back = (Image)button.TargetGraphic!;
        back.Sprite = Sprite(parent, "UI/badge_circle");
        Picture(back, "Icon", iconPath).Stretch(22f, 22f, 22f, 22f).RaycastTarget = false;
        var label = TextUI.Label(back, "Caption", caption, 30f, Color.White).Place(UIAnchor.Bottom, new System.Numerics.Vector2(0f, -44f), new System.Numerics.Vector2(200f, 44f));
        label.Bold = true;
        return button;
    }

    public static Sprite? Sprite(Component parent, string path) => parent.Engine.Resources.LoadSprite(path);
}
