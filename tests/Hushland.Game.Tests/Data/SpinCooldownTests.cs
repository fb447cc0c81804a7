/*
 * Drives the spin cooldown kept in SGameData through frames, trips to the background and restarts:
 * TIME_SPIN_CURRENT counts up in seconds and TIME_SPIN_FLAG is 1 while it runs. The constructor
 * starts a UserData inside a DataWorld and reports focus, so each test begins with a focused
 * window. Tests then move the clock with _world.Now, send platform events through Report or step
 * frames, and read the outcome from the live record, the store or the log.
 */
using Hushland.Game.Data;
using Hushland.Game.Shared;
using Hushland.Platform.Storage;

namespace Hushland.Game.Tests.Data;

[Collection(GameSingletons.Name)]
public class SpinCooldownTests : IDisposable
{
    private readonly DataWorld _world = new();
    private readonly UserData _user;

    public SpinCooldownTests()
    {
        _user = _world.Start<UserData>();
        // The platform reports focus when the window first shows.
        _world.Engine.SetApplicationFocus(true);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Reads through _user, which a restart does not replace; a test that restarts must read the
    /// UserData it gets back instead.
    /// </summary>
    private SGameData Data => _user.GameData;

    /// <summary>
    /// Sends the reports in the order written, so "blur pause" loses focus first. An unknown word,
    /// or the empty one a double space makes, throws rather than being skipped.
    /// </summary>
    private void Report(string reports)
    {
        foreach (var report in reports.Split(' '))
        {
            switch (report)
            {
                case "blur": _world.Engine.SetApplicationFocus(false); break;
                case "focus": _world.Engine.SetApplicationFocus(true); break;
                case "pause": _world.Engine.SetApplicationPaused(true); break;
                case "resume": _world.Engine.SetApplicationPaused(false); break;
                default: throw new ArgumentException(report);
            }
        }
    }

    [Fact]
    public void Starting_the_cooldown_saves_it_running_from_zero()
    {
        // A leftover count shows that starting resets it to 0 and does not merely raise the flag.
        Data.TIME_SPIN_CURRENT = 500;

        _user.SetTimeSpinStartup();

        var stored = JsonRecord.Deserialize<SGameData>(_world.Store.GetString(SaveKeys.GAMEDATA))!;
        Assert.Equal((0f, 1), (stored.TIME_SPIN_CURRENT, stored.TIME_SPIN_FLAG));
    }

    [Fact]
    public void A_running_cooldown_ends_on_the_first_frame_past_four_hours()
    {
        _user.SetTimeSpinStartup();
        // A frame is 1/60 s, about 0.0167. Starting 0.02 short, the first frame ends about 0.003
        // below the limit and the second passes it.
        Data.TIME_SPIN_CURRENT = StaticData.TIME_SPIN_MAX - 0.02f;

        _world.Runner.StepFrame();

        Assert.Equal(1, Data.TIME_SPIN_FLAG);
        Assert.True(Data.TIME_SPIN_CURRENT > StaticData.TIME_SPIN_MAX - 0.01f);

        _world.Runner.StepFrame();

        Assert.Equal((0f, 0), (Data.TIME_SPIN_CURRENT, Data.TIME_SPIN_FLAG));
    }

    [Fact]
    public void The_cooldown_counts_real_time_while_game_time_is_frozen()
    {
        _user.SetTimeSpinStartup();
        _world.Engine.Time.TimeScale = 0;

        _world.Runner.StepFrames(60);

        Assert.Equal(1f, Data.TIME_SPIN_CURRENT, 0.01f);
    }

    [Theory]
    [InlineData("blur pause", "resume focus")]
    [InlineData("pause blur", "focus resume")]
    [InlineData("blur pause", "focus resume")]
    [InlineData("pause blur", "resume focus")]
    public void Time_in_the_background_counts_once_whatever_order_the_platform_reports_in(string leave, string back)
    {
        _user.SetTimeSpinStartup();
        Data.TIME_SPIN_CURRENT = 100;
        // These 50 seconds pass on the clock without a frame, so they add nothing: the result is
        // 100 + 3600 = 3700, not 3750. LastTime must equal this moment, which proves it is written
        // on leaving, and the stored count stays at 100 because the return changes memory only.
        var left = _world.Now += 50;

        Report(leave);
        _world.Now += 3600;
        Report(back);

        Assert.Equal(3700f, Data.TIME_SPIN_CURRENT);
        Assert.Equal((int)left, _world.Store.GetInt(SaveKeys.LastTime));
        Assert.Equal(100f, JsonRecord.Deserialize<SGameData>(_world.Store.GetString(SaveKeys.GAMEDATA))!.TIME_SPIN_CURRENT);
        Assert.Equal((1, 1), (_world.LogLines("LeaveGame"), _world.LogLines("ResumeGame")));
    }

    [Fact]
    public void A_cooldown_that_ran_out_in_the_background_ends_on_the_first_frame_back()
    {
        _user.SetTimeSpinStartup();
        Data.TIME_SPIN_CURRENT = 100;
        Report("blur pause");
        _world.Now += (long)StaticData.TIME_SPIN_MAX;
        Report("resume focus");

        // The count is already past the limit here, yet the flag is still 1: the return only adds
        // time, and the next frame does the ending.
        Assert.Equal(1, Data.TIME_SPIN_FLAG);
        _world.Runner.StepFrame();
        Assert.Equal((0f, 0), (Data.TIME_SPIN_CURRENT, Data.TIME_SPIN_FLAG));
    }

    [Fact]
    public void An_idle_cooldown_gains_nothing_on_return_or_at_the_next_start()
    {
        Report("blur pause");
        _world.Now += 20000;
        Report("resume focus");
        Assert.Equal((0f, 0), (Data.TIME_SPIN_CURRENT, Data.TIME_SPIN_FLAG));

        _world.Now += 20000;
        var next = _world.Restart(_user);

        Assert.Equal((0f, 0), (next.GameData.TIME_SPIN_CURRENT, next.GameData.TIME_SPIN_FLAG));
    }

    [Fact]
    public void A_pause_while_the_window_keeps_focus_changes_and_writes_nothing()
    {
        // This unsaved coin value makes a stray save visible, since it would alter the stored
        // text.
        Data.coin = 999;
        var stored = _world.Store.GetString(SaveKeys.GAMEDATA);
        var lastTime = _world.Store.GetInt(SaveKeys.LastTime);
        _world.Now += 100;

        Report("pause resume");

        Assert.Equal(stored, _world.Store.GetString(SaveKeys.GAMEDATA));
        Assert.Equal(lastTime, _world.Store.GetInt(SaveKeys.LastTime));
        Assert.Equal((0, 0), (_world.LogLines("LeaveGame"), _world.LogLines("ResumeGame")));
    }

    /// <summary>
    /// Away for 500 seconds gives 100 + 500 = 600. A clock set back by 1000 would give -900, so the
    /// gain is held at 0 and the count stays at 100.
    /// </summary>
    [Theory]
    [InlineData(500, 600f)]
    [InlineData(-1000, 100f)]
    public void The_next_start_adds_the_time_since_the_last_save_and_never_takes_time_off(long away, float expected)
    {
        // Separates the time of the save from the time of the start; counting from the start would
        // give 1600 in the first row.
        _world.Now += 1000;
        _user.SetTimeSpinStartup();
        Data.TIME_SPIN_CURRENT = 100;
        _user.SaveLocalData();

        _world.Now += away;
        var next = _world.Restart(_user);

        Assert.Equal(1, next.GameData.TIME_SPIN_FLAG);
        Assert.InRange(next.GameData.TIME_SPIN_CURRENT, expected, expected + 0.1f);
    }
}
