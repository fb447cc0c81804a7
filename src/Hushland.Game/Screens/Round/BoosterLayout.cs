/*
 * Builds the booster layer's object tree in code and wires its presses to the UIBooster passed in;
 * it keeps no state of its own. Build lays down the dim, then the panel with ribbon, card row and
 * close button, and last the scaling component, which needs the finished panel. Card is called
 * once per booster and differs only in name, icon, text key and handler.
 */
using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The booster offer: four cards (more time, more items, more speed, light), each a button, on a
/// panel below the start countdown, which stays in view above the dimmed round.
/// </summary>
internal static class BoosterLayout
{
    public static readonly LocalText Title = LocalText.Of("booster.title");
    public static readonly LocalText Subtitle = LocalText.Of("booster.subtitle");
    public static readonly LocalText Free = LocalText.Of("booster.free");

    private static readonly Color CardText = Color.FromRgba32(0xC9D6FFFF);

    public static void Build(UIBooster booster, RectTransform content)
    {
        booster.isGameLayer = true;
        UIBuilder.Image(content, "Dim", new Color(0f, 0f, 0f, 0.55f)).Stretch(0f, 0f, 0f, 360f);
        // Centred 228 below the middle and 570 tall, so its top edge lies 57 above the middle
        // (-228 + 285).
        var panel = RoundArt.Picture(content, "Panel", "UI/panel").Place(0f, -228f, 1560f, 570f);
        panel.PreserveAspect = false;
        // The panel takes the pointer itself, so a press between the cards does not reach what
        // lies behind it.
        panel.RaycastTarget = true;

        var ribbon = RoundArt.Picture(panel, "Ribbon", "UI/button_orange").Place(UIAnchor.Top, new Vector2(0f, 56f), new Vector2(620f, 136f));
        ribbon.PreserveAspect = false;
        TextUI.Label(ribbon, "Title", LocalText.Pattern("<b>{0}</b>", Title), 58f, Color.White).Stretch(0f, 16f, 0f, 0f);
        TextUI.Label(panel, "Subtitle", Subtitle, 36f, RoundArt.InkSoft).Place(UIAnchor.Top, new Vector2(0f, -84f), new Vector2(1300f, 56f));

        // Four cards of 330 and three gaps of 34 come to 1422, just inside the 1440 width; a wider
        // card or a fifth one needs new numbers.
        var row = UIBuilder.Node(panel, "Cards").Place(0f, -42f, 1440f, 380f);
        var layout = row.GameObject.AddComponent<RowLayout>();
        layout.Align = 0.5f;
        layout.Spacing = 34f;
        Card(row, "MoreTime", "UI/booster_time", "booster.moreTime", booster.OnClickMoreTime);
        Card(row, "MoreBox", "UI/booster_items", "booster.moreBox", booster.OnClickMoreBox);
        Card(row, "MoreSpeed", "UI/booster_speed", "booster.moreSpeed", booster.OnClickMoreSpeed);
        Card(row, "Lightup", "UI/booster_light", "booster.lightup", booster.OnClickLightup);

        var close = RoundArt.IconButton(panel, "Close", "UI/close").Place(UIAnchor.TopRight, new Vector2(26f, 26f), new Vector2(112f, 112f));
        close.OnClick.AddListener(booster.OnClickClose);

        // The shared scale-in and scale-out of the panel, on an object of its own (see TweenSpinManager).
        var tween = UIBuilder.Node(content, "TweenSpin").GameObject.AddComponent<TweenSpinManager>();
        // Only the panel is listed, so the dim stays out of the scaling, while ribbon, cards and
        // close button follow as the panel's children.
        tween.ObjScale = [panel.GameObject];
    }

    /// <summary>One booster card; its name and what it does are the entries <paramref name="key"/> and <paramref name="key"/>.detail.</summary>
    private static void Card(RectTransform row, string name, string icon, string key, Action onClick)
    {
        var card = UIBuilder.Image(row, name, Color.White, RoundArt.Sprite(row, "UI/panel_dark")).Place(0f, 0f, 330f, 380f);
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        // The whole card is the button; the green pill below is only a picture and has no handler.
        button.OnClick.AddListener(onClick);
        RoundArt.Picture(card, "Icon", icon).Place(UIAnchor.Top, new Vector2(0f, -20f), new Vector2(150f, 150f));
        TextUI.Label(card, "Name", LocalText.Pattern("<b>{0}</b>", LocalText.Of(key)), 44f, Color.White).Place(UIAnchor.Top, new Vector2(0f, -180f), new Vector2(300f, 60f));
        TextUI.Label(card, "Detail", LocalText.Of(key + ".detail"), 28f, CardText).Place(UIAnchor.Top, new Vector2(0f, -232f), new Vector2(300f, 44f));
        // The pill's top edge is 100 above the card's bottom, 280 down from its top; the detail
        // text ends at 276, which leaves 4 units between them.
        var pill = RoundArt.Picture(card, "Free", "UI/button_green").Place(UIAnchor.Bottom, new Vector2(0f, 20f), new Vector2(250f, 80f));
        pill.PreserveAspect = false;
        RoundArt.Picture(pill, "Video", "UI/video").Place(UIAnchor.Left, new Vector2(18f, 4f), new Vector2(60f, 60f));
        TextUI.Label(pill, "Text", LocalText.Pattern("<b>{0}</b>", Free), 38f, Color.White).Stretch(70f, 10f, 10f, 0f);
    }
}
