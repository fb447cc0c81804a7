/*
 * Measures when and how a round ends, by stepping a simulated `RoundWorld` and checking just
 * before and just after each expected moment. The clock is run out from different starts: a plain
 * round, one with more time, a revive and the extra time after a time-out. Other tests check the
 * recorded outcome, the revive after a death or a loss, and the boosters. `w.Calls` logs what the
 * round asked of the HUD, squad, player and popups, and it is cleared where earlier entries would
 * confuse a check.
 */
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using LumSdk.UI;

namespace Hushland.Game.Tests.Round;

[Collection("GameSingletons")]
public class RoundClockTests
{
    /// <summary>Seconds from entering the round until the round timer starts (the doors' one-second pause).</summary>
    private const double Doors = 1.0;

    [Theory]
    [InlineData("the round", RoundOutcome.Timeout)]
    [InlineData("the round with more time", RoundOutcome.Timeout)]
    [InlineData("a revive", RoundOutcome.Death)] // the first way the round ended stays its outcome
    [InlineData("the extra time", RoundOutcome.Timeout)]
    public void Time_runs_out_one_second_after_the_clock_passes_zero_and_the_popup_follows(string clock, RoundOutcome outcome)
    {
        using var w = new RoundWorld();
        double timeUp;
        switch (clock)
        {
            case "the round":
                w.Gm.EnterGame();
                timeUp = Doors + RoundWorld.Limit + 1;
                break;
            case "the round with more time":
                w.Gm.MoreTime();
                w.Gm.EnterGame();
                timeUp = Doors + RoundWorld.Limit + GameManager.MoreTimeSeconds + 1;
                break;
            case "a revive":
                w.Enter();
                w.Runner.StepSeconds(10);
                w.Gm.ProcessDeath();
                w.Runner.StepSeconds(3.1); // the revive dialog is up
                w.Gm.Revive();
                // A revived round has no door pause: the clock goes straight on from the time
                // left, and time is up one second after it reaches zero.
                timeUp = w.Gm.currentTime + 1;
                break;
            default:
                w.Enter();
                w.Runner.StepSeconds(44); // past the time-out and its popup
                w.Gm.Recover();
                timeUp = 1 + 15 + 1; // the player gets up, then fifteen seconds
                break;
        }
        // The extra-time case has already been through one time-out, whose `hud.OnTimeUp` and
        // popup entries would upset the checks below.
        w.Calls.Clear();
        // The checks fall 0.1 s before the time-up, then 0.1 s, 1.9 s and 2.2 s after it, so the
        // popup has to appear about two seconds behind the time-up.
        w.Runner.StepSeconds(timeUp - 0.1);
        Assert.DoesNotContain("hud.OnTimeUp", w.Calls);
        Assert.True(StaticData.IsPlay);
        w.Runner.StepSeconds(0.2);
        Assert.Contains("hud.OnTimeUp", w.Calls);
        Assert.False(StaticData.IsPlay);
        w.Runner.StepSeconds(1.8);
        Assert.DoesNotContain("UIPopupMoreBoosterItem.Init", w.Calls);
        w.Runner.StepSeconds(0.3);
        Assert.Contains("UIPopupMoreBoosterItem.Init", w.Calls);
        Assert.Equal(outcome, w.Gm.Outcome);
    }

    /// <summary>
    /// `time-out` has no case in the switch: the round is simply left to run, and the 40 s step
    /// takes it past its end.
    /// </summary>
    [Theory]
    [InlineData("win", RoundOutcome.Win, 5.0)]
    [InlineData("death", RoundOutcome.Death, 5.0)]
    [InlineData("lose", RoundOutcome.Death, 5.0)]
    [InlineData("time-out", RoundOutcome.Timeout, Doors + RoundWorld.Limit + 1)]
    public void A_round_ends_with_its_outcome_and_the_seconds_since_it_was_entered(string how, RoundOutcome outcome, double seconds)
    {
        using var w = new RoundWorld();
        w.Gm.EnterGame();
        w.Runner.StepSeconds(5);
        Assert.Equal(RoundOutcome.None, w.Gm.Outcome);
        switch (how)
        {
            case "win":
                w.Gm.AddMission(TypeMission.hop_cuu_thuong, -1);
                w.Gm.AddMission(TypeMission.hop_cuu_thuong, -1);
                w.Gm.AddMission(TypeMission.the_tu, -1);
                break;
            case "death":
                w.Gm.ProcessDeath();
                break;
            case "lose":
                w.Gm.ProcessLose();
                break;
        }
        w.Runner.StepSeconds(40);
        Assert.Equal(outcome, w.Gm.Outcome);
        // In the first three cases the 40 s stepped since the end must not count, so the value
        // stays at 5, within 0.02 s.
        Assert.Equal(seconds, w.Gm.OutcomeSeconds, 0.02);
    }

