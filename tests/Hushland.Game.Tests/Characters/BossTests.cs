/*
 * Runs the monsters in headless rounds and checks how they patrol, chase, kill, give up a hidden
 * target and, for the shadow kind, rise and sink. Most tests build a RoundWorld, add a monster of
 * their own, move the player by hand and step the runner before reading the monster's state; the
 * last one loads a level through HomeWorld instead. Play state, level and the killer's name live
 * in the static StaticData, which tests both write and read, so the class belongs to a shared
 * collection and does not run in parallel with the others in it.
 */
using System.Numerics;
using Hushland.Game.Characters.Bosses;
using Hushland.Game.Characters.Player;
using Hushland.Game.Content.Levels;
using Hushland.Game.Content.Templates;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Round;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Platform.Core;

namespace Hushland.Game.Tests.Characters;

[Collection("GameSingletons")]
public class BossTests
{
    /// <summary>
    /// Builds a level entry for the kind, places it under the level's root and steps one frame, so
    /// the caller gets a monster that has already been through its first frame. T has to be the
    /// component the kind's template carries, as with "Blue" and BlueBoss, since the null check is
    /// suppressed.
    /// </summary>
    private static T Place<T>(RoundWorld w, string kind, Vector2 at, params Vector2[] pivots) where T : BossBase
    {
        var monster = BossTemplates.Place(new LevelBoss("", "test", kind, at, true, true, 1.2f, 5f, pivots), w.Built!.Root.Transform);
        w.Runner.StepFrame();
        return monster.GetComponent<T>()!;
    }

    private static GameObject Player(RoundWorld w) => w.Gm.PlayerObject!;

    [Fact]
    public void The_fixture_level_places_its_orange_monster_between_its_pivots()
    {
        using var w = new RoundWorld(realPlayer: true);
        var orange = w.Built!.Bosses.Single().GetComponent<OrangeBoss>()!;
        // Placed at the midpoint when enabled; a few steps of shuttling have passed since.
        Assert.InRange(orange.Transform.Position.X, 9f, 11f);
        // The last argument is a number of decimals: the beat is level, so y must still match the
        // pivots to two places.
        Assert.Equal(-11f, orange.Transform.Position.Y, 2);
    }

    [Fact]
    public void An_orange_monster_shuttles_between_its_pivots_even_when_the_round_is_not_live()
    {
        using var w = new RoundWorld(realPlayer: true);
        var orange = Place<OrangeBoss>(w, "Orange", new(-10, -5), new Vector2(-14, -5), new Vector2(-6, -5));
        StaticData.IsPlay = false;
        var xs = new List<float>();
        // Twenty seconds are sampled every half second, because one reading could fall anywhere on
        // the beat and would not show that it turns at both ends.
        for (var i = 0; i < 40; i++)
        {
            w.Runner.StepSeconds(0.5);
            xs.Add(orange.Transform.Position.X);
        }
        // With pivots at x -14 and -6, passing -13 and -7 proves it comes within one unit of each
        // end; the check after it allows one unit of overshoot.
        Assert.True(xs.Min() < -13f && xs.Max() > -7f, $"range {xs.Min()}..{xs.Max()}");
        Assert.All(xs, x => Assert.InRange(x, -15f, -5f));
    }

    [Fact]
    public void A_chase_pushes_harder_the_longer_it_lasts_and_a_wall_turns_the_aim_a_quarter()
    {
        using var w = new RoundWorld(realPlayer: true);
        w.Enter();
        var boss = Place<BlueBoss>(w, "Blue", new(8.2f, -9));
        // Patrolling is ended first, so that the target set by hand below decides where the
        // monster aims.
        boss.StopDetect();
        var player = Player(w);
        player.Transform.Position = new Vector3(11.5f, -9, 0); // the wall (x 9..10) stands between them
        boss.Target = player.Transform;
        boss.Follow = true;
        w.Runner.StepFrame();
        // Straight at the player would be (1, 0); with the wall in between the aim becomes (0, 1),
        // a quarter turn.
        Assert.Equal(0f, boss.Direction.X, 3);
        Assert.Equal(1f, boss.Direction.Y, 3);
        Assert.Equal(0f, boss.deltaSpeed); // blocked: the extra force restarts every frame

        // The player moves 3.5 units to the left, away from the wall, so the line between the two
        // is clear and the force may build up.
        player.Transform.Position = new Vector3(boss.Transform.Position.X - 3.5f, boss.Transform.Position.Y, 0);
        var before = boss.deltaSpeed;
        w.Runner.StepSeconds(0.5);
        // Half a second at two per second adds 1.0; the margin of 0.1 absorbs the frame steps.
        Assert.InRange(boss.deltaSpeed - before, 0.9f, 1.1f); // two per second of clear chase
        Assert.True(boss.Direction.X < -0.9f);
    }

