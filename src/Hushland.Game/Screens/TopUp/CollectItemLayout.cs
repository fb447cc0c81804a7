/*
 * Builds the collect-item popup's widgets in one pass and stores the ones that change later in the
 * popup's fields: the prize picture, the amount label and three buttons. Clicks go straight to the
 * popup's own handlers. The class keeps no state, so each call adds a whole new set of widgets
 * under the given content.
 */
using System.Numerics;
using Hushland.Game.Screens.Daily;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.TopUp;

/// <summary>The collect-item popup: a cream card with the ribbon, the prize in a glowing badge, its amount and the claim buttons.</summary>
internal static class CollectItemLayout
{
    public static readonly LocalText Title = NewSkinLayout.PopupTitle;
    public static readonly LocalText PlainText = DailyRewardLayout.PlainText;
    public static readonly LocalText TwiceText = DailyRewardLayout.DoubleText;

    /// <summary>The prize keeps the sizes the popup gives it; the holder shows them this much bigger.</summary>
    public const float IconHolderScale = 1.8f;

    private static readonly Color ValueColor = Color.FromRgba32(0xE07B00FF);

    public static void Build(UIPopupColectItem popup, RectTransform content)
    {
        var (panel, _) = CardLayout.Card(content, HomeLayerTemplates.Dim, Title, new Vector2(0f, -30f), new Vector2(960f, 760f), 560f);

        var glow = RoundArt.Picture(panel, "Glow", "UI/badge_circle").Place(0f, 90f, 380f, 380f);
        // This small node only carries the scale: the 150-unit item inside it shows at 150 × 1.8 =
        // 270, within the 380 glow, and its own size stays free for the popup to set.
        var holder = UIBuilder.Node(glow, "IconHolder").Place(0f, 0f, 10f, 10f);
        holder.Transform.LocalScale = new Vector3(IconHolderScale, IconHolderScale, 1f);
        popup.colectedItem = RoundArt.Picture(holder, "Item", "Item/+Coin").Place(0f, 0f, 150f, 150f);
        // Empty until an amount is written through popup.textValue.
        popup.textValue = UIBuilder.Label(panel, "Value", string.Empty, 84f, ValueColor).Place(0f, -150f, 600f, 110f);
        popup.textValue.Bold = true;

        var buttons = CardLayout.ButtonRow(panel, 900f, 40f);
        popup.btnNoThank = RoundArt.PillButton(buttons, "Plain", "UI/button_grey", PlainText, 44f).Place(0f, 0f, 300f, 120f);
        popup.btnNoThank.OnClick.AddListener(popup.OnClickNoThankClaim);
        popup.BtnAdsClaim = RoundArt.PillButton(buttons, "Twice", "UI/button_green", "Item/Ruby", TwiceText, 46f).Place(0f, 0f, 420f, 136f);
        popup.BtnAdsClaim.OnClick.AddListener(popup.OnClickAdsRewardClaim);
        // Shares its handler with the plain button, so both claim the same way. It starts
        // inactive, which leaves the plain and twice buttons showing when the popup is built.
        popup.btnClaimSkin = RoundArt.PillButton(buttons, "TakeSkin", "UI/button_green", PlainText, 46f).Place(0f, 0f, 340f, 136f);
        popup.btnClaimSkin.OnClick.AddListener(popup.OnClickNoThankClaim);
        popup.btnClaimSkin.GameObject.SetActive(false);
    }
}
