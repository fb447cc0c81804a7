namespace Hushland.Game.Monetisation.Purchasing;

/// <summary>Why the store did not complete a purchase.</summary>
public enum PurchaseFailureReason
{
    /// <summary>The store could not say.</summary>
    Unknown = 0,

    /// <summary>The player backed out of the purchase.</summary>
    UserCancelled = 1,

    /// <summary>No store is reachable (for example no purchase dialog can be shown).</summary>
    PurchasingUnavailable = 2,

    /// <summary>The store does not sell a product with that identifier.</summary>
    ProductUnavailable = 3,

    /// <summary>A purchase of the same button is still waiting for its answer.</summary>
    ExistingPurchasePending = 4,

    PaymentDeclined = 5,
}
