/*
 * Builds the review prompt's two panels on one canvas under the owning setMyHaoPing and connects
 * their buttons to the owner's methods. Build asks Card for each panel's dimmer, picture and
 * texts, and Pill for the labelled buttons. The view keeps no state and makes no decisions: it
 * returns the canvas object, and which panel is visible afterwards depends on who toggles the
 * objects. The panels carry the names in AskName and ThanksName, so those constants and the
 * hierarchy have to change together with any code that looks them up.
 */
using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Monetisation;

/// <summary>
/// The review prompt's canvas "CanvasMenu": the ask "haoPing" (rate it, or no thanks, or the corner
/// close for later) and the thanks "haoPingCallBack" shown once the player has rated.
/// </summary>
internal static class ReviewPromptView
{
    public const string CanvasName = "CanvasMenu";
    public const string AskName = "haoPing";
    public const string ThanksName = "haoPingCallBack";

    public static readonly LocalText Title = LocalText.Of("review.title");
    public static readonly LocalText AskText = LocalText.Of("review.ask");
    public static readonly LocalText RateText = LocalText.Of("review.rate");
    public static readonly LocalText NoText = LocalText.Of("review.no");
    public static readonly LocalText ThanksTitle = LocalText.Of("review.thanksTitle");
    public static readonly LocalText ThanksText = LocalText.Of("review.thanks");
    public static readonly LocalText OkText = LocalText.Of("review.ok");

    /// <summary>Over the layers and the loading indicator, under a purchase dialog, the notifications and the breaks.</summary>
    public const int SortingOrder = 1050;

    private static readonly Color Ink = Color.FromRgba32(0x3B2A1EFF);
    private static readonly Color Soft = Color.FromRgba32(0x7A6452FF);

    /// <summary>
    /// Returns the canvas object inactive, as a child of the owner, so the caller has to activate
    /// it before the player sees anything.
    /// </summary>
    public static GameObject Build(setMyHaoPing owner)
    {
        var root = new GameObject(CanvasName, owner.Transform);
        var canvas = UIBuilder.AddCanvas(root, SortingOrder);
        canvas.ScaleWithScreenSize = true;
        // Only the inner card is kept: the ask panel stays active in itself and appears as soon as
        // the canvas object is activated.
        var (_, ask) = Card(canvas, AskName, Title, AskText, "Avatar/skin1");
        // Both buttons share the bottom anchor and are 300 wide; with offsets of 170 and -170
        // their centres are 340 apart, which leaves a gap of 40.
        Pill(ask, "BtRate", "UI/button_green", RateText, Color.White, new Vector2(170f, 50f)).OnClick.AddListener(owner.haoPingCallBack);
        Pill(ask, "BtNo", "UI/button_grey", NoText, Ink, new Vector2(-170f, 50f)).OnClick.AddListener(owner.DeclineReview);
        var close = UIBuilder.Image(ask, "BtLater", Color.White, owner.Engine.Resources.LoadSprite("UI/close"))
            .Place(UIAnchor.TopRight, new Vector2(30f, 30f), new Vector2(96f, 96f));
        close.PreserveAspect = true;
        // The corner close is a bare image turned into a button by hand, so the target graphic has
        // to be set here; Pill gets its graphic from TextUI.Button instead.
        var later = close.GameObject.AddComponent<Button>();
        later.TargetGraphic = close;
        later.OnClick.AddListener(owner.LaterReview);

        var (thanksPanel, thanks) = Card(canvas, ThanksName, ThanksTitle, ThanksText, "UI/star_on");
        Pill(thanks, "BtOk", "UI/button_green", OkText, Color.White, new Vector2(0f, 50f)).OnClick.AddListener(owner.CloseReview);
        // The thanks panel is switched off separately from the canvas object. Without this,
        // activating the canvas would show both panels at once, the thanks one on top of the ask.
        thanksPanel.GameObject.SetActive(false);
        root.SetActive(false);
        return root;
    }

    /// <summary>The panel <paramref name="name"/>: the screen dimmed behind a cream card with a picture, a bold title and one line of text.</summary>
    private static (Image Panel, Image Card) Card(Canvas canvas, string name, LocalText title, LocalText text, string picture)
    {
        var resources = canvas.Engine.Resources;
        // The dimmer carries the panel's name and is the card's parent, so toggling that one
        // object shows or hides the backdrop and everything on the card together.
        var dim = UIBuilder.Image(canvas, name, new Color(0f, 0f, 0f, 0.6f)).Stretch();
        var card = UIBuilder.Image(dim, "Card", Color.White, resources.LoadSprite("UI/panel")).Place(0f, 0f, 900f, 560f);
        var face = UIBuilder.Image(card, "Picture", Color.White, resources.LoadSprite(picture)).Place(UIAnchor.Top, new Vector2(0f, 80f), new Vector2(190f, 190f));
        face.PreserveAspect = true;
        // The picture and both labels are taken out of pointer hit-testing, as they are decoration
        // and have nothing to click.
        face.RaycastTarget = false;
        TextUI.Label(card, "Title", LocalText.Pattern("<b>{0}</b>", title), 54f, Ink).Place(0f, 70f, 800f, 80f).RaycastTarget = false;
        TextUI.Label(card, "Text", text, 36f, Soft).Place(0f, -20f, 800f, 100f).RaycastTarget = false;
        return (dim, card);
    }

    private static Button Pill(Component card, string name, string sprite, LocalText text, Color textColor, Vector2 at)
    {
        // The bold tags wrap the text through a pattern rather than a fixed string, so the wrapped
        // text remains a LocalText.
        var button = TextUI.Button(card, name, LocalText.Pattern("<b>{0}</b>", text), 42f, Color.White, textColor);
        ((Image)button.TargetGraphic!).Sprite = card.Engine.Resources.LoadSprite(sprite);
        button.GetComponentInChildren<Label>(includeInactive: true)!.Stretch(20f, 14f, 20f, 0f);
        return button.Place(UIAnchor.Bottom, at, new Vector2(300f, 110f));
    }
}
