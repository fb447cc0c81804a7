using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.Support;

namespace Hushland.Game.Monetisation;

/// <summary>
/// The desktop's native ad: a cream card of the game's tips drawn into the object a screen gives for
/// the ad's picture, marked as a sponsor's, with the tip's picture and text. Given a button object,
/// the button shows the next tip. Each showing takes the next tip.
/// </summary>
public sealed class NativeTipCard : Behaviour
{
    public const string ObjectName = "NativeAd";
    public static readonly LocalText Heading = LocalText.Of("tipCard.heading");
    public static readonly LocalText NextText = LocalText.Of("tipCard.next");

    private static readonly Color Ink = Color.FromRgba32(0x3B2A1EFF);
    private static readonly Color Soft = Color.FromRgba32(0x7A6452FF);

    private int _tip;

    public int Placement { get; private set; }

    public Label? TipText { get; set; }

    public Image? TipPicture { get; set; }

    public CanvasGroup? Group { get; set; }

    /// <summary>The button the ad was given, when it was; its label reads <see cref="NextText"/>.</summary>
    public Button? NextButton { get; private set; }

    /// <summary>Draws the card into <paramref name="picture"/> (made there the first time) and shows the next tip.</summary>
    public static NativeTipCard? Draw(int placement, GameObject? picture, GameObject? button, bool hasButton, float pictureAlpha, float buttonAlpha, bool scaleButton)
    {
        if (picture is null || picture.GetComponent<RectTransform>() is not { } holder)
        {
            return null;
        }
        var card = picture.GetComponentInChildren<NativeTipCard>(includeInactive: true) ?? Build(holder);
        card.Placement = placement;
        card.GameObject.SetActive(true);
        if (card.Group is not null)
        {
            card.Group.Alpha = Math.Clamp(pictureAlpha, 0f, 1f);
        }
        if (hasButton && button?.GetComponent<Button>() is { } next)
        {
            card.Wire(next, buttonAlpha, scaleButton);
        }
        card.Next();
        return card;
    }

    /// <summary>Shows the tip after the one on show.</summary>
    public void Next()
    {
        var (picture, tip) = HouseTips.At(Placement + _tip++);
        TipText?.SetText(tip);
        if (TipPicture is not null)
        {
            TipPicture.Sprite = Engine.Resources.LoadSprite(picture);
        }
    }

    public void Hide() => GameObject.SetActive(false);

    private void Wire(Button next, float alpha, bool pulse)
    {
        if (NextButton != next)
        {
            NextButton = next;
            next.OnClick.AddListener(Next);
            if (next.GetComponentInChildren<Label>(includeInactive: true) is { } label)
            {
                label.SetText(NextText);
            }
            if (pulse && next.GetComponent<LumAutoScale>() is null)
            {
                next.GameObject.AddComponent<LumAutoScale>().vTarget = new Vector3(1.06f, 1.06f, 1f);
            }
        }
        UIBuilder.Group(next).Alpha = Math.Clamp(alpha, 0f, 1f);
    }

    private static NativeTipCard Build(RectTransform holder)
    {
        var resources = holder.Engine.Resources;
        var back = UIBuilder.Image(holder, ObjectName, Color.White, resources.LoadSprite("UI/panel")).Stretch();
        back.RaycastTarget = false;
        var tag = UIBuilder.Image(back, "Tag", Color.White, resources.LoadSprite("UI/button_orange")).Place(UIAnchor.Top, new Vector2(0f, 34f), new Vector2(220f, 76f));
        tag.RaycastTarget = false;
        TextUI.Label(tag, "Heading", LocalText.Pattern("<b>{0}</b>", Heading), 36f, Color.White).Stretch(0f, 8f, 0f, 0f).RaycastTarget = false;
        var badge = UIBuilder.Image(back, "Badge", Color.White, resources.LoadSprite("UI/badge_circle")).Place(UIAnchor.Top, new Vector2(0f, -70f), new Vector2(200f, 200f));
        badge.RaycastTarget = false;
        var picture = UIBuilder.Image(badge, "Picture", Color.White).Place(0f, 0f, 160f, 160f);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var text = UIBuilder.Label(back, "Tip", string.Empty, 34f, Ink, TextAnchor.UpperCenter).Stretch(34f, 50f, 34f, 296f);
        text.RaycastTarget = false;
        TextUI.Label(back, "Sponsor", AdBannerStrip.SponsorTag, 24f, Soft, TextAnchor.LowerRight).Place(UIAnchor.BottomRight, new Vector2(-30f, 22f), new Vector2(120f, 34f)).RaycastTarget = false;
        var card = back.GameObject.AddComponent<NativeTipCard>();
        card.TipText = text;
        card.TipPicture = picture;
        card.Group = UIBuilder.Group(back);
        return card;
    }
}
