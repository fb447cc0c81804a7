/*
 * Exercises how `UserData` turns wall-clock stamps in the store into time added to the wheel
 * cooldown. A test starts the cooldown, moves `DataWorld.Now` or rewrites the stamps, restarts the
 * component and reads `TIME_SPIN_CURRENT`. Two stamps are involved, a 32-bit and a 64-bit one, and
 * they can disagree, wrap, be missing or lie in the future. Engine time and the wall clock move
 * separately, so the tests advance both where play is meant.
 */
using Hushland.Game.Data;
using Hushland.Platform.Storage;

namespace Hushland.Game.Tests.Data;

/// <summary>Time away from the game, as the wheel cooldown counts it, under a clock that is moved or wraps.</summary>
[Collection(GameSingletons.Name)]
public class SaveClockTests : IDisposable
{
    private const long Day = 86400;
    /// <summary>
    /// 1000 seconds past the signed 32-bit range: 2147484648, which becomes -2147482648 when cast
    /// to `int`.
    /// </summary>
    private const long After2038 = (1L << 31) + 1000;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the store and the clock
    /// start fresh every time.
    /// </summary>
    private readonly DataWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>A player whose wheel cooldown has just started, saved at the clock's current time.</summary>
    private UserData StartCooldown()
    {
        var user = _world.Start<UserData>();
        user.SetTimeSpinStartup();
        return user;
    }

    /// <summary>Plays <paramref name="seconds"/> with the wall clock moving along, then saves (as a won round does).</summary>
    private void Play(UserData user, int seconds)
    {
        // Stepping frames advances the cooldown but not `Now`, which must be moved by hand before
        // saving, or the save would see the time at which play began.
        _world.Runner.StepSeconds(seconds);
        _world.Now += seconds;
        user.SaveLocalData();
    }

    [Theory]
    [InlineData(-Day)]
    [InlineData(-DataWorld.StartTime)]
    public void A_clock_moved_back_and_then_forward_again_adds_only_the_time_that_really_passed(long moved)
    {
        var user = StartCooldown();
        // The saved stamp is now later than the clock. The negative difference must count as zero
        // time away, hence a cooldown still near 0.
        _world.Now += moved;
        user = _world.Restart(user);
        Assert.InRange(user.GameData.TIME_SPIN_CURRENT, 0f, 0.1f);

        Play(user, 600);
        // Undoes the shift and adds 100 s, so `Now` is the start time plus 700. With a day's
        // shift, a stamp taken from the wrong clock would give 86,500 s away; one that moved on
        // only by the 600 s played gives 100.
        _world.Now += -moved + 100;
        user = _world.Restart(user);

        // 600 s played and, once the clock is right again, 100 s away: not the day the clock was off by.
        Assert.Equal(1, user.GameData.TIME_SPIN_FLAG);
        Assert.InRange(user.GameData.TIME_SPIN_CURRENT, 699f, 701f);
    }

    [Fact]
    public void After_2038_the_cooldown_keeps_running_and_both_stamps_are_written()
    {
        _world.Now = After2038;
        var user = StartCooldown();
        _world.Now += 100;

        user = _world.Restart(user);

        Assert.Equal(1, user.GameData.TIME_SPIN_FLAG);
        // The lower bound is the 100 s away; the extra tenth leaves room for the frame that the
        // restart runs.
        Assert.InRange(user.GameData.TIME_SPIN_CURRENT, 100f, 100.1f);
        // Nothing saves explicitly after the restart, so the restart itself must renew both
        // stamps. The 32-bit one holds the low bits of the time and is negative here, while the
        // 64-bit one holds the full value.
        Assert.Equal(unchecked((int)_world.Now), _world.Store.GetInt(SaveKeys.LastTime));
        Assert.True(_world.Store.GetInt(SaveKeys.LastTime) < 0);
        Assert.Equal(_world.Now, _world.Store.GetLong(SaveKeys.LastTime64));
    }

    /// <summary>
    /// Each row gives a label, an edit of the store, the clock's time and the seconds expected.
    /// When the stamps disagree, as with 5000 s against 300 s, the 32-bit one decides. A wrapped
    /// stamp still yields 300 because the difference is taken across the wrap. A missing, mistyped
    /// or future stamp adds nothing.
    /// </summary>
    public static TheoryData<string, Action<KeyValueStore, long>, long, float> Stamps => new()
    {
        { "only the 32-bit stamp, from an older save", (s, now) => { s.DeleteKey(SaveKeys.LastTime64); s.SetInt(SaveKeys.LastTime, (int)(now - 300)); }, DataWorld.StartTime, 300f },
        { "only the 32-bit stamp, wrapped after 2038", (s, now) => { s.DeleteKey(SaveKeys.LastTime64); s.SetInt(SaveKeys.LastTime, unchecked((int)(now - 300))); }, After2038, 300f },
        { "a 64-bit stamp that an older copy did not update", (s, now) => { s.SetLong(SaveKeys.LastTime64, now - 5000); s.SetInt(SaveKeys.LastTime, (int)(now - 300)); }, DataWorld.StartTime, 300f },
        { "no stamp at all", (s, _) => { s.DeleteKey(SaveKeys.LastTime64); s.DeleteKey(SaveKeys.LastTime); }, DataWorld.StartTime, 0f },
        { "a stamp of another kind", (s, _) => { s.DeleteKey(SaveKeys.LastTime64); s.SetString(SaveKeys.LastTime, "yesterday"); }, DataWorld.StartTime, 0f },
        { "a stamp in the future", (s, now) => { s.SetLong(SaveKeys.LastTime64, now + 5000); s.SetInt(SaveKeys.LastTime, (int)(now + 5000)); }, DataWorld.StartTime, 0f },
    };

    [Theory]
    [MemberData(nameof(Stamps))]
    public void Time_away_is_counted_from_the_stamp_the_game_can_trust_and_never_from_none(string what, Action<KeyValueStore, long> stamp, long now, float away)
    {
        _world.Now = now;
        var user = StartCooldown();
        // Must follow `StartCooldown`, whose save would otherwise overwrite the stamps this row
        // prepares.
        stamp(_world.Store, now);

        user = _world.Restart(user);

        Assert.True(user.GameData.TIME_SPIN_CURRENT >= away && user.GameData.TIME_SPIN_CURRENT <= away + 0.1f, $"{what}: {user.GameData.TIME_SPIN_CURRENT}");
        Assert.Equal(1, user.GameData.TIME_SPIN_FLAG);
    }

    [Fact]
    public void A_stamp_in_the_future_is_never_written_back_earlier()
    {
        var user = StartCooldown();
        var future = _world.Now + 5000;
        _world.Store.SetLong(SaveKeys.LastTime64, future);
        _world.Store.SetInt(SaveKeys.LastTime, (int)future);

        user = _world.Restart(user);
        Play(user, 60);

        // The stamp moves on from its future value by the time played, not back to the clock's
        // value, which is still 4940 s behind it.
        Assert.InRange(_world.Store.GetLong(SaveKeys.LastTime64), future + 60, future + 61);
        Assert.Equal("yesterday", RestartWithWrongKind());

        string RestartWithWrongKind()
        {
            // The text replaces the integer stamp. On restart it is moved to a key that ends in
            // the current time, which is 60 s past `StartTime` because of the play above.
            _world.Store.SetString(SaveKeys.LastTime, "yesterday");
            _world.Restart(user);
            return _world.Store.GetString($"LastTime.damaged.{_world.Now}");
        }
    }
}