    [Theory]
    [InlineData(1.5f, 1.2f, 0.25f)]
    [InlineData(-1.5f, -1.2f, -0.25f)]
    public void A_kill_holds_the_victim_in_front_of_the_monster_and_the_monster_rests(float side, float dx, float dy)
    {
        using var w = new RoundWorld(realPlayer: true);
        w.Enter();
        var boss = Place<BlueBoss>(w, "Blue", new(-8, -5));
        var player = Player(w);
        player.Transform.Position = boss.Transform.Position + new Vector3(side, 0, 0);
        // Kill is called directly, so the starting offset is exact: a victim 1.5 to the right is
        // moved to (1.2, 0.25), and one on the left to the mirrored (-1.2, -0.25).
        boss.Kill(player.Transform);
        var p = player.Transform.Position - boss.Transform.Position;
        Assert.Equal(dx, p.X, 3);
        Assert.Equal(dy, p.Y, 3);
        Assert.True(boss.killing);
        // The rest lasts five seconds, bracketed here by readings at 4.9 and 5.1.
        w.Runner.StepSeconds(4.9);
        Assert.True(boss.killing);
        w.Runner.StepSeconds(0.2);
        Assert.False(boss.killing);
    }

    [Fact]
    public void Touching_the_player_kills_it_and_a_hidden_target_is_let_go()
    {
        using var w = new RoundWorld(realPlayer: true);
        w.Enter();
        var boss = Place<BlueBoss>(w, "Blue", new(-8, -5));
        boss.StopDetect();
        var player = Player(w);
        var character = player.GetComponent<Hushland.Game.Characters.Player.Player>()!;
        // The monster stands at x -8, so the player is 2.5 units off and gets noticed by sight,
        // without a contact that would kill.
        player.Transform.Position = new Vector3(-5.5f, -5, 0); // inside its sight, not touching
        w.Runner.StepSeconds(0.2);
        Assert.Same(player.Transform, boss.Target);
        character.HideAndSneek();
        w.Runner.StepSeconds(0.6);
        Assert.Null(boss.Target);

        // Out in the open again, away from the monster (a contact that began while hidden is no kill)...
        player.Transform.Position = boss.Transform.Position + new Vector3(0, 6, 0);
        // The same call toggles hiding, so this second one brings the player back out. It comes
        // after the move, which keeps the two from touching at that moment.
        character.HideAndSneek();
        w.Runner.StepSeconds(0.6);
        // ...and then walking into it.
        player.Transform.Position = boss.Transform.Position + new Vector3(0.8f, 0, 0);
        w.Runner.StepSeconds(0.3);
        Assert.False(character.IsAlivePlayer);
        Assert.Equal("Blue", StaticData.ENEMY_STRING);
    }

    [Fact]
    public void The_green_monster_swallows_even_a_hiding_player_into_itself()
    {
        using var w = new RoundWorld(realPlayer: true);
        w.Enter();
        var green = Place<GreenBoss>(w, "Green", new(-8, -5));
        green.StopDetect();
        Assert.Contains("GreenBoss", green.Name);
        var player = Player(w);
        var character = player.GetComponent<Hushland.Game.Characters.Player.Player>()!;
        // Hiding comes before the contact on purpose: the test must show that being hidden does
        // not protect against this kind.
        character.HideAndSneek();
        w.Runner.StepSeconds(0.6);
        player.Transform.Position = green.Transform.Position + new Vector3(1f, 0, 0);
        w.Runner.StepSeconds(0.3);
        Assert.False(character.IsAlivePlayer);
        Assert.Equal("Green", StaticData.ENEMY_STRING);
        // The player was put one unit away, so ending within half a unit shows that the kill
        // pulled it in rather than holding it out in front.
        Assert.True(Vector3.Distance(player.Transform.Position, green.Transform.Position) < 0.5f);
    }

