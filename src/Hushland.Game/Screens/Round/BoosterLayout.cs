using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The booster offer: four cards (more time, more items, more speed, light), each a button, on a
/// panel below the start countdown, which stays in view above the dimmed round.
/// </summary>
internal static class BoosterLayout
{
    public const string Title = "选择一个道具";
    public const string Subtitle = "观看一段短视频，免费获得一个道具";
    public const string Free = "免费";

    private static readonly Color CardText = Color.FromRgba32(0xC9D6FFFF);

    public static void Build(UIBooster booster, RectTransform content)
    {
        booster.isGameLayer = true;
        UIBuilder.Image(content, "Dim", new Color(0f, 0f, 0f, 0.55f)).Stretch(0f, 0f, 0f, 360f);
        var panel = RoundArt.Picture(content, "Panel", "UI/panel").Place(0f, -228f, 1560f, 570f);
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;

        var ribbon = RoundArt.Picture(panel, "Ribbon", "UI/button_orange").Place(UIAnchor.Top, new Vector2(0f, 56f), new Vector2(620f, 136f));
        ribbon.PreserveAspect = false;
        UIBuilder.Label(ribbon, "Title", "<b>" + Title + "</b>", 58f, Color.White).Stretch(0f, 16f, 0f, 0f);
        UIBuilder.Label(panel, "Subtitle", Subtitle, 36f, RoundArt.InkSoft).Place(UIAnchor.Top, new Vector2(0f, -84f), new Vector2(1300f, 56f));

        var row = UIBuilder.Node(panel, "Cards").Place(0f, -42f, 1440f, 380f);
        var layout = row.GameObject.AddComponent<RowLayout>();
        layout.Align = 0.5f;
        layout.Spacing = 34f;
        Card(row, "MoreTime", "UI/booster_time", "更多时间", "倒计时 +20 秒", booster.OnClickMoreTime);
        Card(row, "MoreBox", "UI/booster_items", "更多物品", "每种物品多一个箱子", booster.OnClickMoreBox);
        Card(row, "MoreSpeed", "UI/booster_speed", "加速", "跑得快一半", booster.OnClickMoreSpeed);
        Card(row, "Lightup", "UI/booster_light", "照亮", "看清整张地图", booster.OnClickLightup);

        var close = RoundArt.IconButton(panel, "Close", "UI/close").Place(UIAnchor.TopRight, new Vector2(26f, 26f), new Vector2(112f, 112f));
        close.OnClick.AddListener(booster.OnClickClose);

        // The shared scale-in and scale-out of the panel, on an object of its own (see TweenSpinManager).
        var tween = UIBuilder.Node(content, "TweenSpin").GameObject.AddComponent<TweenSpinManager>();
        tween.ObjScale = [panel.GameObject];
    }

    private static void Card(RectTransform row, string name, string icon, string title, string detail, Action onClick)
    {
        var card = UIBuilder.Image(row, name, Color.White, RoundArt.Sprite(row, "UI/panel_dark")).Place(0f, 0f, 330f, 380f);
        var button = card.GameObject.AddComponent<Button>();
        button.TargetGraphic = card;
        button.OnClick.AddListener(onClick);
        RoundArt.Picture(card, "Icon", icon).Place(UIAnchor.Top, new Vector2(0f, -20f), new Vector2(150f, 150f));
        UIBuilder.Label(card, "Name", "<b>" + title + "</b>", 44f, Color.White).Place(UIAnchor.Top, new Vector2(0f, -180f), new Vector2(300f, 60f));
        UIBuilder.Label(card, "Detail", detail, 28f, CardText).Place(UIAnchor.Top, new Vector2(0f, -232f), new Vector2(300f, 44f));
        var pill = RoundArt.Picture(card, "Free", "UI/button_green").Place(UIAnchor.Bottom, new Vector2(0f, 20f), new Vector2(250f, 80f));
        pill.PreserveAspect = false;
        RoundArt.Picture(pill, "Video", "UI/video").Place(UIAnchor.Left, new Vector2(18f, 4f), new Vector2(60f, 60f));
        UIBuilder.Label(pill, "Text", "<b>" + Free + "</b>", 38f, Color.White).Stretch(70f, 10f, 10f, 0f);
    }
}
