using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>The time-out offer: a clock, fifteen more seconds for a video, or give up; the buttons pop in after the panel.</summary>
internal static class TimeoutLayout
{
    public const string Title = "时间到！";
    public const string Offer = "观看视频，再玩 15 秒";
    public const string ContinueText = "继续";
    public const string GiveUpText = "放弃";

    public static void Build(UIPopupMoreBoosterItem popup, RectTransform content)
    {
        popup.isGameLayer = true;
        UIBuilder.Image(content, "Dim", RoundArt.Dim).Stretch();
        var panel = RoundArt.Picture(content, "Panel", "UI/panel").Place(0f, -20f, 920f, 660f);
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;
        popup.panelScale = panel.GameObject;
        var ribbon = RoundArt.Picture(panel, "Ribbon", "UI/button_orange").Place(UIAnchor.Top, new Vector2(0f, 60f), new Vector2(580f, 140f));
        ribbon.PreserveAspect = false;
        UIBuilder.Label(ribbon, "Title", "<b>" + Title + "</b>", 62f, Color.White).Stretch(0f, 16f, 0f, 0f);
        RoundArt.Picture(panel, "Clock", "UI/clock").Place(0f, 150f, 180f, 180f);
        UIBuilder.Label(panel, "Offer", Offer, 46f, RoundArt.Ink).Place(0f, 14f, 820f, 70f).Bold = true;

        var more = RoundArt.PillButton(panel, "Video", "UI/button_green", "UI/video", ContinueText + " <size=36>+15秒</size>", 52f)
            .Place(UIAnchor.Bottom, new Vector2(0f, 150f), new Vector2(500f, 136f));
        more.OnClick.AddListener(popup.OnClickVideo);
        var giveUp = RoundArt.PillButton(panel, "Close", "UI/button_grey", GiveUpText, 38f).Place(UIAnchor.Bottom, new Vector2(0f, 46f), new Vector2(300f, 96f));
        giveUp.OnClick.AddListener(popup.OnClickClose);

        var tween = UIBuilder.Node(content, "TweenGetMore").GameObject.AddComponent<TweenGetMore>();
        tween.Item = [more.GameObject, giveUp.GameObject];
        tween.timeDelay = 0.3f;
    }
}
