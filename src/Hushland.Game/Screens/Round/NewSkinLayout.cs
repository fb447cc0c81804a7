/*
 * Builds two reward screens in code: the offer of a new skin, which can be claimed or declined,
 * and the popup that lists rewards in a row of slots and can only be claimed. Each builder creates
 * a dim, a panel with a ribbon and the contents, stores the changeable parts in the fields of the
 * screen object it is given, and connects the buttons to that object's handlers. Pictures set here
 * are starting values for the screens to replace. The two builders share only texts, colours and
 * sizes, so a change to one panel does not reach the other.
 */
using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>The new-skin offer and the reward popup: cream panels with a ribbon, the prize in a glowing badge, claim and decline.</summary>
internal static class NewSkinLayout
{
    public static readonly LocalText Title = LocalText.Of("newSkin.title");
    public static readonly LocalText Offer = LocalText.Of("newSkin.offer");
    public static readonly LocalText ClaimText = LocalText.Of("newSkin.claim");
    public static readonly LocalText DeclineText = LocalText.Of("newSkin.decline");
    public static readonly LocalText PopupTitle = LocalText.Of("newSkin.popupTitle");
    /// <summary>
    /// Five slots of 470 with four gaps of 50 take 2550 units, which just fits the row's 2600. A
    /// sixth would need a wider row or a smaller scale.
    /// </summary>
    public const int RewardSlots = 5;

    /// <summary>The offer's picture keeps the sizes the screen gives it; the holder shows them this much bigger.</summary>
    public const float IconHolderScale = 1.6f;

    /// <summary>The dim of a screen that opens over another result screen.</summary>
    public static readonly Color CoverDim = new(0.02f, 0.03f, 0.08f, 0.94f);

    /// <summary>How much bigger than its template the skin's figure is shown.</summary>
    public const float FigureScale = 1.5f;

    private static readonly Color ValueColor = Color.FromRgba32(0xE07B00FF);
    private static readonly Color SlotColor = Color.FromRgba32(0xF3DDB0FF);

    /// <summary>
    /// Expects a fresh offer whose handlers can be connected; calling it twice on the same content
    /// would build a second set of objects.
    /// </summary>
    public static void BuildOffer(UINewSkin offer, RectTransform content)
    {
        offer.isGameLayer = true;
        // Over the win card: dark enough that the card behind does not frame this one.
        UIBuilder.Image(content, "Dim", CoverDim).Stretch();
        var panel = RoundArt.Picture(content, "Panel", "UI/panel").Place(0f, -40f, 980f, 820f);
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;
        offer.Panel = panel.GameObject;
        var ribbon = RoundArt.Picture(panel, "Ribbon", "UI/button_orange").Place(UIAnchor.Top, new Vector2(0f, 60f), new Vector2(600f, 140f));
        ribbon.PreserveAspect = false;
        // The label is kept by the offer, so bold is set on the label itself and not written into
        // the text as in the popup's fixed title.
        offer.titleText = TextUI.Label(ribbon, "Title", Title, 62f, Color.White).Stretch(0f, 16f, 0f, 0f);
        offer.titleText.Bold = true;

        var glow = RoundArt.Picture(panel, "Glow", "UI/badge_circle").Place(0f, 90f, 400f, 400f);
        var holder = UIBuilder.Node(glow, "IconHolder").Place(0f, 0f, 10f, 10f);
        // At 1.6 the 256 unit picture shows at about 410, slightly more than the 400 unit badge
        // behind it.
        holder.Transform.LocalScale = new Vector3(IconHolderScale, IconHolderScale, 1f);
        offer.imgIcon = RoundArt.Picture(holder, "Icon", "Avatar/skin2").Place(0f, 0f, 256f, 256f);
        // The skin itself, whole and dancing, stands on the badge's lower edge.
        offer.FigureStage = UIBuilder.Node(glow, "FigureStage").Place(UIAnchor.Bottom, new Vector2(0f, 40f), new Vector2(10f, 10f));
        offer.valueText = UIBuilder.Label(panel, "Value", UINewSkin.NoSkinValue, 80f, ValueColor).Place(0f, -150f, 600f, 100f);
        offer.valueText.Bold = true;
        // Hidden until the offer has a value to show; until then the label holds NoSkinValue.
        offer.valueText.GameObject.SetActive(false);
        TextUI.Label(panel, "Offer", Offer, 36f, RoundArt.InkSoft).Place(0f, -180f, 800f, 56f);

        // Claim covers -410 to 30 and decline 70 to 390 across the panel, a gap of 40. Both stay
        // inside the panel's half width of 490.
        offer.btnClaim = RoundArt.PillButton(panel, "Claim", "UI/button_green", "UI/video", ClaimText, 50f).Place(UIAnchor.Bottom, new Vector2(-190f, 50f), new Vector2(440f, 136f));
        offer.btnClaim.OnClick.AddListener(offer.OnClickClaim);
        offer.btnNothank = RoundArt.PillButton(panel, "NoThanks", "UI/button_grey", DeclineText, 40f).Place(UIAnchor.Bottom, new Vector2(230f, 58f), new Vector2(320f, 110f));
        offer.btnNothank.OnClick.AddListener(offer.OnClickClose);

        // The balance and the flying icons hang on content, not on the panel, so hiding or moving
        // the panel leaves them in place. A missing coin or ruby icon gives a null target.
        var balance = RewardLayout.Balance(content);
        offer.coinTransform = balance.coinIcon?.Transform;
        offer.rubyTransform = balance.rubyIcon?.Transform;
        offer.TweenObj = RewardLayout.FlyingIconSet(content);
    }

