using Hushland.Game.Data;
using Hushland.Game.Shared;
using LumSdk;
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

    [ThreadStatic]
    private static SupportThisGame? s_instance;

    public static new SupportThisGame? Instance => s_instance is { IsDestroyed: false } ? s_instance : null;

    /// <summary>A purchase went through: ads go, the product's goods are granted, the screens rescale, and the game saves.</summary>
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
        data.vip = 1;
        var products = PurchaseSettings.Current;
        if (product.Id == products.RemoveAds.Id)
        {
            UIPopup.OpenPopup("NOTIFY", "Buy remove ads successfull! Remove Ads unlimited!", _ => { }, false);
        }
        else if (product.Id == products.Coin.Id)
        {
            data.AddCoin(CoinPack);
            Events.Post(this, GameEvents.UpdateCoin);
        }
        else if (product.Id == products.Ruby.Id)
        {
            data.AddRuby(RubyPack);
            Events.Post(this, GameEvents.UpdateRuby);
        }
        stack?.ReloadCanvasScaler();
        Events.Post(this, GameEvents.HideBanner);
        user.SaveLocalData();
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
        UIPopup.OpenPopup("FAILED!", "You cancelled or internet connection error!", _ => { }, false);
    }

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
