/*
 * Follows a purchase from the button through the store dialog to the goods that are granted. The
 * first tests use a bare IAPButton whose listeners write each answer into a list, which shows how
 * often a purchase was answered. The next ones buy from the home screen, and the last call
 * SupportThisGame directly to check the save, the events and the popups without a dialog. A new
 * HomeWorld is built for every test case, so balances start at zero.
 */
using Hushland.Game.Monetisation.Purchasing;
using Hushland.Game.Tests.Data;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Platform.Core;
using Hushland.Platform.Input;
using LumSdk.UI;

namespace Hushland.Game.Tests.Monetisation.Purchasing;

/// <summary>
/// Sharing one collection keeps these tests from running in parallel with others in it, which
/// matters because they reach static state such as SupportThisGame.Instance.
/// </summary>
[Collection(GameSingletons.Name)]
public class PurchaseTests : IDisposable
{
    /// <summary>
    /// Registers an empty scene, so that the scene-change case has somewhere to go.
    /// </summary>
    private readonly HomeWorld _world = new(e => e.Scenes.Register("Elsewhere", _ => { }));
    /// <summary>
    /// Completed and failed answers share this list, so a purchase answered twice, or in both ways,
    /// leaves two entries.
    /// </summary>
    private readonly List<string> _answers = new();

    public void Dispose() => _world.Dispose();

    private PurchaseDialog? Dialog => _world.Engine.FindObjectOfType<PurchaseDialog>();

    private IAPButton Offer(string productId)
    {
        var button = _world.Engine.CreateObject("Offer").AddComponent<IAPButton>();
        button.productId = productId;
        button.onPurchaseComplete.AddListener(p => _answers.Add("completed " + p.Id));
        button.onPurchaseFailed.AddListener((p, reason) => _answers.Add($"failed {p.Id} {reason}"));
        return button;
    }

    [Theory]
    [InlineData("confirm", "completed com.tamber.hushland.coin")]
    [InlineData("confirm twice", "completed com.tamber.hushland.coin")]
    [InlineData("cancel", "failed com.tamber.hushland.coin UserCancelled")]
    [InlineData("escape", "failed com.tamber.hushland.coin UserCancelled")]
    [InlineData("scene change", "failed com.tamber.hushland.coin UserCancelled")]
    public void The_purchase_dialog_answers_each_purchase_exactly_once(string answer, string expected)
    {
        Offer("com.tamber.hushland.coin").Purchase();
        var dialog = Dialog!;
        Assert.Equal(("7000 金币", "¥6.00"), (dialog.txtProduct!.Text, dialog.txtPrice!.Text));

        switch (answer)
        {
            case "confirm":
                _world.Click(dialog.btConfirm!);
                break;
            case "confirm twice":
                // Calls the methods directly, because the dialog's buttons may be gone after the
                // first answer. The later Confirm and Cancel must add nothing.
                dialog.Confirm();
                dialog.Confirm();
                dialog.Cancel();
                break;
            case "cancel":
                _world.Click(dialog.btCancel!);
                break;
            case "escape":
                // The key is only read when a frame runs, hence the step straight after it.
                _world.Engine.Input.Set(default, [Key.Escape]);
                _world.Runner.StepFrame();
                break;
            // Loading another scene takes the dialog away without a button press. The purchase
            // must still be answered, as cancelled, or its caller would wait for ever.
            default:
                _world.Engine.Scenes.LoadScene("Elsewhere");
                _world.Runner.StepFrame();
                break;
        }
        _world.Runner.StepFrame();

        Assert.Equal([expected], _answers);
        Assert.Null(Dialog);
    }

    [Fact]
    public void A_product_the_game_does_not_sell_fails_at_once_without_a_dialog()
    {
        Offer("com.example.unknown").Purchase();

        // No frame is stepped before this check, so the failure has to arrive within the Purchase
        // call itself.
        Assert.Equal(["failed com.example.unknown ProductUnavailable"], _answers);
        Assert.Null(Dialog);
    }

