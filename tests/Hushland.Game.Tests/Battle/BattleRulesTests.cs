/*
 * Pins the rules of a battle: what counts as a catch, how it ends, what it pays and records, and
 * what a pause holds. Each test opens a BattleWorld and drives the battle directly, for example
 * through Death, AddMission or the clock, then reads the outcome, the result or the stored data.
 * An outcome ends play, so checks that the battle is still open come before the step that decides
 * it.
 */
using System.Numerics;
using Hushland.Game.Battle;
using Hushland.Game.Characters.Friends;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Screens.Battle;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Data;
using Hushland.Platform.Physics;

namespace Hushland.Game.Tests.Battle;

[Collection(GameSingletons.Name)]
public class BattleRulesTests
{
    [Fact]
    public void A_catch_counts_once_however_often_the_friend_is_reported()
    {
        using var w = new BattleWorld();
        var friend = w.Friends[0];
        // Three reports of the same friend, two by Death and one by its ID, must add up to one
        // catch.
        friend.Death();
        friend.Death();
        w.Battle.RemoveFriend(friend.ID);
        w.Runner.StepFrames(2);

        Assert.Equal(1, w.Battle.Caught);
        Assert.Equal("抓到 1/3", w.Engine.FindObjectOfType<UIBattle>()!.caughtText!.Text);
        Assert.Equal(BattleOutcome.None, w.Battle.Outcome);
    }

    [Fact]
    public void A_door_that_opens_on_deliveries_opens_in_a_battle_once_the_friends_have_brought_enough()
    {
        // The funfair's staff gate opens after three deliveries, in a battle as in a survival round.
        using var w = new BattleWorld(level: 12);
        var gate = w.Engine.FindObjectsOfType<DoorScript>().Single(d => d.OpensAfter > 0);
        var solid = gate.GetComponent<Collider2D>()!;
        Assert.Equal(3, gate.OpensAfter);
        // The gate is read after a frame has run, here and after the deliveries below. Its
        // collider is the opposite of IsOpen: on while the gate blocks the way, off once it can be
        // passed.
        w.Runner.StepFrame();
        Assert.False(gate.IsOpen);
        Assert.True(solid.Enabled);

        w.Battle.AddMission(TypeMission.nangluong_blue, 0);
        w.Battle.AddMission(TypeMission.nangluong_blue, 1);
        // Two deliveries are one short of the three that OpensAfter asks for.
        w.Runner.StepFrame();
        Assert.False(gate.IsOpen);
        Assert.True(solid.Enabled);

        w.Battle.AddMission(TypeMission.nangluong_blue, 0);
        w.Runner.StepFrame();
        Assert.True(gate.IsOpen);
        Assert.False(solid.Enabled);
        Assert.Equal(BattleOutcome.None, w.Battle.Outcome);
    }

    [Fact]
    public void A_disguised_friend_gives_no_scent_and_is_passed_while_it_stays_clear_but_a_touch_catches_it()
    {
        using var w = new BattleWorld();
        w.Freeze();
        var hider = w.Friends[0];
        hider.HideFrom(w.Monster.Transform);
        Assert.Equal("Hide", hider.GameObject.Tag);
        var at = GameManager.Flat(hider.Transform.Position);
        // The monster stands 1.6 units east of the disguise, close but not touching, so steering
        // it west later leads straight into the friend.
        w.PlaceMonster(at + new Vector2(1.6f, 0f));
        w.Runner.StepSeconds(2.5); // the monster looks round for its prey

        Assert.False(BluePlayer.Scented(hider));
        Assert.False(w.Monster.ObjectInstructions[hider.ID].GameObject.ActiveSelf, "a disguise leaves no arrow");
        Assert.Equal(StateFriend.Detect, hider.state);

        w.Monster.Steer = new Vector2(-1f, 0f);
        Assert.True(w.Runner.RunUntil(() => hider.state == StateFriend.Die, 3), "walking into the disguise did not catch it");
        Assert.Equal(1, w.Battle.Caught);
    }

    [Fact]
    public void Catching_every_friend_wins_pays_and_records_at_once_and_the_result_follows()
    {
        using var w = new BattleWorld();
        // The balance from before is the baseline, so the check on the stored coins holds whatever
        // the save starts with.
        var coins = w.Home.Data.coin;
        w.Runner.StepSeconds(5);
        foreach (var f in w.Friends)
        {
            f.Death();
        }

        // No frame is stepped after the last Death, so outcome, payment and record must all be
        // settled within that call.
        Assert.Equal(BattleOutcome.Caught, w.Battle.Outcome);
        Assert.False(StaticData.IsPlay);
        var result = w.Battle.Result!;
        Assert.True(result.Won);
        Assert.Equal((3, 3, BattleRules.Coins(3, won: true)), (result.Caught, result.Friends, result.Coins));
        // The sum is also given as a number, so a change to BattleRules.Coins shows up here even
        // though the line above would follow it.
        Assert.Equal(500, result.Coins);
        Assert.Equal(coins + 500, w.Home.Stored.coin);
        var record = w.StoredRecords.Find(1)!;
        Assert.Equal((1, 1, 3), (record.played, record.wins, record.bestCaught));
        Assert.Equal(w.Battle.OutcomeSeconds, record.bestSeconds, 3);
        Assert.InRange(record.bestSeconds, 5.5f, 6.5f);
        Assert.True(result.NewBest);

        Assert.True(w.Runner.RunUntil(() => w.Home.Stack.GetLayer<UIBattleResult>() is not null, BattleRules.ResultDelaySeconds + 0.5), "no result screen");
        var screen = w.Home.Stack.GetLayer<UIBattleResult>()!;
        Assert.Equal("<b>全部抓到了！</b>", screen.titleText!.Text);
        Assert.Equal("抓到  3/3", screen.caughtText!.Text);
        Assert.Equal("+500", screen.coinText!.Text);
        Assert.True(screen.newBestObject!.ActiveSelf);
    }

