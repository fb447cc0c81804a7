/*
 * Tests the seven-day reward cycle across restarts of the game. A test writes a saved state and
 * sets the clock, starts DailyRewardData, and then reads the state it holds, the state it saved
 * and the screens it opened. The store and the clock must be prepared before the start, because
 * the new day is worked out there. The UIREWARD key marks that a first start has already happened,
 * which decides whether a reached day may open the reward screen.
 */
using Hushland.Game.Data;
using Hushland.Platform.Storage;

namespace Hushland.Game.Tests.Data;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, which keeps these tests from
/// overlapping with others that join it.
/// </summary>
[Collection(GameSingletons.Name)]
public class DailyRewardTests : IDisposable
{
    /// <summary>
    /// Elapsed times are counted from this moment, at which the stored state last reached a day.
    /// </summary>
    private const long Previous = DataWorld.StartTime;

    private readonly DataWorld _world = new DataWorld().WatchLayers();

    public void Dispose() => _world.Dispose();

    /// <summary>"T" reached and unclaimed, "-" claimed or ahead, one letter per day.</summary>
    private static List<bool> Flags(string days) => days.Select(c => c == 'T').ToList();

    private static string Letters(IEnumerable<bool> flags) => string.Concat(flags.Select(f => f ? 'T' : '-'));

    /// <summary>
    /// Writes straight to the store, so it takes effect only for a DailyRewardData started
    /// afterwards.
    /// </summary>
    private void StoreState(int receiveDay, string flags) =>
        _world.Store.SetString(SaveKeys.DAILYDATA, JsonRecord.Serialize(new DailyObject
        {
            receiveDay = receiveDay,
            firstTime = Previous - 5 * 86400,
            previousTime = Previous,
            StatusList = Flags(flags),
        }));

    [Fact]
    public void A_fresh_installation_reaches_day_one_and_opens_no_screen()
    {
        var daily = _world.Start<DailyRewardData>();

        Assert.Equal(
            """{"receiveDay":0,"firstTime":1700000000,"previousTime":1700000000,"StatusList":[true,false,false,false,false,false,false]}""",
            _world.Store.GetString(SaveKeys.DAILYDATA));
        Assert.Equal(JsonRecord.Serialize(daily.dailyObject), _world.Store.GetString(SaveKeys.DAILYDATA));
        // The first start itself leaves this mark, so later starts count as returning ones.
        Assert.Equal("HasKey", _world.Store.GetString(SaveKeys.UIREWARD));
        Assert.Empty(_world.ShownLayers);
    }

    /// <summary>
    /// A day is reached only when more than 86400 seconds have passed: 86401 moves day 2 to 3,
    /// exactly 86400 does not. After day 6 the cycle returns to 0 and drops old flags, so "--T----"
    /// becomes "T------". The screen opens whenever a flag is left unclaimed, even without a new
    /// day.
    /// </summary>
    [Theory]
    [InlineData(10, 0, "T------", 0, "T------", false, true)]
    [InlineData(86401, 2, "-------", 3, "---T---", true, true)]
    [InlineData(86400, 2, "-------", 2, "-------", false, false)]
    [InlineData(86400, 2, "-T-----", 2, "-T-----", false, true)]
    [InlineData(86401, 3, "-T-----", 4, "-T--T--", true, true)]
    [InlineData(7 * 86400, 6, "--T----", 0, "T------", true, true)]
    [InlineData(-100, 2, "-------", 2, "-------", false, false)]
    public void A_restart_reaches_at_most_one_new_day_after_more_than_a_whole_day(
        long elapsed, int day, string flags, int expectedDay, string expectedFlags, bool dayReached, bool screen)
    {
        StoreState(day, flags);
        _world.Store.SetString(SaveKeys.UIREWARD, "HasKey");
        _world.Now = Previous + elapsed;

        var daily = _world.Start<DailyRewardData>();

        var state = daily.dailyObject;
        Assert.Equal((expectedDay, expectedFlags), (state.receiveDay, Letters(state.StatusList)));
        // Reaching a day stores the current time, not the old time plus one day, so a long absence
        // earns one day and the rest is not carried over.
        Assert.Equal(dayReached ? _world.Now : Previous, state.previousTime);
        Assert.Equal(screen ? ["UIDailyReward"] : [], _world.ShownLayers);
        Assert.Equal(JsonRecord.Serialize(state), _world.Store.GetString(SaveKeys.DAILYDATA));
    }