    [Theory]
    [InlineData("death", "hud.ClearUser")]
    [InlineData("lose", "player.PlayLoseEmotion squad.PlayEmotionLose")] // defeat emotions instead of crossing out the player
    public void Death_or_lose_then_revive_goes_on_from_the_time_left_and_a_second_death_asks_again(string how, string shown)
    {
        using var w = new RoundWorld();
        w.Enter();
        w.Runner.StepSeconds(10);
        var left = w.Gm.currentTime;
        Action end = how == "death" ? w.Gm.ProcessDeath : w.Gm.ProcessLose;
        end();
        end(); // a second one is ignored
        Assert.False(StaticData.IsPlay);
        // The log is kept from the start and `end` ran twice, so exactly one entry per name shows
        // that the second call did nothing.
        Assert.All(shown.Split(' '), call => Assert.Single(w.Calls, c => c == call));
        Assert.Single(w.Calls, c => c == "hud.OnEndGame");
        Assert.Equal(how == "death" ? 1 : 0, w.Calls.Count(c => c == "hud.ClearUser"));
        w.Runner.StepSeconds(2.9);
        Assert.Null(LumLayerController.Instance!.GetLayer("UIReviveDialog"));
        w.Runner.StepSeconds(0.2);
        Assert.NotNull(LumLayerController.Instance!.GetLayer("UIReviveDialog"));
        Assert.Single(w.Calls, c => c == "squad.Stop");
        Assert.Equal(left, w.Gm.currentTime);

        w.Gm.Revive();
        Assert.True(StaticData.IsPlay);
        Assert.Contains($"hud.UIReviveGame {left}", w.Calls);
        Assert.Contains("player.RevivePlayer", w.Calls);
        w.Runner.StepSeconds(5);
        Assert.Equal(left - 5, w.Gm.currentTime);

        w.Gm.ProcessDeath();
        // The count covers both ends of the round: a death followed by a death crosses the player
        // out twice, a loss followed by a death only once, since a loss does not.
        Assert.Equal(how == "death" ? 2 : 1, w.Calls.Count(c => c == "hud.ClearUser"));
        Assert.False(StaticData.IsPlay);
    }

    [Fact]
    public void Extra_time_gives_fifteen_seconds_with_emotions_at_ten_five_and_zero()
    {
        using var w = new RoundWorld();
        w.Enter();
        w.Runner.StepSeconds(44); // past the time-out and its popup
        w.Calls.Clear();

        w.Gm.Recover();
        Assert.Contains("hud.UIReviveGame 15", w.Calls);
        var emotionsAt = new List<float>();
        // 17 s at 60 frames a second: one for the player to get up, fifteen on the clock and one
        // more until time is up.
        for (var i = 0; i < 17 * 60; i++)
        {
            var n = w.Calls.Count(c => c == "squad.PlayEmotionTimeout");
            w.Runner.StepFrame();
            if (w.Calls.Count(c => c == "squad.PlayEmotionTimeout") > n)
            {
                emotionsAt.Add(w.Gm.currentTime);
            }
        }
        Assert.Equal([10f, 5f, 0f], emotionsAt);
        Assert.Contains("player.TurnOnLose", w.Calls);
        Assert.False(StaticData.IsPlay);
    }

    [Fact]
    public void Boosters_reach_the_player_and_the_items_booster_adds_a_spare_box_per_mission()
    {
        using var w = new RoundWorld();
        w.Gm.MoreSpeed();
        w.Gm.TurnOnLight();
        w.Gm.MoreItem();
        Assert.Contains("player.BoostSpeed", w.Calls);
        Assert.Contains("player.LightUp", w.Calls);
        w.Enter();
        // Two first-aid boxes and one card are asked for, and without the booster each kind gets
        // two spares (4 + 3 boxes). One more spare of each makes 5 + 4.
        Assert.Equal(5 + 4, w.Boxes().Count);
    }
}
