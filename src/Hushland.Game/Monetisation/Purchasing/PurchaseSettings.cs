namespace Hushland.Game.Monetisation.Purchasing;

/// <summary>
/// The products the game sells. The identifiers are the store's and are compared exactly; prices are
/// what the purchase dialog shows, and so are the titles where the string tables do not name the
/// product ("product." and its identifier). The host may replace <see cref="Current"/> at start-up,
/// before any purchase button is made.
/// </summary>
public sealed record PurchaseSettings
{
    /// <summary>What new purchase buttons and the purchase handler use.</summary>
    public static PurchaseSettings Current { get; set; } = new();

    public Product RemoveAds { get; init; } = new("com.tamber.hushland.removeads", "Remove ads", "¥18.00");

    public Product Coin { get; init; } = new("com.tamber.hushland.coin", "7000 coins", "¥6.00");

    public Product Ruby { get; init; } = new("com.tamber.hushland.ruby", "20 rubies", "¥6.00");

    /// <summary>The product with that identifier, or null when the game sells none.</summary>
    public Product? Find(string id) =>
        new[] { RemoveAds, Coin, Ruby }.FirstOrDefault(p => string.Equals(p.Id, id, StringComparison.Ordinal));
}