    /// <summary>
    /// The four cases are no state at all, text that is not JSON, a list with 2 flags instead of 7,
    /// and day 9, which is outside 0 to 6.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ broken")]
    [InlineData("""{"receiveDay":1,"StatusList":[true,false]}""")]
    [InlineData("""{"receiveDay":9,"StatusList":[true,false,false,false,false,false,false]}""")]
    public void A_state_lost_after_the_first_start_is_made_anew_and_opens_the_screen(string? stored)
    {
        _world.Store.SetString(SaveKeys.UIREWARD, "HasKey");
        if (stored is not null)
        {
            _world.Store.SetString(SaveKeys.DAILYDATA, stored);
        }

        var daily = _world.Start<DailyRewardData>();

        Assert.Equal((0, "T------", _world.Now), (daily.dailyObject.receiveDay, Letters(daily.dailyObject.StatusList), daily.dailyObject.previousTime));
        Assert.Equal(["UIDailyReward"], _world.ShownLayers);
        // The rejected text is kept under a key that ends in the current time; with nothing stored
        // there is nothing to keep.
        var backup = $"DAILYDATA.damaged.{_world.Now}";
        if (stored is null)
        {
            Assert.False(_world.Store.HasKey(backup));
        }
        else
        {
            Assert.Equal(stored, _world.Store.GetString(backup));
        }
    }

    [Fact]
    public void Claiming_a_day_clears_its_flag_and_saves()
    {
        StoreState(2, "TTT----");
        var daily = _world.Start<DailyRewardData>();

        // Both ways of claiming clear just the flag of their day: "TTT----" loses days 1 and 2 and
        // keeps day 0, which is why a reward is still reported until that is claimed too.
        daily.ReceiveiDaily(1);
        daily.ReceiveDailyVideo(2);

        Assert.Equal("T------", Letters(JsonRecord.Deserialize<DailyObject>(_world.Store.GetString(SaveKeys.DAILYDATA))!.StatusList));
        Assert.True(daily.CheckDailyReward());
        daily.ReceiveiDaily(0);
        Assert.False(daily.CheckDailyReward());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void Claiming_a_day_outside_the_cycle_fails_and_changes_nothing(int index)
    {
        var daily = _world.Start<DailyRewardData>();
        var before = _world.Store.GetString(SaveKeys.DAILYDATA);

        // Valid indexes are 0 to 6, so -1 and 7 lie just outside each end; the state in memory and
        // the saved text must both stay as they were.
        Assert.Throws<ArgumentOutOfRangeException>(() => daily.ReceiveiDaily(index));

        Assert.Equal("T------", Letters(daily.dailyObject.StatusList));
        Assert.Equal(before, _world.Store.GetString(SaveKeys.DAILYDATA));
    }

    [Theory]
    [InlineData(-12 * 3600L, false)]
    [InlineData(-86400L, false)]
    [InlineData(-10 * 365 * 86400L, true)]
    public void A_stored_day_far_ahead_of_the_clock_counts_from_now_and_a_little_ahead_is_kept(long clockMoved, bool repaired)
    {
        // The day was reached while the clock ran ahead; now it is right again.
        StoreState(2, "-------");
        _world.Store.SetString(SaveKeys.UIREWARD, "HasKey");
        _world.Now = Previous + clockMoved;

        var daily = _world.Start<DailyRewardData>();

        // A stored time 12 hours or one day ahead of the clock is kept, while one ten years ahead
        // is replaced by the current time and logged once. Left alone, it would hold back the next
        // day until the clock caught up.
        Assert.Equal(repaired ? _world.Now : Previous, daily.dailyObject.previousTime);
        Assert.Equal(repaired ? 1 : 0, _world.LogLines("DAILYDATA: repaired impossible values (previousTime"));

        // A whole day and a second later the next day is reached, not decades later.
        _world.Now = daily.dailyObject.previousTime + 86401;
        // The second start reads what the first one saved, so in the repaired case this also shows
        // that the corrected time leads on to day 3.
        daily = _world.Restart(daily);
        Assert.Equal((3, "---T---"), (daily.dailyObject.receiveDay, Letters(daily.dailyObject.StatusList)));
    }
}