    /// <summary>
    /// Unlike the offer it uses the common dim and builds no decline button, balance or flying
    /// icons.
    /// </summary>
    public static void BuildPopup(UIPopupNewSkin popup, RectTransform content)
    {
        UIBuilder.Image(content, "Dim", RoundArt.Dim).Stretch();
        var panel = RoundArt.Picture(content, "Panel", "UI/panel").Place(0f, -30f, 1480f, 720f);
        panel.PreserveAspect = false;
        panel.RaycastTarget = true;
        popup.panel = panel.GameObject;
        var ribbon = RoundArt.Picture(panel, "Ribbon", "UI/button_orange").Place(UIAnchor.Top, new Vector2(0f, 60f), new Vector2(600f, 140f));
        ribbon.PreserveAspect = false;
        TextUI.Label(ribbon, "Title", LocalText.Pattern("<b>{0}</b>", PopupTitle), 62f, Color.White).Stretch(0f, 16f, 0f, 0f);

        // Slots are laid out at full size (a currency's picture is 420 units) and shown at half.
        var slots = UIBuilder.Node(panel, "Rewards").Place(0f, 40f, 2600f, 620f);
        // Scales the row and everything in it: the 2550 units of five slots show as 1275 on a
        // panel 1480 wide.
        slots.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var row = slots.GameObject.AddComponent<RowLayout>();
        row.Align = 0.5f;
        row.Spacing = 50f;
        popup.parentObject = slots.GameObject;
        // Entry i belongs to the object named Slot i. All slots start visible, so with fewer
        // rewards the spare ones have to be hidden by the popup.
        popup.uiItemRewards = new UIItemReward[RewardSlots];
        for (var i = 0; i < RewardSlots; i++)
        {
            var slot = UIBuilder.Image(slots, "Slot" + i, SlotColor).Place(0f, 0f, 470f, 600f);
            slot.RaycastTarget = false;
            var reward = slot.GameObject.AddComponent<UIItemReward>();
            // Raised by 50, the picture ends 160 below the slot's centre, and the name's band
            // starts at 170, so they do not touch.
            reward.imgIcon = RoundArt.Picture(slot, "Icon", "Item/Coin").Place(0f, 50f, 420f, 420f);
            reward.nameText = UIBuilder.Label(slot, "Name", string.Empty, 80f, RoundArt.Ink).Place(UIAnchor.Bottom, new Vector2(0f, 20f), new Vector2(440f, 110f));
            reward.nameText.Bold = true;
            popup.uiItemRewards[i] = reward;
        }

        // A child of the panel and not of the slots, so it keeps its full size of 420 by 130.
        popup.btnClaim = RoundArt.PillButton(panel, "Claim", "UI/button_green", ClaimText, 50f).Place(UIAnchor.Bottom, new Vector2(0f, 46f), new Vector2(420f, 130f));
        popup.btnClaim.OnClick.AddListener(popup.OnClickClaim);
    }
}
