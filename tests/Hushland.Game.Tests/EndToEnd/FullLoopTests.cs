/*
 * Plays whole rounds on an engine that a headless runner steps, from the home screen through level
 * one to a result and back. Each test acts as a player would: it clicks a tile, waits with
 * RunUntil for a state or a layer, then calls that layer's button handler. The first test
 * registers the content with autoplay so that a bot plays; the others start from IntoLevelOne,
 * which returns once the round clock runs. Progress is read from the static GameManager.Instance
 * and StaticData, so a step is only valid after the wait before it.
 */
using Hushland.Game.Content;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Screens.Home;

namespace Hushland.Game.Tests.EndToEnd;

/// <summary>
/// xUnit runs the classes of one collection one after another; two rounds at once would overwrite
/// each other's static state.
/// </summary>
[Collection("GameSingletons")]
public class FullLoopTests
{
    [Fact]
    public void Start_up_home_level_one_won_by_the_bot_win_screen_and_home_shows_one_survival()
    {
        using var w = new HomeWorld(engine => GameContent.Register(engine, autoplay: true));
        Assert.Equal(UserData.HomeScene, w.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(0, w.Data.SurviveLevels[0].survive);

        w.ClickTile(1);
        // The pattern is false both while there is no manager and while its outcome is None, so
        // one wait spans the scene change and the whole round.
        Assert.True(w.Runner.RunUntil(() => GameManager.Instance is { Outcome: not RoundOutcome.None }, 200),
            "the round did not end");
        Assert.Equal(RoundOutcome.Win, GameManager.Instance!.Outcome);
        Assert.Equal(1, w.Stored.SurviveLevels[0].survive); // saved at the winning delivery

        Assert.True(w.Runner.RunUntil(() => w.Stack.GetLayer<UIYouSuvived>() is not null, 10), "no win screen");
        w.Stack.GetLayer<UIYouSuvived>()!.OnClickNoThank();
        Assert.True(w.Runner.RunUntil(() => w.Engine.Scenes.ActiveScene.Name == UserData.HomeScene, 10), "did not return home");
        w.Runner.StepSeconds(1);
        Assert.Equal(1, w.Data.SurviveLevels[0].survive);
        Assert.Contains("1", w.Tile(1).textSurvive!.Text);
    }

    private static HomeWorld IntoLevelOne()
    {
        var w = new HomeWorld();
        w.ClickTile(1);
        // The start countdown and the doors: the round is live once its clock runs.
        Assert.True(w.Runner.RunUntil(() => StaticData.ISREADY && StaticData.IsPlay, 20), "the round did not start");
        return w;
    }

    [Fact]
    public void A_death_is_revived_through_the_sponsored_break_and_the_round_goes_on()
    {
        using var w = IntoLevelOne();
        var player = GameManager.Instance!.PlayerObject!.GetComponent<Hushland.Game.Characters.Player.Player>()!;
        player.Death("Blue");
        Assert.True(w.Runner.RunUntil(() => w.Stack.GetLayer<UIReviveDialog>() is not null, 5), "no revive offer");
        w.Stack.GetLayer<UIReviveDialog>()!.OnClickVideo();
        // Were IsPlay still true this wait would pass at once, so the player's life and the moving
        // clock are checked as well.
        Assert.True(w.Runner.RunUntil(() => StaticData.IsPlay, 10), "the break did not revive the round");
        Assert.True(player.IsAlivePlayer);
        var left = GameManager.Instance!.currentTime;
        w.Runner.StepSeconds(3);
        Assert.True(GameManager.Instance!.currentTime < left, "the clock did not go on");
    }

    [Fact]
    public void A_time_out_buys_fifteen_seconds_then_a_loss_leads_to_the_death_screen_and_home()
    {
        using var w = IntoLevelOne();
        // Cuts the clock to one second so the offer comes without playing the level's full time.
        GameManager.Instance!.currentTime = 1;
        Assert.True(w.Runner.RunUntil(() => w.Stack.GetLayer<UIPopupMoreBoosterItem>() is not null, 10), "no time-out offer");
        w.Stack.GetLayer<UIPopupMoreBoosterItem>()!.OnClickVideo();
        Assert.True(w.Runner.RunUntil(() => StaticData.IsPlay, 10), "no extra time");
        // Fifteen is the time bought; the lower bound leaves room for clock time that runs before
        // the wait returns.
        Assert.InRange(GameManager.Instance!.currentTime, 10f, 15f);

        // The round must have halted too, so an offer layer seen while play goes on does not end
        // the wait.
        Assert.True(w.Runner.RunUntil(() => w.Stack.GetLayer<UIPopupMoreBoosterItem>() is not null && !StaticData.IsPlay, 25), "extra time did not run out");
        w.Stack.GetLayer<UIPopupMoreBoosterItem>()!.OnClickClose();
        Assert.True(w.Runner.RunUntil(() => w.Stack.GetLayer<UIYouDiedDialog>() is not null, 5), "no death screen");
        var died = w.Stack.GetLayer<UIYouDiedDialog>()!;
        // The summary and its buttons come after the jump-scare; the loss is recorded then.
        Assert.True(w.Runner.RunUntil(() => died.uiDialog!.ActiveSelf, 10), "no summary after the scare");
        died.OnClickClose();
        Assert.True(w.Runner.RunUntil(() => w.Engine.Scenes.ActiveScene.Name == UserData.HomeScene, 10), "did not return home");
        w.Runner.StepSeconds(1);
        Assert.Equal(1, w.Data.SurviveLevels[0].die);
    }

    [Fact]
    public void A_pause_in_the_extra_time_holds_the_hud_countdown_with_the_round_clock()
    {
        using var w = IntoLevelOne();
        GameManager.Instance!.currentTime = 1;
        Assert.True(w.Runner.RunUntil(() => w.Stack.GetLayer<UIPopupMoreBoosterItem>() is not null, 10), "no time-out offer");
        w.Stack.GetLayer<UIPopupMoreBoosterItem>()!.OnClickVideo();
        Assert.True(w.Runner.RunUntil(() => StaticData.IsPlay, 10), "no extra time");
        w.Runner.StepSeconds(1.5);
        var hud = w.Stack.GetLayer<UIPlay>()!.timeCountDown!;
        var (clock, shown) = (GameManager.Instance!.currentTime, hud.txtCountDown!.Text);

        var pause = w.Engine.FindObjectOfType<RoundPauseControl>()!;
        w.Engine.SetApplicationFocus(false); // the window lost focus: paused, and the time away is not counted
        w.Engine.SetApplicationPaused(true);
        w.Runner.StepSeconds(5);
        Assert.True(pause.IsPaused);
        // The pair is compared exactly: five seconds of frames under pause may not move the clock
        // or its label.
        Assert.Equal((clock, shown), (GameManager.Instance!.currentTime, hud.txtCountDown!.Text));
        w.Engine.SetApplicationPaused(false);
        w.Engine.SetApplicationFocus(true);
        Assert.False(pause.IsPaused);
        // Read before another frame runs, so a label corrected for the time away in the resume
        // call itself would show here.
        Assert.Equal(shown, hud.txtCountDown!.Text);

        w.Runner.StepSeconds(4);
        Assert.Equal(clock - 4, GameManager.Instance!.currentTime);
        // Only the part after the last colon is compared, so "00:14" gives 14 and must become
        // "10". At least 8.5 seconds were left, so taking four needs no borrow from the minutes.
        Assert.Equal((int.Parse(shown.Split(':').Last()) - 4).ToString("00"), hud.txtCountDown!.Text.Split(':').Last());
    }
}
