namespace Hushland.Game.Monetisation.Purchasing;

/// <summary>
/// The platform's purchasing service. Every call to <see cref="Purchase"/> ends in exactly one of the
/// two answers: the game shows a loading indicator until one arrives.
/// </summary>
public interface IStorePurchasing
{
    void Purchase(Product product, Action<Product> completed, Action<Product, PurchaseFailureReason> failed);
}
