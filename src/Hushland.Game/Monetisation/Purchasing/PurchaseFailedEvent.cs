namespace Hushland.Game.Monetisation.Purchasing;

/// <summary>Listeners of a failed purchase, called in the order added with the product and the store's reason.</summary>
public sealed class PurchaseFailedEvent
{
    private readonly List<Action<Product, PurchaseFailureReason>> _listeners = new();

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<Product, PurchaseFailureReason> listener) =>
        _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(Product product, PurchaseFailureReason reason)
    {
        foreach (var listener in _listeners.ToArray())
        {
            listener(product, reason);
        }
    }
}
