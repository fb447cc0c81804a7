using System.Numerics;
using Hushland.Game.Monetisation;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The end of a lost round: a full-screen jump-scare when a monster caught the player (one face per
/// kind, named after it) or the time-out's own ending when the clock ran out, then one card that
/// says what ended the round, sums up the missions and offers a retry and a way home. The card is as
/// tall as its rows.
/// </summary>
internal static class DeathLayout
{
    public const int Rows = 4;
    public static readonly LocalText Title = LocalText.Of("death.title");
    public static readonly LocalText CaughtText = LocalText.Of("death.caught");
    public static readonly LocalText CaughtSubtitle = LocalText.Of("death.subtitle");
    public static readonly LocalText TimeUpTitle = LocalText.Of("death.timeUpTitle");
    public static readonly LocalText TimeUpLine = LocalText.Of("death.timeUpLine");
    public static readonly LocalText TimeUpText = LocalText.Of("death.timeUp");
    public static readonly LocalText TimeUpSubtitle = LocalText.Of("death.timeUpSubtitle");
    public static readonly LocalText RetryText = LocalText.Of("death.retry");
    public static readonly LocalText HomeText = LocalText.Of("death.home");
    public static readonly LocalText DoneText = LocalText.Of("death.done");

    /// <summary>Every kind with a jump-scare face, in the order of the monster catalogue.</summary>
    public static readonly string[] ScareKinds = ["Blue", "Green", "Obuga", "Dreamface", "Orange"];

    private static readonly Color RowColor = Color.FromRgba32(0xF3DDB0FF);
    private static readonly Color DoneColor = Color.FromRgba32(0x2A8A36FF);
    private static readonly Color NightBlue = new(0.03f, 0.05f, 0.14f, 0.97f);

    private const float PanelWidth = 1040f;
    private const float RowsTop = 300f;
    private const float RowHeight = 112f;
    private const float RowStep = 128f;
    private const float ButtonsRoom = 210f;

    public static void Build(UIYouDiedDialog died, RectTransform content)
    {
        died.isGameLayer = true;
        var scare = UIBuilder.Image(content, "JumpScare", new Color(0.05f, 0f, 0f, 0.96f)).Stretch();
        foreach (var kind in ScareKinds)
        {
            var face = RoundArt.Picture(scare, kind, "Monsters/" + kind + "/scare").Place(0f, 0f, 860f, 860f);
            face.GameObject.SetActive(false);
        }
        died.uiJumScare = scare.GameObject;
        died.uiTimeUp = BuildTimeUp(content);

        // The card hides the round behind it: nothing of the HUD shows through.
        var dialog = UIBuilder.Image(content, "Dialog", new Color(0.02f, 0.03f, 0.08f, 0.9f)).Stretch();
        died.uiDialog = dialog.GameObject;
        var panel = RoundArt.Picture(dialog, "Panel", "UI/panel").Place(0f, -20f, PanelWidth, PanelHeight(2));
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;
        died.panel = panel.RectTransform;
        var ribbon = RoundArt.Picture(panel, "Ribbon", "UI/button_red").Place(UIAnchor.Top, new Vector2(0f, 60f), new Vector2(600f, 140f));
        ribbon.PreserveAspect = false;
        TextUI.Label(ribbon, "Title", LocalText.Pattern("<b>{0}</b>", Title), 62f, Color.White).Stretch(0f, 16f, 0f, 0f);

        // What ended the round: the monster that caught the player, or the clock.
        var cause = UIBuilder.Image(panel, "Cause", RowColor).Place(UIAnchor.Top, new Vector2(0f, -110f), new Vector2(820f, 150f));
        cause.RaycastTarget = false;
        died.causePicture = RoundArt.Picture(cause, "Picture", "Monsters/Blue/idle").Place(UIAnchor.Left, new Vector2(20f, 0f), new Vector2(130f, 130f));
        died.causeText = TextUI.Label(cause, "Text", LocalText.Pattern("<b>{0}</b>", CaughtText), 46f, RoundArt.Ink, TextAnchor.MiddleLeft).Place(UIAnchor.Left, new Vector2(180f, 24f), new Vector2(620f, 64f));
        died.causeSubtitle = TextUI.Label(cause, "Subtitle", CaughtSubtitle, 34f, RoundArt.InkSoft, TextAnchor.MiddleLeft).Place(UIAnchor.Left, new Vector2(180f, -34f), new Vector2(620f, 52f));

        died.uiItemDies = new UIItemDie[Rows];
        for (var i = 0; i < Rows; i++)
        {
            died.uiItemDies[i] = Row(panel.RectTransform, i);
        }

        var retry = RoundArt.PillButton(panel, "Retry", "UI/button_green", RetryText, 46f).Place(UIAnchor.Bottom, new Vector2(-230f, 44f), new Vector2(420f, 130f));
        retry.OnClick.AddListener(died.OnClickContinue);
        var home = RoundArt.PillButton(panel, "Home", "UI/button_blue", "UI/home", HomeText, 46f).Place(UIAnchor.Bottom, new Vector2(230f, 44f), new Vector2(420f, 130f));
        home.OnClick.AddListener(died.OnClickClose);
        AddNativeAd(dialog);
        dialog.GameObject.SetActive(false);
    }

    /// <summary>
    /// A native ad beside the summary, in the margin right of the panel: it comes two seconds after the
    /// summary and changes every so often while the player reads it.
    /// </summary>
    private static void AddNativeAd(Image dialog)
    {
        var holder = UIBuilder.Node(dialog, "NativeAdHolder").Place(750f, -30f, 320f, 470f);
        var native = dialog.GameObject.AddComponent<NativeAdCtl>();
        native.m_AdID = AdServices.Of(dialog.Engine).Settings.nativeDefault;
        native.m_AdImage = holder.GameObject;
        native.bRepeatShow = true;
        native.m_SceneName = UIYouDiedDialog.LayerName;
    }

    /// <summary>The time-out's ending: the stopped clock over the night, instead of a monster's face.</summary>
    private static GameObject BuildTimeUp(RectTransform content)
    {
        var night = UIBuilder.Image(content, "TimeUp", NightBlue).Stretch();
        var clock = RoundArt.Picture(night, "Clock", "UI/clock").Place(0f, 110f, 420f, 420f);
        clock.GameObject.Name = "Clock";
        TextUI.Label(night, "Title", LocalText.Pattern("<b>{0}</b>", TimeUpTitle), 120f, RoundArt.Gold).Place(0f, -200f, 1200f, 160f);
        TextUI.Label(night, "Line", TimeUpLine, 46f, new Color(1f, 1f, 1f, 0.8f)).Place(0f, -310f, 1200f, 70f);
        night.GameObject.SetActive(false);
        return night.GameObject;
    }

    /// <summary>The card's height for this many mission rows: the cause, the rows, the buttons.</summary>
    public static float PanelHeight(int rows) => RowsTop + Math.Max(rows, 1) * RowStep - (RowStep - RowHeight) + ButtonsRoom;

    /// <summary>Fits the card to the shown rows, one row's step apart under the cause.</summary>
    public static void ArrangeRows(UIItemDie[] rows, int shown, RectTransform? panel)
    {
        if (panel is not null)
        {
            panel.SizeDelta = new Vector2(PanelWidth, PanelHeight(shown));
        }
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i].GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2(0f, -RowsTop - i * RowStep);
            }
        }
    }

    private static UIItemDie Row(RectTransform panel, int index)
    {
        var row = UIBuilder.Image(panel, "Row" + index, RowColor).Place(UIAnchor.Top, new Vector2(0f, -RowsTop - index * RowStep), new Vector2(820f, RowHeight));
        row.RaycastTarget = false;
        var item = row.GameObject.AddComponent<UIItemDie>();
        // The item's picture keeps its own size; the holder shows it at a row's height.
        var holder = UIBuilder.Node(row, "IconHolder").Place(UIAnchor.Left, new Vector2(70f, 0f), new Vector2(10f, 10f));
        holder.Transform.LocalScale = new Vector3(0.38f, 0.38f, 1f);
        item.iconImg = RoundArt.Picture(holder, "Icon", "Avatar/hop_cuu_thuong").Place(0f, 0f, 256f, 256f);
        item.textValue = UIBuilder.Label(row, "Value", "0/0", 56f, RoundArt.Ink).Place(0f, 0f, 300f, 90f);
        item.textValue.Bold = true;
        item.TickBtn = RoundArt.IconButton(row, "Tick", "UI/check").Place(UIAnchor.Right, new Vector2(-150f, 0f), new Vector2(96f, 96f));
        var done = TextUI.Label(row, "Done", LocalText.Pattern("<b>{0}</b>", DoneText), 34f, DoneColor, TextAnchor.MiddleLeft).Place(UIAnchor.Right, new Vector2(-20f, 0f), new Vector2(120f, 60f));
        item.tickObj = done.GameObject;
        item.TickBtn.GameObject.SetActive(false);
        done.GameObject.SetActive(false);
        return item;
    }
}
