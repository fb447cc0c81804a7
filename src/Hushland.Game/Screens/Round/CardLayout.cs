using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>The cream card reward screens are made of: the screen dimmed behind it, the ribbon with its title, a centred row of buttons.</summary>
internal static class CardLayout
{
    /// <summary>As the other <see cref="Card(RectTransform, Color, LocalText, Vector2, Vector2, float)"/>, with a title that reads the same in every language.</summary>
    public static (Image Card, Image Ribbon) Card(RectTransform content, Color dim, string title, Vector2 at, Vector2 size, float ribbonWidth) =>
        Card(content, dim, LocalText.Plain(title), at, size, ribbonWidth);

    /// <summary>The dim, the card at <paramref name="at"/> (it takes the pointer, so nothing behind it does) and its ribbon.</summary>
    public static (Image Card, Image Ribbon) Card(RectTransform content, Color dim, LocalText title, Vector2 at, Vector2 size, float ribbonWidth)
    {
        UIBuilder.Image(content, "Dim", dim).Stretch();
        var card = RoundArt.Picture(content, "Panel", "UI/panel").Place(at.X, at.Y, size.X, size.Y);
        card.PreserveAspect = false;
        card.RaycastTarget = true;
        var ribbon = RoundArt.Picture(card, "Ribbon", "UI/button_orange").Place(UIAnchor.Top, new Vector2(0f, 60f), new Vector2(ribbonWidth, 140f));
        ribbon.PreserveAspect = false;
        TextUI.Label(ribbon, "Title", LocalText.Pattern("<b>{0}</b>", title), 62f, Color.White).Stretch(0f, 16f, 0f, 0f);
        return (card, ribbon);
    }

    /// <summary>A row along the card's bottom that centres whichever of its buttons are shown.</summary>
    public static RectTransform ButtonRow(Component card, float width, float spacing)
    {
        var buttons = UIBuilder.Node(card, "Buttons").Place(UIAnchor.Bottom, new Vector2(0f, 46f), new Vector2(width, 140f));
        var row = buttons.GameObject.AddComponent<RowLayout>();
        row.Align = 0.5f;
        row.Spacing = spacing;
        return buttons;
    }
}
