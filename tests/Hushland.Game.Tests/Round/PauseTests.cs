/*
 * Checks that a pause freezes a round and that a resume continues it without replaying anything.
 * Pauses arrive three ways: the Escape key through `Press`, a loss of application focus, and
 * direct calls to `OnPauseGame`. `StaticData.IsPlay` is the shared flag that tells a live round
 * from a stopped one, so the class belongs to the singleton collection. Where calls matter more
 * than state, `w.Calls` is cleared first and then read as a log of what the round asked of the
 * HUD, squad and player.
 */
using System.Numerics;
using Hushland.Game.Characters.Friends;
using Hushland.Game.Characters.Player;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Input;

namespace Hushland.Game.Tests.Round;

[Collection("GameSingletons")]
public class PauseTests
{
    /// <summary>
    /// Holds the key for one frame and releases it for the next. Without the released frame a
    /// second call could look like the same key still held instead of a new press.
    /// </summary>
    private static void Press(RoundWorld w, Key key)
    {
        w.Engine.Input.Set(default, [key]);
        w.Runner.StepFrame();
        w.Engine.Input.Set(default, []);
        w.Runner.StepFrame();
    }

    [Fact]
    public void Escape_pauses_a_live_round_and_resumes_it()
    {
        using var w = new RoundWorld();
        var pause = w.Engine.FindObjectOfType<RoundPauseControl>()!;
        w.Enter();
        Press(w, Key.Escape);
        Assert.True(pause.IsPaused);
        Assert.False(StaticData.IsPlay);
        var left = w.Gm.currentTime;
        w.Runner.StepSeconds(3);
        Assert.Equal(left, w.Gm.currentTime);

        Press(w, Key.Escape);
        Assert.False(pause.IsPaused);
        Assert.True(StaticData.IsPlay);
    }

    [Fact]
    public void Losing_focus_pauses_and_coming_back_resumes()
    {
        using var w = new RoundWorld();
        w.Enter();
        var pause = w.Engine.FindObjectOfType<RoundPauseControl>()!;
        w.Engine.SetApplicationFocus(false);
        Assert.True(pause.IsPaused);
        w.Engine.SetApplicationFocus(true);
        Assert.False(pause.IsPaused);
        Assert.True(StaticData.IsPlay);
    }

    [Fact]
    public void A_resume_goes_on_from_exactly_the_paused_state_of_the_player_friends_monsters_and_clock()
    {
        using var w = new RoundWorld(realPlayer: true, realSquad: true);
        w.Enter();
        w.Runner.StepSeconds(3.5);
        var player = w.Gm.PlayerObject!.GetComponent<Player>()!;
        player.box = true; // carrying an item whose box is already gone
        player.typeMission = TypeMission.the_tu;
        var friends = w.Engine.FindObjectsOfType<Friend>();
        Assert.NotEmpty(friends);
        // Compared as text during the pause and again right after the resume, with no frame
        // stepped between, so the resume itself may not move or reset anything.
        var before = Snapshot(w, player, friends);
        // The length of the pause is measured on this clock and subtracted below, so `played`
        // holds only the time after the resume.
        var clockStart = w.Engine.Time.UnscaledElapsed;

        w.Gm.OnPauseGame();
        Assert.True(w.Gm.IsPaused);
        w.Runner.StepSeconds(5);
        Assert.Equal(before, Snapshot(w, player, friends));
        w.Gm.OnResumeGame();
        Assert.Equal(before, Snapshot(w, player, friends)); // no revive: not moved, still carrying, same tag
        Assert.True(StaticData.IsPlay);
        Assert.True(player.box);

        // The clock lost nothing and gained nothing: time-up comes when the round's 41 seconds of
        // unpaused time are over (it started at 1 s into entering, 3.55 s had gone before the pause).
        var paused = w.Engine.Time.UnscaledElapsed - clockStart;
        Assert.True(w.Runner.RunUntil(() => !StaticData.IsPlay, 60));
        var played = w.Engine.Time.UnscaledElapsed - clockStart - paused;
        // The limit plus the second that passes after the clock reaches zero, less the 3.55 s
        // already used. With a margin of 0.03 s either way, even a tenth of a second lost to the
        // pause would fail.
        Assert.InRange(played, RoundWorld.Limit + 1 - 3.55 - 0.03, RoundWorld.Limit + 1 - 3.55 + 0.03);
    }

    /// <summary>
    /// Puts the compared state into one string, a line for the player, one for the clock and one
    /// per friend, so a failed comparison shows which part changed. The running routines are
    /// included because a resume that started a revive could leave the positions equal.
    /// </summary>
    private static string Snapshot(RoundWorld w, Player player, List<Friend> friends)
    {
        var scheduler = w.Engine.Scheduler;
        var parts = new List<string>
        {
            $"player {Round2(player.Transform.Position)} box={player.box} tag={player.Tag} alive={player.IsAlivePlayer}",
            $"clock {w.Gm.currentTime} session={scheduler.IsRunning(w.Gm, "SessionGame")} revive={scheduler.IsRunning(w.Gm, "ReviveSession")}",
        };
        parts.AddRange(friends.Select(f => $"friend {f.ID} {Round2(f.Transform.Position)} {f.state} tag={f.Tag} walking={scheduler.IsRunning(f, "DetectGift") || scheduler.IsRunning(f, "DetectPathReturn")}"));
        return string.Join("\n", parts);
    }