    [Fact]
    public void A_monster_patrols_towards_box_spots_and_without_any_it_stays_put()
    {
        using var w = new RoundWorld(realPlayer: true);
        w.Enter();
        var boss = Place<BlueBoss>(w, "Blue", new(14, -1.5f)); // by the far waypoint: its route leads across the top
        boss.StartDetect();
        Assert.NotEmpty(boss.DetectPoints);
        Assert.True(boss.run);
        var start = boss.Transform.Position;
        w.Runner.StepSeconds(1);
        Assert.True(Vector3.Distance(start, boss.Transform.Position) > 0.5f);

        // With no box spots there is nothing to plan a route from, so the monster must neither set
        // its run flag nor leave a TravelPoint routine running.
        using var empty = new RoundWorld(boxSpots: 0, realPlayer: true);
        empty.Enter();
        var idle = Place<BlueBoss>(empty, "Blue", new(4, -1.5f));
        idle.StartDetect();
        empty.Runner.StepSeconds(1);
        Assert.Empty(idle.DetectPoints);
        Assert.False(idle.run);
        Assert.False(empty.Engine.Scheduler.IsRunning(idle, "TravelPoint"));
    }

    [Fact]
    public void The_shadow_monster_rises_and_sinks_every_five_seconds_while_the_round_is_live()
    {
        using var w = new RoundWorld(realPlayer: true);
        // Three seconds pass without a rise because the round is not live yet; Enter then raises
        // it at once, and the five-second turns count from there.
        var obuga = Place<OBugaBoss>(w, "Obuga", new(-8, -5)); // started before the round is live
        w.Runner.StepSeconds(3);
        Assert.False(obuga.IsRisen);
        w.Enter();
        Assert.True(obuga.IsRisen);
        // Counted from Enter, it is up until 5 s, down until 10 s and up again after that; the
        // readings fall at 5.1 and 10.1 s, just past each change.
        w.Runner.StepSeconds(5.1);
        Assert.False(obuga.IsRisen);
        w.Runner.StepSeconds(5);
        Assert.True(obuga.IsRisen);

        StaticData.IsPlay = false; // a death: it finishes its turn and waits down
        w.Runner.StepSeconds(6);
        Assert.False(obuga.IsRisen);
        // Twenty seconds would hold four more turns, so still being down shows that the cycle
        // waits for play and does not merely run late.
        w.Runner.StepSeconds(20);
        Assert.False(obuga.IsRisen);
        StaticData.IsPlay = true; // revived: it rises again
        w.Runner.StepSeconds(0.1);
        Assert.True(obuga.IsRisen);
    }

    [Fact]
    public void On_the_library_level_the_shadows_rise_once_the_round_is_entered_and_a_risen_one_kills()
    {
        using var w = new HomeWorld();
        // The level number is set before the scene loads, so that the round starts with it already
        // in place.
        StaticData.LEVEL = 3;
        w.Engine.Scenes.LoadScene("Level_3");
        Assert.True(w.Runner.RunUntil(() => StaticData.ISREADY, 20), "the round did not start");
        var shadows = w.Engine.FindObjectsOfType<OBugaBoss>();
        Assert.Equal(3, shadows.Count);
        Assert.True(w.Runner.RunUntil(() => shadows.All(o => o.IsRisen), 1), "the shadows did not rise");

        var player = GameManager.Instance!.PlayerObject!.GetComponent<Player>()!;
        var shadow = shadows[0];
        // An offset of 0.3 puts the player practically on top of the shadow, and the run ends as
        // soon as the kill is registered.
        player.Transform.Position = shadow.Transform.Position + new Vector3(0.3f, 0, 0);
        Assert.True(w.Runner.RunUntil(() => !player.IsAlivePlayer, 1), "the risen shadow did not kill");
        Assert.Equal("Obuga", StaticData.ENEMY_STRING);
    }
}
