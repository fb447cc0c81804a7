using System.Numerics;
using Hushland.Game.Monetisation;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The death screen: a full-screen jump-scare (one face per monster kind, named after it), then a
/// panel summing up the missions with a retry and a way home.
/// </summary>
internal static class DeathLayout
{
    public const int Rows = 4;
    public static readonly LocalText Title = LocalText.Of("death.title");
    public static readonly LocalText Subtitle = LocalText.Of("death.subtitle");
    public static readonly LocalText RetryText = LocalText.Of("death.retry");
    public static readonly LocalText HomeText = LocalText.Of("death.home");
    public static readonly LocalText DoneText = LocalText.Of("death.done");

    /// <summary>Every kind with a jump-scare face, in the order of the monster catalogue.</summary>
    public static readonly string[] ScareKinds = ["Blue", "Green", "Obuga", "Dreamface", "Orange"];

    private static readonly Color RowColor = Color.FromRgba32(0xF3DDB0FF);
    private static readonly Color DoneColor = Color.FromRgba32(0x2A8A36FF);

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

        var dialog = UIBuilder.Image(content, "Dialog", RoundArt.Dim).Stretch();
        died.uiDialog = dialog.GameObject;
        var panel = RoundArt.Picture(dialog, "Panel", "UI/panel").Place(0f, -30f, 1100f, 860f);
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;
        var ribbon = RoundArt.Picture(panel, "Ribbon", "UI/button_red").Place(UIAnchor.Top, new Vector2(0f, 60f), new Vector2(600f, 140f));
        ribbon.PreserveAspect = false;
        TextUI.Label(ribbon, "Title", LocalText.Pattern("<b>{0}</b>", Title), 62f, Color.White).Stretch(0f, 16f, 0f, 0f);
        RoundArt.Picture(panel, "Skull", "UI/skull").Place(UIAnchor.TopLeft, new Vector2(70f, 30f), new Vector2(130f, 130f));
        TextUI.Label(panel, "Subtitle", Subtitle, 38f, RoundArt.InkSoft).Place(UIAnchor.Top, new Vector2(0f, -104f), new Vector2(900f, 56f));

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

    private const float RowsTop = 180f;
    private const float RowHeight = 112f;
    private const float RowStep = 128f;

    /// <summary>
    /// Centres the shown rows in the space the four could fill, so a level with fewer missions does
    /// not leave a gap above the buttons.
    /// </summary>
    public static void ArrangeRows(UIItemDie[] rows, int shown)
    {
        var room = Rows * RowStep - (RowStep - RowHeight);
        var block = Math.Max(shown, 1) * RowStep - (RowStep - RowHeight);
        var top = RowsTop + (room - block) / 2f;
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i].GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2(0f, -top - i * RowStep);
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