    /// <summary>
    /// Three decimals in the invariant culture, so the text does not depend on the machine's number
    /// format; Z is left out.
    /// </summary>
    private static string Round2(Vector3 p) => FormattableString.Invariant($"({p.X:F3}, {p.Y:F3})");

    [Fact]
    public void The_hud_countdown_stops_with_the_pause_and_starts_again_from_the_exact_time_it_had()
    {
        using var w = new RoundWorld();
        w.Enter();
        w.Calls.Clear();
        w.Gm.OnPauseGame();
        w.Runner.StepSeconds(2);
        w.Gm.OnResumeGame();
        Assert.Equal(["hud.StopTimeCountdown", "hud.ResumeTimeCountDown 12.5"], w.Calls.Where(c => c.StartsWith("hud.", StringComparison.Ordinal)));
        Assert.DoesNotContain(w.Calls, c => c.StartsWith("squad.", StringComparison.Ordinal) || c.StartsWith("player.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pause_during_the_extra_time_stops_its_clock_and_a_resume_starts_no_second_one()
    {
        using var w = new RoundWorld();
        w.Enter();
        w.Gm.currentTime = 0;
        Assert.True(w.Runner.RunUntil(() => !StaticData.IsPlay, 3));
        w.Runner.StepSeconds(2.5); // the time-out offer opens
        w.Gm.Recover();
        w.Calls.Clear();
        w.Runner.StepSeconds(1.5);
        var left = w.Gm.currentTime; // 14
        w.Gm.OnPauseGame();
        w.Runner.StepSeconds(5);
        Assert.Equal(left, w.Gm.currentTime);
        w.Gm.OnResumeGame();
        w.Runner.StepSeconds(4);
        // From 14 the clock has to be at 10 after four seconds; a second clock running beside the
        // first would take off more.
        Assert.Equal(left - 4, w.Gm.currentTime);

        // Paused in the last seconds, the extra time cannot run out behind the pause...
        w.Runner.StepSeconds(left - 5);
        // Nine more seconds (14 - 5) took the clock from 10 to 1, so this pause begins with a
        // single second left.
        w.Gm.OnPauseGame();
        w.Runner.StepSeconds(30);
        Assert.True(w.Gm.IsPaused);
        Assert.DoesNotContain("UIPopupMoreBoosterItem.Init", w.Calls);
        // ...and after the resume it runs out as it would have, once.
        w.Gm.OnResumeGame();
        Assert.True(w.Runner.RunUntil(() => !StaticData.IsPlay, 3));
        w.Runner.StepSeconds(3);
        Assert.Single(w.Calls, "UIPopupMoreBoosterItem.Init");
        w.Gm.OnResumeGame(); // not paused: nothing to resume, the round stays over
        Assert.False(StaticData.IsPlay);
    }

    [Fact]
    public void A_round_that_ended_behind_the_pause_is_not_brought_back_by_the_resume()
    {
        using var w = new RoundWorld();
        w.Enter();
        w.Gm.OnPauseGame();
        // With the scale back at 1 the clock can reach its time-out although no resume was asked
        // for; the later resume has to respect that outcome.
        w.Engine.Time.TimeScale = 1f; // something let time run on behind the overlay
        Assert.True(w.Runner.RunUntil(() => w.Gm.Outcome == RoundOutcome.Timeout, 60));
        w.Gm.OnResumeGame();
        Assert.False(StaticData.IsPlay);
    }

    [Fact]
    public void A_pause_in_the_first_seconds_holds_the_start_routine_too()
    {
        using var w = new RoundWorld();
        var starts = 0;
        w.Engine.Events.AddObserver(this, GameEvents.BossStartGame, () => starts++);
        w.Gm.EnterGame();
        w.Runner.StepSeconds(1.5); // the clock runs; the monsters are due half a second later
        Assert.True(StaticData.ISREADY);
        w.Gm.OnPauseGame();
        w.Runner.StepSeconds(5);
        Assert.Equal(0, starts);
        w.Gm.OnResumeGame();
        // The 1.5 s before the pause and these 0.6 s make 2.1 s, just past the two seconds at
        // which the monsters start; the five paused seconds must not count.
        w.Runner.StepSeconds(0.6);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void No_hiding_behind_the_pause_or_after_the_round_stopped()
    {
        using var w = new RoundWorld(realPlayer: true);
        w.Enter();
        var player = w.Gm.PlayerObject!.GetComponent<Player>()!;
        w.Gm.OnPauseGame();
        w.Gm.Hideplayer();
        Assert.False(player.hide);
        w.Gm.OnResumeGame();
        // The same call works once the round runs again, so it was the pause that refused the
        // first one.
        w.Gm.Hideplayer();
        Assert.True(player.hide);

        player.Death("Blue");
        w.Gm.Hideplayer();
        Assert.True(player.hide); // unchanged: a dead round takes no input
    }
}
