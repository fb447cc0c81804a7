/*
 * Lays out the full-screen break card and returns the SponsoredBreak component that runs it.
 * SponsoredBreak.Build calls this first, then sets the length, kind and callbacks and refreshes
 * the countdown, so the texts and bar made here are only starting values. From then on the
 * component drives the label, bar, close button and hint through the references it is given.
 */
using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Monetisation;

/// <summary>
/// The sponsored break's card: a friendly in-house message with one of the game's tips (a tip's lead-in
/// has a line of its own, so the tip fits on one line), a countdown bar and a close button.
/// </summary>
internal static class SponsoredBreakView
{
    public static readonly LocalText Title = LocalText.Of("break.title");
    /// <summary>
    /// SponsoredBreak.ShowCountdown picks this or the interstitial format on each refresh and fills
    /// in the whole seconds left, rounded up: 2.1 seconds left reads 3.
    /// </summary>
    public static readonly LocalText CountdownFormat = LocalText.Of("break.countdown");
    public static readonly LocalText InterstitialCountdownFormat = LocalText.Of("break.interstitialCountdown");
    public static readonly LocalText CloseHint = LocalText.Of("break.closeHint");
    public static readonly LocalText InterstitialCloseHint = LocalText.Of("break.interstitialCloseHint");
    public static readonly LocalText Heading = LocalText.Of("break.heading");
    /// <summary>
    /// Higher than the purchase dialog (1100) and the review prompt (1050), so a break covers both.
    /// </summary>
    public const int SortingOrder = 3000;

    private static readonly Color Ink = Color.FromRgba32(0x3B2A1EFF);
    private static readonly Color Soft = Color.FromRgba32(0x7A6452FF);

    public static SponsoredBreak Build(GameObject root, int placement, bool interstitial)
    {
        var resources = root.Engine.Resources;
        var canvas = UIBuilder.AddCanvas(root, SortingOrder);
        canvas.ScaleWithScreenSize = true;
        // Dark enough that the screen under the break does not read through it.
        var dim = UIBuilder.Image(canvas, "Dim", new Color(0.02f, 0.03f, 0.08f, 0.93f)).Stretch();

        // Everything the break says is on its card: nothing of it lies over the buttons of the screen below.
        var card = UIBuilder.Image(dim, "Card", Color.White, resources.LoadSprite("UI/panel")).Place(0f, 0f, 1040f, 800f);
        var ribbon = UIBuilder.Image(card, "Ribbon", Color.White, resources.LoadSprite("UI/button_orange"))
            .Place(UIAnchor.Top, new Vector2(0f, 50f), new Vector2(560f, 130f));
        var title = TextUI.Label(ribbon, "Title", LocalText.Pattern("<b>{0}</b>", Title), 60f, Color.White).Stretch(0f, 14f, 0f, 0f);
        title.RaycastTarget = false;

        // The placement number selects the picture and tip, so the two come as a pair.
        var (picture, tip) = HouseTips.At(placement);
        var badge = UIBuilder.Image(card, "Badge", Color.White, resources.LoadSprite("UI/badge_circle")).Place(-300f, 40f, 300f, 300f);
        var face = UIBuilder.Image(badge, "Picture", Color.White, resources.LoadSprite(picture)).Place(0f, 0f, 250f, 250f);
        face.PreserveAspect = true;
        // The text column starts right of the badge: the badge spans x -450 to -150, and a 540
        // wide label centred on 150 spans -120 to 420, inside the card's half width of 520.
        TextUI.Label(card, "Heading", LocalText.Pattern("<b>{0}</b>", Heading), 52f, Ink, TextAnchor.MiddleLeft).Place(150f, 150f, 540f, 80f);
        TextUI.Label(card, "Tip", LocalText.Pattern("{0}\n{1}", HouseTips.Lead, tip), 40f, Soft, TextAnchor.UpperLeft).Place(150f, 10f, 540f, 180f);

        var back = UIBuilder.Image(card, "BarBack", Color.White, resources.LoadSprite("UI/bar_back")).Place(0f, -170f, 820f, 64f);
        var fill = UIBuilder.Image(back, "BarFill", Color.White, resources.LoadSprite("UI/bar_fill")).Stretch();
        // A horizontal fill lets the component show progress by setting FillAmount alone, to
        // elapsed over total seconds: 3 seconds into a 15 second break gives 0.2.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var countdown = UIBuilder.Label(card, "Countdown", string.Empty, 40f, Ink).Place(0f, -240f, 820f, 60f);

        var close = UIBuilder.Button(card, "Close", string.Empty, 10f, Color.White, Color.White)
            .Place(UIAnchor.TopRight, new Vector2(30f, 30f), new Vector2(110f, 110f));
        // If the target graphic is not an Image, the button keeps its plain look and still works;
        // no error is raised.
        if (close.TargetGraphic is Image closeImage)
        {
            closeImage.Sprite = resources.LoadSprite("UI/close");
        }
        // The hint's wording is fixed here by the kind of break. For an interstitial,
        // ShowCountdown shows the hint only until closing is allowed and then swaps it for the
        // close button; for a rewarded video both stay visible.
        var hint = TextUI.Label(card, "CloseHint", interstitial ? InterstitialCloseHint : CloseHint, 32f, Soft).Place(0f, -298f, 820f, 50f);

        var view = root.AddComponent<SponsoredBreak>();
        view.CountdownText = countdown;
        view.ProgressFill = fill;
        view.CloseButton = close;
        view.CloseHintText = hint;
        // The listener can only be added once the component exists. CloseEarly itself decides
        // whether a click counts, ignoring one that comes too early in an interstitial or after
        // the break is over.
        close.OnClick.AddListener(view.CloseEarly);
        return view;
    }
}