    [Fact]
    public void Buying_the_removal_of_ads_from_home_shows_the_loading_then_credits_the_purchase_and_hides_the_offer()
    {
        var removeAds = _world.Home.removeAdsObject!;
        _world.Click(removeAds.GetComponent<Platform.UI.Button>()!);
        Assert.True(_world.Stack.layerLoading!.gVisual!.ActiveSelf);
        Assert.Equal("移除广告", Dialog!.txtProduct!.Text);

        _world.Click(Dialog.btConfirm!); // the store's dialog lies above the loading indicator

        Assert.False(_world.Stack.layerLoading.gVisual.ActiveSelf);
        // Data is the game's state in memory and Stored is what was saved; both must show the
        // purchase, or it would be lost at the next start.
        Assert.Equal((1, 1), (_world.Data.vip, _world.Stored.vip));
        Assert.False(removeAds.ActiveSelf);
        Assert.Equal(("NOTIFY", "Buy remove ads successfull! Remove Ads unlimited!"), (_world.Popup!.txtTitle!.Text, _world.Popup.txtInfo!.Text));

        _world.ReturnHome();
        // Home is read again after the return, so the offer has to be hidden afresh because vip is
        // now 1.
        Assert.False(_world.Home.removeAdsObject!.ActiveSelf); // nothing is left to sell after a purchase
    }

    [Fact]
    public void Cancelling_from_home_hides_the_loading_and_shows_nothing()
    {
        _world.Click(_world.Home.removeAdsObject!.GetComponent<Platform.UI.Button>()!);

        _world.Click(Dialog!.btCancel!);

        Assert.False(_world.Stack.layerLoading!.gVisual!.ActiveSelf);
        Assert.Null(_world.Popup);
        Assert.Equal(0, _world.Data.vip);
        Assert.True(_world.Home.removeAdsObject!.ActiveSelf);
    }

    /// <summary>
    /// Each product sets vip to 1, including coins and rubies. Only those two post a balance event,
    /// and only the removal of ads opens a popup.
    /// </summary>
    [Theory]
    [InlineData("com.tamber.hushland.coin", 7000, 0, "UpdateCoin", null)]
    [InlineData("com.tamber.hushland.ruby", 0, 20, "UpdateRuby", null)]
    [InlineData("com.tamber.hushland.removeads", 0, 0, null, "NOTIFY")]
    public void A_completed_purchase_grants_its_goods_removes_the_ads_posts_HideBanner_and_saves(string id, int coins, int rubies, string? balanceEvent, string? popup)
    {
        var posted = new List<string>();
        foreach (var name in new[] { "UpdateCoin", "UpdateRuby", "HideBanner" })
        {
            // The list doubles as the observer, and each callback adds its event's name, which
            // records the order of posting.
            _world.Engine.Events.AddObserver(posted, name, () => posted.Add(name));
        }

        SupportThisGame.Instance!.OnCompleteIAP(PurchaseSettings.Current.Find(id)!);

        Assert.Equal((coins, rubies, 1), (_world.Data.coin, _world.Data.ruby, _world.Data.vip));
        Assert.Equal((coins, rubies, 1), (_world.Stored.coin, _world.Stored.ruby, _world.Stored.vip));
        // The order counts: the balance event comes before HideBanner.
        Assert.Equal(balanceEvent is null ? ["HideBanner"] : [balanceEvent, "HideBanner"], posted);
        Assert.Equal(popup, _world.Popup?.txtTitle!.Text);
    }

    /// <summary>
    /// A cancelled purchase and an unknown reason stay silent; a declined payment and an
    /// unavailable store open the popup.
    /// </summary>
    [Theory]
    [InlineData(PurchaseFailureReason.UserCancelled, null)]
    [InlineData(PurchaseFailureReason.Unknown, null)]
    [InlineData(PurchaseFailureReason.PaymentDeclined, "FAILED!")]
    [InlineData(PurchaseFailureReason.PurchasingUnavailable, "FAILED!")]
    public void A_failed_purchase_hides_the_loading_and_speaks_up_only_for_a_real_failure(PurchaseFailureReason reason, string? popup)
    {
        // The indicator has to be up first, or the check that it was hidden would prove nothing.
        _world.Stack.ShowLoading();

        SupportThisGame.Instance!.OnPurchaseFailed(PurchaseSettings.Current.Coin, reason);

        Assert.False(_world.Stack.layerLoading!.gVisual!.ActiveSelf);
        Assert.Equal(popup, _world.Popup?.txtTitle!.Text);
        Assert.Equal((0, 0), (_world.Data.coin, _world.Data.vip));
    }
}
