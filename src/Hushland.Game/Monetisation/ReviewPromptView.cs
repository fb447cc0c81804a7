using System.Numerics;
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

    public const string Title = "喜欢这个游戏吗？";
    public const string AskText = "给我们一个好评，让更多小伙伴一起来躲猫猫！";
    public const string RateText = "好评";
    public const string NoText = "不了，谢谢";
    public const string ThanksTitle = "谢谢你的好评！";
    public const string ThanksText = "我们会继续做出更多好玩的关卡。";
    public const string OkText = "好的";

    /// <summary>Over the layers and the loading indicator, under a purchase dialog, the notifications and the breaks.</summary>
    public const int SortingOrder = 1050;

    private static readonly Color Ink = Color.FromRgba32(0x3B2A1EFF);
    private static readonly Color Soft = Color.FromRgba32(0x7A6452FF);

    public static GameObject Build(setMyHaoPing owner)
    {
        var root = new GameObject(CanvasName, owner.Transform);
        var canvas = UIBuilder.AddCanvas(root, SortingOrder);
        canvas.ScaleWithScreenSize = true;
        var (_, ask) = Card(canvas, AskName, Title, AskText, "Avatar/skin1");
        Pill(ask, "BtRate", "UI/button_green", RateText, Color.White, new Vector2(170f, 50f)).OnClick.AddListener(owner.haoPingCallBack);
        Pill(ask, "BtNo", "UI/button_grey", NoText, Ink, new Vector2(-170f, 50f)).OnClick.AddListener(owner.DeclineReview);
        var close = UIBuilder.Image(ask, "BtLater", Color.White, owner.Engine.Resources.LoadSprite("UI/close"))
            .Place(UIAnchor.TopRight, new Vector2(30f, 30f), new Vector2(96f, 96f));
        close.PreserveAspect = true;
        var later = close.GameObject.AddComponent<Button>();
        later.TargetGraphic = close;
        later.OnClick.AddListener(owner.LaterReview);

        var (thanksPanel, thanks) = Card(canvas, ThanksName, ThanksTitle, ThanksText, "UI/star_on");
        Pill(thanks, "BtOk", "UI/button_green", OkText, Color.White, new Vector2(0f, 50f)).OnClick.AddListener(owner.CloseReview);
        thanksPanel.GameObject.SetActive(false);
        root.SetActive(false);
        return root;
    }

    /// <summary>The panel <paramref name="name"/>: the screen dimmed behind a cream card with a picture, a bold title and one line of text.</summary>
    private static (Image Panel, Image Card) Card(Canvas canvas, string name, string title, string text, string picture)
    {
        var resources = canvas.Engine.Resources;
        var dim = UIBuilder.Image(canvas, name, new Color(0f, 0f, 0f, 0.6f)).Stretch();
        var card = UIBuilder.Image(dim, "Card", Color.White, resources.LoadSprite("UI/panel")).Place(0f, 0f, 900f, 560f);
        var face = UIBuilder.Image(card, "Picture", Color.White, resources.LoadSprite(picture)).Place(UIAnchor.Top, new Vector2(0f, 80f), new Vector2(190f, 190f));
        face.PreserveAspect = true;
        face.RaycastTarget = false;
        UIBuilder.Label(card, "Title", "<b>" + title + "</b>", 54f, Ink).Place(0f, 70f, 800f, 80f).RaycastTarget = false;
        UIBuilder.Label(card, "Text", text, 36f, Soft).Place(0f, -20f, 800f, 100f).RaycastTarget = false;
        return (dim, card);
    }

    private static Button Pill(Component card, string name, string sprite, string text, Color textColor, Vector2 at)
    {
        var button = UIBuilder.Button(card, name, "<b>" + text + "</b>", 42f, Color.White, textColor);
        ((Image)button.TargetGraphic!).Sprite = card.Engine.Resources.LoadSprite(sprite);
        button.GetComponentInChildren<Label>(includeInactive: true)!.Stretch(20f, 14f, 20f, 0f);
        return button.Place(UIAnchor.Bottom, at, new Vector2(300f, 110f));
    }
}
