using System.Globalization;

namespace Hushland.Game.Screens.Wardrobe;

/// <summary>What the wardrobe says, in one place: the headings, the tile chips and how a locked one is won.</summary>
public static class WardrobeTexts
{
    public const string Title = "衣橱";
    public const string Skins = "皮肤";
    public const string Boxes = "伪装";
    public const string SkinsHeading = "角色皮肤";
    public const string BoxesHeading = "躲藏伪装 · 藏起来时变成的样子";
    public const string Worn = "使用中";
    public const string Owned = "已拥有";
    public const string Wear = "穿上";
    public const string WornDetail = "正在使用";
    public const string OwnedDetail = "已拥有，点击穿上";
    public const string WatchVideo = "观看视频";
    public const string BuyTitle = "购买";
    public const string NoticeTitle = "提示";
    public const string NotEnough = "不够!";

    /// <summary>A section's heading with how many of it the player owns: "皮肤  5/16".</summary>
    public static string Heading(string section, int owned, int all) => $"{section}  {Count(owned, all)}";

    /// <summary>"3/5".</summary>
    public static string Count(int done, int all) => done.ToString(CultureInfo.InvariantCulture) + "/" + all.ToString(CultureInfo.InvariantCulture);

    /// <summary>A price as the buy buttons show it, after their coin or ruby icon.</summary>
    public static string Price(int price) => price.ToString(CultureInfo.InvariantCulture);

    /// <summary>The confirmation of a purchase: "确定购买「名字」？".</summary>
    public static string ConfirmBuy(string name) => $"确定购买「{name}」？";

    /// <summary>How a locked entry is won, one way a line.</summary>
    public static string HowToGet(WardrobeEntry entry, int winsToNextSkin, int? coinPrice, int? rubyPrice)
    {
        var lines = new List<string>();
        if (entry.ByVideo)
        {
            var left = Math.Max(1, entry.VideosNeeded - entry.VideosWatched);
            lines.Add($"再看 {left} 次视频即可解锁（{Count(entry.VideosWatched, entry.VideosNeeded)}）");
        }
        if (entry.ByWins)
        {
            lines.Add($"再赢 {winsToNextSkin} 局，随机获得一款新皮肤");
        }
        // A price is the other way when there is one already, the way itself when there is none.
        if (coinPrice is { } coins)
        {
            lines.Add($"{(lines.Count > 0 ? "或" : string.Empty)}用 {Price(coins)} 金币购买");
        }
        if (rubyPrice is { } rubies)
        {
            lines.Add($"{(lines.Count > 0 ? "或" : string.Empty)}用 {Price(rubies)} 红宝石购买");
        }
        if (lines.Count == 0)
        {
            lines.Add("转盘和每日奖励中可以获得");
        }
        return string.Join("\n", lines);
    }
}
