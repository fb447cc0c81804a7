/*
 * Builds the widgets of the revive offer under the content rectangle that Build is given.
 * RoundScreens registers Build as the builder for the UIReviveDialog layer. The dim goes in first
 * and the panel over it, with the ribbon, dial and buttons as the panel's children. The dialog
 * receives its countdown label and both click handlers, so the layout itself keeps no state.
 */
using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>The revive offer: a red ribbon, the seconds left in a big dial, a revive button and a way to give up.</summary>
internal static class ReviveLayout
{
    public static readonly LocalText Title = LocalText.Of("revive.title");
    public static readonly LocalText Offer = LocalText.Of("revive.offer");
    public static readonly LocalText ReviveText = LocalText.Of("revive.revive");
    public static readonly LocalText GiveUpText = LocalText.Of("revive.giveUp");

    public static void Build(UIReviveDialog dialog, RectTransform content)
    {
        dialog.isGameLayer = true;
        UIBuilder.Image(content, "Dim", RoundArt.Dim).Stretch();
        var panel = RoundArt.Picture(content, "Panel", "UI/panel").Place(0f, -20f, 940f, 700f);
        // Picture keeps the sprite's aspect and ignores the pointer; both are reversed here so the
        // panel fills its 940 by 700 rectangle and takes pointer hits.
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;
        var ribbon = RoundArt.Picture(panel, "Ribbon", "UI/button_red").Place(UIAnchor.Top, new Vector2(0f, 60f), new Vector2(620f, 140f));
        ribbon.PreserveAspect = false;
        TextUI.Label(ribbon, "Title", LocalText.Pattern("<b>{0}</b>", Title), 60f, Color.White).Stretch(0f, 16f, 0f, 0f);

        var dial = RoundArt.Picture(panel, "Dial", "UI/badge_circle").Place(0f, 125f, 230f, 230f);
        RoundArt.Picture(dial, "Clock", "UI/clock").Place(UIAnchor.TopRight, new Vector2(20f, 20f), new Vector2(80f, 80f));
        dialog.textCountDown = UIBuilder.Label(dial, "Seconds", "7", 120f, Color.White).Stretch();
        dialog.textCountDown.Bold = true;
        TextUI.Label(panel, "Offer", Offer, 40f, RoundArt.Ink).Place(0f, -10f, 820f, 60f);

        var revive = RoundArt.PillButton(panel, "Video", "UI/button_green", "UI/video", ReviveText, 54f).Place(UIAnchor.Bottom, new Vector2(0f, 160f), new Vector2(480f, 140f));
        revive.OnClick.AddListener(dialog.OnClickVideo);
        // PillButton picks dark ink because the sprite is exactly "UI/button_grey"; with another
        // path the label turns white.
        var giveUp = RoundArt.PillButton(panel, "Close", "UI/button_grey", GiveUpText, 38f).Place(UIAnchor.Bottom, new Vector2(0f, 40f), new Vector2(300f, 96f));
        giveUp.OnClick.AddListener(dialog.OnClickClose);
    }
}
