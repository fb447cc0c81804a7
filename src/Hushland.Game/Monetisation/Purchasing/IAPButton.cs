using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Monetisation.Purchasing;

/// <summary>
/// A purchase offer: a button configured with one product. A click raises <see cref="onClick"/> and
/// asks the store for the product; the store's answer raises <see cref="onPurchaseComplete"/> or
/// <see cref="onPurchaseFailed"/>, once per click.
/// </summary>
public sealed class IAPButton : Behaviour
{
    public string productId = string.Empty;

    public UIEvent onClick = new();
    public UIEvent<Product> onPurchaseComplete = new();
    public PurchaseFailedEvent onPurchaseFailed = new();

    private IStorePurchasing? _store;

    /// <summary>The service asked; the desktop's purchase dialog unless a test or the host sets another.</summary>
    public IStorePurchasing Store
    {
        get => _store ??= new DialogStorePurchasing(Engine);
        set => _store = value;
    }

    /// <summary>What a click does; also callable from code.</summary>
    public void Purchase()
    {
        onClick.Invoke(e => Log.Exception(e, $"{this} click"));
        var product = PurchaseSettings.Current.Find(productId);
        if (product is null)
        {
            // Answered at once, so that the loading indicator the click showed comes down again.
            Failed(new Product(productId, productId, string.Empty), PurchaseFailureReason.ProductUnavailable);
            return;
        }
        Store.Purchase(product, Completed, Failed);
    }

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(Purchase);

    private void Completed(Product product)
    {
        Log.Info($"purchase completed: {product.Id}");
        onPurchaseComplete.Invoke(product, e => Log.Exception(e, $"{this} purchase completed"));
    }

    private void Failed(Product product, PurchaseFailureReason reason)
    {
        Log.Info($"purchase failed: {product.Id} ({reason})");
        try
        {
            onPurchaseFailed.Invoke(product, reason);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{this} purchase failed");
        }
    }
}
