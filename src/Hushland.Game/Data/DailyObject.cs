namespace Hushland.Game.Data;

/// <summary>The player's place in the daily reward cycle, stored under "DAILYDATA".</summary>
public sealed class DailyObject
{
    public const int Days = 7;

    /// <summary>How far ahead of the clock a stored time may lie.</summary>
    public const long MaxAheadSeconds = 86400;

    /// <summary>Index (0 to 6) of the latest day reached in the current cycle.</summary>
    public int receiveDay;

    /// <summary>Unix seconds when the state was first made.</summary>
    public long firstTime;

    /// <summary>Unix seconds when the latest day was reached.</summary>
    public long previousTime;

    /// <summary>Per day index: true while the day is reached and its reward not yet claimed.</summary>
    public List<bool> StatusList = new();

    /// <summary>A first start's state: day 0 reached and claimable.</summary>
    public static DailyObject CreateNew(long now)
    {
        var state = new DailyObject { firstTime = now, previousTime = now };
        state.Reset();
        return state;
    }

    /// <summary>A new cycle: day 0 reached and claimable, every other day ahead.</summary>
    public void Reset()
    {
        receiveDay = 0;
        StatusList = Enumerable.Repeat(false, Days).ToList();
        StatusList[0] = true;
    }

    /// <summary>
    /// A stored time more than a day ahead of the clock came from a clock set far forward: counting
    /// from it would hold the calendar still until that date (for decades, perhaps), so it counts from
    /// now instead. Up to a day ahead is kept, as a clock set back a little must not bring a day early.
    /// </summary>
    internal void Repair(SaveRepair repair, long now)
    {
        if (previousTime > now + MaxAheadSeconds)
        {
            repair.Note($"previousTime {previousTime} lies {(previousTime - now) / 86400} day(s) ahead of the clock → {now}");
            previousTime = now;
        }
        if (firstTime > now + MaxAheadSeconds)
        {
            repair.Note($"firstTime {firstTime} lies ahead of the clock → {now}");
            firstTime = now;
        }
    }

    /// <summary>What makes a parsed document unusable, or null when it is sound.</summary>
    internal string? Fault()
    {
        if (StatusList is null || StatusList.Count != Days)
        {
            return $"StatusList does not hold {Days} days";
        }
        return receiveDay is < 0 or >= Days ? $"receiveDay {receiveDay} is outside the cycle" : null;
    }
}
