namespace Hushland.Game.Data;

/// <summary>The player's place in the daily reward cycle, stored under "DAILYDATA".</summary>
public sealed class DailyObject
{
    public const int Days = 7;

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
