using System.Globalization;
using Hushland.Game.Data;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using LumSdk;
using LumSdk.Notify;
using LumSdk.Support;
using LumSdk.UI;

namespace Hushland.Game.Monetisation.Purchasing;

/// <summary>
/// The purchase-and-support object: credits completed purchases, reports failed ones, and (as its
/// base) watches the network. Lives for the whole run on the object that keeps the save game.
/// </summary>
public sealed class SupportThisGame : ConnectivityWatch
{
    public const int CoinPack = 7000;
    public const int RubyPack = 20;

    /// <summary>The banner that confirms a pack was credited.</summary>
    public static readonly LocalText CoinsCredited = LocalText.Of("purchase.coinsCredited");

    public static readonly LocalText RubiesCredited = LocalText.Of("purchase.rubiesCredited");

    [ThreadStatic]
    private static SupportThisGame? s_instance;

    public static new SupportThisGame? Instance => s_instance is { IsDestroyed: false } ? s_instance : null;

    /// <summary>The coin and ruby burst on screen when a pack is credited (the screens' shared one), or none.</summary>
    public Func<ICurrencyBurst?>? Burst { get; set; }

    /// <summary>Gives a purchase button its three listeners: the loading indicator on a click, then this object's two answers.</summary>
    public static void Wire(IAPButton button)
    {
        button.onClick.AddListener(() => LumLayerController.Instance?.ShowLoading());
        button.onPurchaseComplete.AddListener(p => Instance?.OnCompleteIAP(p));
        button.onPurchaseFailed.AddListener((p, reason) => Instance?.OnPurchaseFailed(p, reason));
    }

    /// <summary>A purchase went through: ads go, the product's goods are granted and saved, the goods fly in, the screens rescale.</summary>
    public void OnCompleteIAP(Product product)
    {
        var stack = LumLayerController.Instance;
        stack?.HideLoading();
        var user = UserData.Instance;
        if (user is null || !user.IsLoaded)
        {
            // Nothing to credit it to yet; the store keeps the receipt on a real device, here it is only logged.
            Log.Error($"purchase of {product.Id} completed before the save game was loaded; nothing credited");
            return;
        }
        var data = user.GameData;
        // Every completed purchase removes the ads, as the stored flag has always meant: a player who
        // pays for coins or rubies is spared them too.
        data.vip = 1;
        var products = PurchaseSettings.Current;
        var coin = product.Id == products.Coin.Id;
        var ruby = product.Id == products.Ruby.Id;
        if (coin)
        {
            data.AddCoin(CoinPack);
        }
        else if (ruby)
        {
            data.AddRuby(RubyPack);
        }
        // Paid for: stored before anything on screen reacts to it.
        user.SaveLocalData();
        if (product.Id == products.RemoveAds.Id)
        {
            UIPopup.OpenPopup(LocalText.Of("purchase.removeAdsTitle"), LocalText.Of("purchase.removeAdsDone"), _ => { }, false);
        }
        else if (coin)
        {
            Events.Post(this, GameEvents.UpdateCoin);
            Burst?.Invoke()?.OnTweenCoin();
            Credited(CoinsCredited, CoinPack);
        }
        else if (ruby)
        {
            Events.Post(this, GameEvents.UpdateRuby);
            Burst?.Invoke()?.OnTweenRuby();
            Credited(RubiesCredited, RubyPack);
        }
        stack?.ReloadCanvasScaler();
        Events.Post(this, GameEvents.HideBanner);
    }

    /// <summary>A purchase did not go through: silent when the player backed out or the store gave no reason, otherwise one popup.</summary>
    public void OnPurchaseFailed(Product product, PurchaseFailureReason failureReason)
    {
        LumDebug.Log("Fail: " + product.Id);
        LumLayerController.Instance?.HideLoading();
        if (failureReason is PurchaseFailureReason.UserCancelled or PurchaseFailureReason.Unknown)
        {
            return;
        }
        UIPopup.OpenPopup(LocalText.Of("purchase.failedTitle"), LocalText.Of("purchase.failed"), _ => { }, false);
    }

    private void Credited(LocalText format, int amount) =>
        LumNotifyController.Of(Engine)?.AddNotifyText(format.With(amount), LumNotifyController.TypeNotify.Success);

    protected override void Awake()
    {
        base.Awake();
        s_instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (s_instance == this)
        {
            s_instance = null;
        }
    }
}
