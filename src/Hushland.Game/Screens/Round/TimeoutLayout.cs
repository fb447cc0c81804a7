/*
 * Builds the widgets of the time-out offer under the content rectangle and wires them to
 * UIPopupMoreBoosterItem. RoundScreens registers Build as that layer's builder. The buttons call
 * the popup's handlers, while a TweenGetMore on its own node pops them in when it starts and again
 * whenever it is re-enabled.
 */
using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>The time-out offer: a clock, fifteen more seconds for a video, or give up; the buttons pop in after the panel.</summary>
internal static class TimeoutLayout
{
    public static readonly LocalText Title = LocalText.Of("timeout.title");
    public static readonly LocalText Offer = LocalText.Of("timeout.offer");
    public static readonly LocalText ContinueText = LocalText.Of("timeout.continue");
    public static readonly LocalText GiveUpText = LocalText.Of("timeout.giveUp");
    public static readonly LocalText ContinueMore = LocalText.Of("timeout.continueMore");

    public static void Build(UIPopupMoreBoosterItem popup, RectTransform content)
    {
        popup.isGameLayer = true;
        UIBuilder.Image(content, "Dim", RoundArt.Dim).Stretch();
        var panel = RoundArt.Picture(content, "Panel", "UI/panel").Place(0f, -20f, 920f, 660f);
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;
        // The tween below gets no ObjScale, so it never scales the panel; the popup holds the
        // panel through this field instead.
        popup.panelScale = panel.GameObject;
        var ribbon = RoundArt.Picture(panel, "Ribbon", "UI/button_orange").Place(UIAnchor.Top, new Vector2(0f, 60f), new Vector2(580f, 140f));
        ribbon.PreserveAspect = false;
        TextUI.Label(ribbon, "Title", LocalText.Pattern("<b>{0}</b>", Title), 62f, Color.White).Stretch(0f, 16f, 0f, 0f);
        RoundArt.Picture(panel, "Clock", "UI/clock").Place(0f, 150f, 180f, 180f);
        TextUI.Label(panel, "Offer", Offer, 46f, RoundArt.Ink).Place(0f, 14f, 820f, 70f).Bold = true;

        var more = RoundArt.PillButton(panel, "Video", "UI/button_green", "UI/video", ContinueMore, 52f)
            .Place(UIAnchor.Bottom, new Vector2(0f, 150f), new Vector2(500f, 136f));
        more.OnClick.AddListener(popup.OnClickVideo);
        var giveUp = RoundArt.PillButton(panel, "Close", "UI/button_grey", GiveUpText, 38f).Place(UIAnchor.Bottom, new Vector2(0f, 46f), new Vector2(300f, 96f));
        giveUp.OnClick.AddListener(popup.OnClickClose);

        // Its pop-in waits for Start, so the fields can still be filled after the component is
        // added.
        var tween = UIBuilder.Node(content, "TweenGetMore").GameObject.AddComponent<TweenGetMore>();
        // Array order sets the stagger of 0.05 s per item: with timeDelay 0.3 the video button
        // starts at 0.3 + 0.2 = 0.5 s and give up at 0.55 s, each growing for 0.5 s.
        tween.Item = [more.GameObject, giveUp.GameObject];
        tween.timeDelay = 0.3f;
    }
}
