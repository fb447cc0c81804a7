using System.Globalization;
using Hushland.Game.Texts;

namespace Hushland.Game.Screens.Wardrobe;

/// <summary>What the wardrobe says, in one place: the headings, the tile chips and how a locked one is won.</summary>
public static class WardrobeTexts
{
    public static readonly LocalText Title = LocalText.Of("wardrobe.title");
    public static readonly LocalText Skins = LocalText.Of("wardrobe.skins");
    public static readonly LocalText Boxes = LocalText.Of("wardrobe.boxes");
    public static readonly LocalText SkinsHeading = LocalText.Of("wardrobe.skinsHeading");
    public static readonly LocalText BoxesHeading = LocalText.Of("wardrobe.boxesHeading");
    public static readonly LocalText Worn = LocalText.Of("wardrobe.worn");
    public static readonly LocalText Owned = LocalText.Of("wardrobe.owned");
    public static readonly LocalText Wear = LocalText.Of("wardrobe.wear");
    public static readonly LocalText WornDetail = LocalText.Of("wardrobe.wornDetail");
    public static readonly LocalText OwnedDetail = LocalText.Of("wardrobe.ownedDetail");
    public static readonly LocalText WatchVideo = LocalText.Of("wardrobe.watchVideo");
    public static readonly LocalText BuyTitle = LocalText.Of("purchase.buy");
    public static readonly LocalText NoticeTitle = LocalText.Of("popup.notice");
    public static readonly LocalText NotEnough = LocalText.Of("wardrobe.notEnough");
    private static readonly LocalText ConfirmBuyText = LocalText.Of("wardrobe.confirmBuy");
    private static readonly LocalText VideosLeft = LocalText.Of("wardrobe.videosLeft");
    private static readonly LocalText WinsLeft = LocalText.Of("wardrobe.winsLeft");
    private static readonly LocalText BuyCoins = LocalText.Of("wardrobe.buyCoins");
    private static readonly LocalText BuyRubies = LocalText.Of("wardrobe.buyRubies");
    private static readonly LocalText OrBuyCoins = LocalText.Of("wardrobe.orBuyCoins");
    private static readonly LocalText OrBuyRubies = LocalText.Of("wardrobe.orBuyRubies");
    private static readonly LocalText FromPrizes = LocalText.Of("wardrobe.fromPrizes");

    /// <summary>A section's heading with how many of it the player owns: "皮肤  5/16".</summary>
    public static LocalText Heading(LocalText section, int owned, int all) => LocalText.Pattern("{0}  {1}", section, Count(owned, all));

    /// <summary>"3/5".</summary>
    public static string Count(int done, int all) => done.ToString(CultureInfo.InvariantCulture) + "/" + all.ToString(CultureInfo.InvariantCulture);

    /// <summary>A price as the buy buttons show it, after their coin or ruby icon.</summary>
    public static string Price(int price) => price.ToString(CultureInfo.InvariantCulture);

    /// <summary>The confirmation of a purchase: "确定购买「名字」？".</summary>
    public static LocalText ConfirmBuy(LocalText name) => ConfirmBuyText.With(name);

    /// <summary>How a locked entry is won, one way a line.</summary>
    public static LocalText HowToGet(WardrobeEntry entry, int winsToNextSkin, int? coinPrice, int? rubyPrice)
    {
        var lines = new List<LocalText>();
        if (entry.ByVideo)
        {
            var left = Math.Max(1, entry.VideosNeeded - entry.VideosWatched);
            lines.Add(VideosLeft.With(left, Count(entry.VideosWatched, entry.VideosNeeded)));
        }
        if (entry.ByWins)
        {
            lines.Add(WinsLeft.With(winsToNextSkin));
        }
        // A price is the other way when there is one already, the way itself when there is none.
        if (coinPrice is { } coins)
        {
            lines.Add((lines.Count > 0 ? OrBuyCoins : BuyCoins).With(Price(coins)));
        }
        if (rubyPrice is { } rubies)
        {
            lines.Add((lines.Count > 0 ? OrBuyRubies : BuyRubies).With(Price(rubies)));
        }
        if (lines.Count == 0)
        {
            lines.Add(FromPrizes);
        }
        return LocalText.Pattern(string.Join("\n", lines.Select((_, i) => "{" + i + "}")), [.. lines]);
    }
}