    [Fact]
    public void The_friends_win_by_completing_their_missions_and_the_monster_is_paid_for_its_catches()
    {
        using var w = new BattleWorld();
        // One catch before the deliveries gives the lost battle something to pay: 100 coins.
        w.Friends[2].Death();
        foreach (var mission in w.Battle.levelData.Items)
        {
            for (var i = 0; i < mission.missionNumber; i++)
            {
                // Checked before each delivery, so nothing short of the very last one of all
                // missions may end the battle.
                Assert.Equal(BattleOutcome.None, w.Battle.Outcome);
                w.Battle.AddMission(mission.typeMission, 0);
            }
        }

        Assert.Equal(BattleOutcome.Delivered, w.Battle.Outcome);
        Assert.Equal((false, 1, 100), (w.Battle.Result!.Won, w.Battle.Result.Caught, w.Battle.Result.Coins));
        var record = w.StoredRecords.Find(1)!;
        // A lost battle still counts as played and keeps its catch, but its best time stays 0
        // because only a win sets one.
        Assert.Equal((1, 0, 1, 0f), (record.played, record.wins, record.bestCaught, record.bestSeconds));

        // Nothing counts once the battle is over.
        w.Friends[0].Death();
        Assert.Equal(1, w.Battle.Caught);
    }

    [Fact]
    public void The_friends_win_when_the_clock_runs_out_and_a_battle_without_a_catch_pays_nothing()
    {
        using var w = new BattleWorld();
        var coins = w.Home.Data.coin;
        Assert.Equal(StaticData.TIME_MAX, w.Battle.levelData.timeout);
        // The clock counts down. From 3 it has about 0.5 left after 2.5 seconds, and the further
        // second takes it past zero.
        w.Battle.currentTime = 3;
        w.Runner.StepSeconds(2.5);
        Assert.Equal(BattleOutcome.None, w.Battle.Outcome);
        w.Runner.StepSeconds(1);

        Assert.Equal(BattleOutcome.Timeout, w.Battle.Outcome);
        Assert.True(w.Engine.FindObjectOfType<UIBattle>()!.timeUp!.GameObject.ActiveSelf);
        Assert.Equal((0, 0), (w.Battle.Result!.Caught, w.Battle.Result.Coins));
        Assert.Equal(coins, w.Home.Stored.coin);
        // A battle without a catch leaves the coins alone but is still recorded as played.
        Assert.Equal(1, w.StoredRecords.Find(1)!.played);
    }

    [Fact]
    public void The_hud_gear_opens_the_settings_screen_which_holds_the_battle_until_it_closes()
    {
        using var w = new BattleWorld();
        var hud = w.Engine.FindObjectOfType<UIBattle>()!;
        hud.OnClickSetting();
        w.Runner.StepSeconds(1);
        var settings = w.Home.Stack.GetLayer<Game.Screens.Settings.UISetting>()!;
        Assert.True(w.Battle.IsPaused);
        Assert.True(settings.backHomeObject!.ActiveSelf, "no way home over a battle");
        var left = w.Battle.currentTime;
        w.Runner.StepSeconds(3);
        Assert.Equal(left, w.Battle.currentTime);

        settings.CloseBtn();
        w.Runner.StepSeconds(2.5);
        Assert.False(w.Battle.IsPaused);
        Assert.True(w.Battle.currentTime < left, "the clock did not go on");
    }

    [Fact]
    public void A_pause_holds_the_clock_and_the_characters_and_a_resume_goes_on_from_there()
    {
        using var w = new BattleWorld();
        w.Runner.StepSeconds(2);
        var left = w.Battle.currentTime;
        var monsterAt = w.Monster.Transform.Position;
        // The monster is told to walk before the pause, so an unchanged position shows that the
        // pause holds it and not that it had nowhere to go.
        w.Monster.Steer = new Vector2(1f, 0f);
        w.Battle.OnPauseGame();
        Assert.True(CurrentRound.Pausable?.IsPaused);
        w.Runner.StepSeconds(5);
        Assert.Equal(left, w.Battle.currentTime);
        Assert.Equal(monsterAt, w.Monster.Transform.Position);

        w.Battle.OnResumeGame();
        w.Runner.StepSeconds(3);
        Assert.True(w.Battle.currentTime < left, "the clock did not go on");
        Assert.True(StaticData.IsPlay);
    }
}
