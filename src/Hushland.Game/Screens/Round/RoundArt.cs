using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>Colours and building helpers the round's screens share, so they read as one game.</summary>
internal static class RoundArt
{
    /// <summary>Dark brown text on the cream panels.</summary>
    public static readonly Color Ink = Color.FromRgba32(0x3B2A1EFF);

    /// <summary>Quieter text on the cream panels.</summary>
    public static readonly Color InkSoft = Color.FromRgba32(0x7A6452FF);

    public static readonly Color Gold = Color.FromRgba32(0xFFD54AFF);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f, 0.72f);

    /// <summary>The in-round chips: the navy of the dark panel, a little see-through.</summary>
    public static readonly Color Chip = new(0.08f, 0.11f, 0.21f, 0.82f);

    public static Sprite? Sprite(Component anyInTree, string path) => anyInTree.Engine.Resources.LoadSprite(path);

    /// <summary>A picture that keeps its aspect inside its rectangle.</summary>
    public static Image Picture(Component parent, string name, string sprite)
    {
        var image = UIBuilder.Image(parent, name, Color.White, Sprite(parent, sprite));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A button drawn with one of the pill sprites, with a bold label.</summary>
    public static Button PillButton(Component parent, string name, string sprite, LocalText text, float fontSize)
    {
        // The grey pill is light: dark text reads on it, white text on the others.
        var textColor = sprite == "UI/button_grey" ? Ink : Color.White;
        var button = TextUI.Button(parent, name, LocalText.Pattern("<b>{0}</b>", text), fontSize, Color.White, textColor);
        if (button.TargetGraphic is Image image)
        {
            image.Sprite = Sprite(parent, sprite);
        }
        // The pills have a darker lip at the bottom: the text sits a little higher.
        button.GetComponentInChildren<Label>(includeInactive: true)!.Stretch(20f, 14f, 20f, 0f);
        return button;
    }

    /// <summary>A pill button with a label that reads the same in every language (a number, a sign).</summary>
    public static Button PillButton(Component parent, string name, string sprite, string text, float fontSize) =>
        PillButton(parent, name, sprite, LocalText.Plain(text), fontSize);

    /// <summary>A pill button with an icon at its left and the label beside it.</summary>
    public static Button PillButton(Component parent, string name, string sprite, string icon, string text, float fontSize) =>
        PillButton(parent, name, sprite, icon, LocalText.Plain(text), fontSize);

    /// <summary>A pill button with an icon at its left and the label beside it.</summary>
    public static Button PillButton(Component parent, string name, string sprite, string icon, LocalText text, float fontSize)
    {
        var button = PillButton(parent, name, sprite, text, fontSize);
        var label = button.GetComponentInChildren<Label>(includeInactive: true)!;
        label.Stretch(110f, 14f, 24f, 0f);
        Picture(button, "Icon", icon).Place(UIAnchor.Left, new Vector2(28f, 6f), new Vector2(84f, 84f));
        return button;
    }

    /// <summary>A round button that is only a picture.</summary>
    public static Button IconButton(Component parent, string name, string sprite)
    {
        var image = UIBuilder.Image(parent, name, Color.White, Sprite(parent, sprite));
        image.PreserveAspect = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>A label with a backdrop on the same object: showing, hiding and fading it moves both.</summary>
    public static Label Banner(Component parent, string name, LocalText text, float fontSize, Color textColor, Color backdrop)
    {
        var back = UIBuilder.Image(parent, name, backdrop);
        back.RaycastTarget = false;
        var label = back.GameObject.AddComponent<Label>();
        label.SetText(text);
        label.FontSize = fontSize;
        label.Color = textColor;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        UIBuilder.Group(label);
        return label;
    }
}
