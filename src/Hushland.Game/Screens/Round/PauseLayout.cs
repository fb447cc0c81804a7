/*
 * Builds the pause overlay on its own canvas and connects its buttons to a RoundPauseControl. The
 * menu card and the question card are siblings on one dim and share the same place at the right,
 * so the control is expected to show one at a time. Build returns the objects the control
 * switches, together with the question's label, because a single question card serves both restart
 * and home.
 */
using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The pause card: a cream card at the right of the screen (the character stands in the middle and
/// stays in view), with resume, restart and home, and the question that restart and home ask first.
/// </summary>
internal static class PauseLayout
{
    /// <summary>
    /// Canvases with a lower order are drawn beneath the pause overlay.
    /// </summary>
    public const int SortingOrder = 900;
    public static readonly LocalText Title = LocalText.Of("pause.title");
    public static readonly LocalText ResumeText = LocalText.Of("pause.resume");
    public static readonly LocalText RestartText = LocalText.Of("pause.restart");
    public static readonly LocalText HomeText = LocalText.Of("pause.home");
    public static readonly LocalText Hint = LocalText.Of("pause.hint");
    public static readonly LocalText RestartQuestion = LocalText.Of("pause.restartQuestion");
    public static readonly LocalText HomeQuestion = LocalText.Of("pause.homeQuestion");
    public static readonly LocalText QuestionDetail = LocalText.Of("pause.questionDetail");
    public static readonly LocalText YesText = LocalText.Of("pause.yes");
    public static readonly LocalText NoText = LocalText.Of("pause.no");

    /// <summary>How far the card stands in from the right edge, in reference pixels (1920 wide).</summary>
    public const float RightMargin = 80f;

    /// <summary>
    /// With the margin the card reaches 680 units in from the right, so on a 1920 wide screen its
    /// left edge is at 1240, 280 right of the centre.
    /// </summary>
    public const float CardWidth = 600f;

    /// <summary>
    /// Overlay is the dim that holds both cards, so switching it off hides everything at once.
    /// </summary>
    public sealed record Parts(GameObject Overlay, GameObject Card, GameObject Question, Label? QuestionText);

    /// <summary>
    /// The overlay and the menu card come back active and only the question is hidden, so the
    /// caller decides when the overlay disappears.
    /// </summary>
    public static Parts Build(GameObject root, RoundPauseControl control)
    {
        var canvas = UIBuilder.AddCanvas(root, SortingOrder);
        canvas.ScaleWithScreenSize = true;
        // A light dim: the frozen round shows through, the character in the middle clear of the card.
        var dim = UIBuilder.Image(canvas, "Dim", new Color(0f, 0f, 0.05f, 0.45f)).Stretch();

        var card = Card(dim, "Card", 820f);
        Ribbon(card, Title);
        // The three buttons are 130 high and 160 apart, which leaves 30 between them; the last
        // ends at 600 of the card's 820.
        var resume = RoundArt.PillButton(card, "Resume", "UI/button_green", "UI/play", ResumeText, 50f).Place(UIAnchor.Top, new Vector2(0f, -150f), new Vector2(440f, 130f));
        resume.OnClick.AddListener(control.Resume);
        var restart = RoundArt.PillButton(card, "Restart", "UI/button_orange", RestartText, 50f).Place(UIAnchor.Top, new Vector2(0f, -310f), new Vector2(440f, 130f));
        restart.OnClick.AddListener(control.AskRestart);
        var home = RoundArt.PillButton(card, "Home", "UI/button_blue", "UI/home", HomeText, 50f).Place(UIAnchor.Top, new Vector2(0f, -470f), new Vector2(440f, 130f));
        home.OnClick.AddListener(control.AskHome);
        TextUI.Label(card, "Hint", Hint, 34f, RoundArt.InkSoft).Place(UIAnchor.Bottom, new Vector2(0f, 60f), new Vector2(500f, 60f));

        var question = Card(dim, "Question", 560f);
        Ribbon(question, Title);
        // Starts with the restart question. For home the control has to replace the text, passing
        // it through Question to keep it bold.
        var text = TextUI.Label(question, "Text", Question(RestartQuestion), 48f, RoundArt.Ink).Place(UIAnchor.Top, new Vector2(0f, -140f), new Vector2(520f, 70f));
        TextUI.Label(question, "Detail", QuestionDetail, 34f, RoundArt.InkSoft).Place(UIAnchor.Top, new Vector2(0f, -220f), new Vector2(520f, 56f));
        var yes = RoundArt.PillButton(question, "Yes", "UI/button_red", YesText, 46f).Place(UIAnchor.Bottom, new Vector2(-130f, 50f), new Vector2(240f, 120f));
        // Yes does not say what was asked, so the control has to remember whether restart or home
        // opened the question.
        yes.OnClick.AddListener(control.Confirm);
        var no = RoundArt.PillButton(question, "No", "UI/button_grey", NoText, 46f).Place(UIAnchor.Bottom, new Vector2(130f, 50f), new Vector2(240f, 120f));
        no.OnClick.AddListener(control.Cancel);
        question.GameObject.SetActive(false);

        return new Parts(dim.GameObject, card.GameObject, question.GameObject, text);
    }

    /// <summary>
    /// The margin is negated because offsets from the right anchor grow to the right. The card
    /// takes the pointer, so clicks on it do not reach what lies behind.
    /// </summary>
    private static Image Card(Component parent, string name, float height)
    {
        var card = RoundArt.Picture(parent, name, "UI/panel").Place(UIAnchor.Right, new Vector2(-RightMargin, -20f), new Vector2(CardWidth, height));
        card.PreserveAspect = false;
        card.RaycastTarget = true;
        return card;
    }

    /// <summary>The question as the card shows it, in bold.</summary>
    public static LocalText Question(LocalText question) => LocalText.Pattern("<b>{0}</b>", question);

    private static void Ribbon(Image card, LocalText title)
    {
        // Raised by 55 of its 120 units, the ribbon sticks out above the card and keeps 65 on it.
        var ribbon = RoundArt.Picture(card, "Ribbon", "UI/button_orange").Place(UIAnchor.Top, new Vector2(0f, 55f), new Vector2(420f, 120f));
        ribbon.PreserveAspect = false;
        TextUI.Label(ribbon, "Title", title, 54f, Color.White).Stretch(0f, 14f, 0f, 0f);
    }
}
