using Hushland.Game.Texts;

namespace Hushland.Game.Monetisation.Purchasing;

/// <summary>A store product as the purchase events carry it: its store identifier and what the player is shown.</summary>
/// <param name="Id">The store identifier; compared exactly.</param>
/// <param name="Title">The product's name in the purchase dialog where the string tables have none for it.</param>
/// <param name="Price">The price as the store displays it.</param>
public sealed record Product(string Id, string Title, string Price)
{
    /// <summary>Where the tables name products: "product." and the store identifier.</summary>
    public const string NamePrefix = "product.";

    /// <summary>The product's name in the language in use.</summary>
    public LocalText DisplayTitle => LocalText.Named(NamePrefix + Id, Title);
}
