using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>The daily reward calendar: one entry per day of the seven-day cycle, in day order.</summary>
public sealed class DailyInitData
{
    public const string ResourcePath = "DailyInitData";

    public List<DailyItem> DailyItems = new();

    /// <summary>The calendar of <paramref name="engine"/>'s content, loaded on first use; null when the asset is missing.</summary>
    public static DailyInitData? Instance(Engine engine) => Catalogue<DailyInitData>.Get(engine, ResourcePath);

    public List<DailyItem> GetDailyItems() => DailyItems;

    /// <summary>The day at position <paramref name="iIndex"/>; throws outside the calendar.</summary>
    public DailyItem GetDailyItemByIndex(int iIndex) => DailyItems[iIndex];
}
