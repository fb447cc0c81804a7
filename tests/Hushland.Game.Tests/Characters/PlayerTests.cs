using System.Numerics;
using Hushland.Game.Characters.Player;
using Hushland.Game.Data;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Content;
using Hushland.Game.Tests.Round;
using Hushland.Platform.Physics;

namespace Hushland.Game.Tests.Characters;

[Collection("GameSingletons")]
public class PlayerTests
{
    private static (RoundWorld World, Player Player) Spawn()
    {
        var w = new RoundWorld(realPlayer: true);
        var player = w.Gm.PlayerObject!.GetComponent<Player>()!;
        return (w, player);
    }

    private static void Steer(RoundWorld w, Vector2 stick, double seconds)
    {
        w.Engine.Input.Set(stick, []);
        w.Runner.StepSeconds(seconds);
    }

    [Theory]
    [InlineData(0.15f, false)]
    [InlineData(1f, false)]
    [InlineData(1f, true)]
    public void The_same_force_moves_the_character_however_far_the_stick_is_pushed(float deflection, bool boosted)
    {
        var (w, player) = Spawn();
        using var _ = w;
        if (boosted)
        {
            w.Gm.MoreSpeed();
        }
        // Leftwards: the open side of the test map, so nothing stops the run.
        Steer(w, new Vector2(-deflection, 0), 3);
        var speed = -player.Body!.Velocity.X;
        // Terminal speed is force / (mass × drag): 6 / 1.5 = 4, and 9 / 1.5 = 6 with the booster.
        Assert.InRange(speed, (boosted ? 6f : 4f) * 0.97f, (boosted ? 6f : 4f) * 1.01f);
        Assert.Equal(boosted ? 9f : 6f, player.SpeedNormal, 4);
        Assert.Equal(boosted ? 3.6f : 2.4f, player.SpeedBox, 4);
    }

    [Fact]
    public void The_character_faces_its_way_and_keeps_facing_when_the_stick_is_let_go()
    {
        var (w, player) = Spawn();
        using var _ = w;
        Steer(w, new Vector2(1, 0), 0.2);
        Assert.Equal(new Vector3(0.7f), player.Visual!.LocalScale);
        Steer(w, new Vector2(-0.5f, 0.5f), 0.2);
        Assert.Equal(new Vector3(-0.7f, 0.7f, 0.7f), player.Visual.LocalScale);
        Steer(w, Vector2.Zero, 0.5);
        Assert.Equal(new Vector3(-0.7f, 0.7f, 0.7f), player.Visual.LocalScale);
        Assert.False(player.run);
    }

    [Fact]
    public void Hiding_and_coming_out_within_the_tag_delay_leaves_the_character_visible()
    {
        var (w, player) = Spawn();
        using var _ = w;
        player.HideAndSneek();
        w.Runner.StepSeconds(0.2);
        Assert.Equal("Player", player.Tag); // still attackable in the first 0.4 s
        player.HideAndSneek();
        w.Runner.StepSeconds(0.5);
        Assert.Equal("Player", player.Tag);
        player.HideAndSneek();
        w.Runner.StepSeconds(0.5);
        Assert.Equal("Hide", player.Tag);
    }

    [Fact]
    public void Picking_up_delivering_and_dying_while_carrying_put_the_item_back()
    {
        var (w, player) = Spawn();
        using var _ = w;
        w.Enter();
        var box = w.Boxes().First(b => b.type == TypeMission.the_tu);
        foreach (var other in w.Boxes().Where(b => b != box))
        {
            other.Hide(); // only this box is left to touch
        }
        player.Transform.Position = box.Transform.Position;
        w.Runner.StepSeconds(0.1);
        Assert.True(player.box);
        Assert.Equal(TypeMission.the_tu, player.typeMission);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.True(player.boxSpriteRenderer!.GameObject.ActiveSelf);

        var deathSpot = player.Transform.Position + new Vector3(1, 0, 0);
        player.Transform.Position = deathSpot;
        w.Runner.StepFrame();
        player.Death("Blue");
        Assert.Equal("Blue", StaticData.ENEMY_STRING);
        Assert.True(box.GameObject.ActiveSelf && box.IsAlive);
        Assert.Equal(deathSpot.X, box.Transform.Position.X, 3);
        Assert.All(player.GameObject.GetComponentsInChildren<Collider2D>(true), c => Assert.False(c.Enabled));

        w.Runner.StepSeconds(3.5);
        w.Gm.Revive();
        Assert.False(player.box);
        Assert.Equal("Wall", player.Tag);
        w.Runner.StepSeconds(3.1);
        Assert.Equal("Player", player.Tag);

        player.Transform.Position = box.Transform.Position;
        w.Runner.StepSeconds(0.1);
        Assert.True(player.box, "picked up again after the revive");
        player.Transform.Position = w.Built!.WinArea.Transform.Position;
        w.Runner.StepSeconds(0.1);
        Assert.False(player.box);
        Assert.Contains("hud.UpdateMissionUser", w.Calls);
        Assert.Equal(1, w.Gm.StatusMissions.Single(m => m.typeMission == TypeMission.the_tu).missionNumber);
    }

    [Theory]
    [InlineData(-2.3f, true)]  // the body half over the wall's end: it rounds the corner and goes on
    [InlineData(-2.6f, true)]  // most of it over the wall's end: still steered round
    [InlineData(-3.5f, false)] // well below the end: a plain wall, the character stops against it
    public void Walking_into_a_jamb_off_centre_rounds_it_but_a_plain_wall_still_stops_the_character(float y, bool through)
    {
        var (w, player) = Spawn();
        using var _ = w;
        w.Enter();
        // The map's wall runs from x 9 to 10, up to y −2; above it the way is open.
        player.Transform.Position = new Vector3(8f, y, 0);
        w.Runner.StepFrame();
        Steer(w, new Vector2(1, 0), 2.5);
        Assert.True(through == player.Transform.Position.X > 10.5f, $"at x {player.Transform.Position.X:F2}, y {player.Transform.Position.Y:F2}");
    }

    [Fact]
    public void Along_a_corridor_one_unit_wide_between_hedges_the_character_keeps_its_pace()
    {
        // Hedges a unit thick above and below a corridor at y −9..−10, with gaps between them, on the
        // open side of the map (left of its wall).
        void Hedges(MapFixture m)
        {
            var id = 2;
            foreach (var (x, y) in new[] { (2, 8), (5, 8), (2, 10), (5, 10) })
            {
                m.LayerNamed("Walls")["objects"]!.AsArray().Add(MapFixture.Rect(id++, x * 32, y * 32, 64, 32));
            }
        }
        using var w = new RoundWorld(realPlayer: true, editMap: Hedges);
        w.Enter();
        var player = w.Gm.PlayerObject!.GetComponent<Player>()!;
        player.Transform.Position = new Vector3(8.5f, -9.6f, 0); // a little off the corridor's middle
        w.Runner.StepFrame();
        Steer(w, new Vector2(-1, 0), 2);
        // Free running covers about 5.5 units in two seconds (from standing).
        Assert.True(player.Transform.Position.X < 8.5f - 4.5f, $"only to x {player.Transform.Position.X:F2}");
        Assert.InRange(player.Transform.Position.Y, -10f, -9f);
    }

    [Theory]
    [InlineData(3f, "", 6f)]          // open floor three units to the right
    [InlineData(8.4f, "", 5.4f)]      // the map's wall from x 9 to 10 is in the way: the other side
    [InlineData(10.6f, "", 13.6f)]
    [InlineData(6.5f, "4", 8.5f)]     // walls on both sides three units off: a shorter step
    [InlineData(5.75f, "4 6.5", 5.75f)] // a corridor too narrow for any step: the death spot
    public void A_revive_lands_on_open_floor_and_never_beyond_a_wall(float x, string extraWalls, float expected)
    {
        void Walls(MapFixture m)
        {
            var id = 2;
            foreach (var at in extraWalls.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => float.Parse(v, System.Globalization.CultureInfo.InvariantCulture)))
            {
                m.LayerNamed("Walls")["objects"]!.AsArray().Add(MapFixture.Rect(id++, at * 32, 2 * 32, 32, 10 * 32));
            }
        }
        using var w = new RoundWorld(realPlayer: true, editMap: Walls);
        w.Enter();
        var player = w.Gm.PlayerObject!.GetComponent<Player>()!;
        player.Transform.Position = new Vector3(x, -7f, 0);
        w.Runner.StepFrame();
        player.Death("Blue");
        w.Runner.StepSeconds(3.5);
        w.Gm.Revive();
        Assert.Equal(expected, player.Transform.Position.X, 3);
        Assert.Equal(-7f, player.Transform.Position.Y, 3);
    }

    [Fact]
    public void Hint_arrows_appear_in_the_last_twenty_seconds_and_vanish_on_a_near_target()
    {
        var (w, player) = Spawn();
        using var _ = w;
        player.GetComponent<FirstRoundGuide>()!.Enabled = false; // a first round's guide would point one arrow all along
        w.Enter();
        w.Gm.currentTime = 25;

        // Far from the boxes, so the arrows stand on the edge of their rectangle, not on their targets.
        player.Transform.Position = new Vector3(-30, -9, 0);
        w.Runner.StepFrames(2);
        Assert.All(player.ObjectInstructions, a => Assert.False(a.GameObject.ActiveSelf));
        w.Gm.currentTime = 20;
        w.Runner.StepFrames(2);
        Assert.All(player.ObjectInstructions, a => Assert.True(a.GameObject.ActiveSelf));
        Assert.Equal(-30f + 7.5f, player.ObjectInstructions[0].Position.X, 3);

        // Standing a unit from the nearest box: its arrow rests on it and disappears.
        var nearest = w.Boxes().OrderBy(b => Vector3.Distance(b.Transform.Position, player.Transform.Position)).First();
        w.Gm.currentTime = 15;
        player.Transform.Position = nearest.Transform.Position + new Vector3(1, 0, 0);
        w.Runner.StepFrames(3);
        Assert.False(player.ObjectInstructions[0].GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 20f, 0f, 6f)]
    [InlineData(0f, -30f, 0f, -4f)]
    [InlineData(30f, 3f, 7.5f, 0.75f)]
    [InlineData(12f, 12f, 6f, 6f)]
    [InlineData(2f, 1f, 2f, 1f)]
    public void Hint_arrows_clamp_to_their_rectangle_vertical_edge_first(float dx, float dy, float x, float y)
    {
        var at = Player.HintOffset(new Vector2(dx, dy), new Vector2(-7.5f, -4f), new Vector2(7.5f, 6f));
        Assert.Equal(x, at.X, 3);
        Assert.Equal(y, at.Y, 3);
    }

    [Theory]
    [InlineData(0f, 5f, 0f)]
    [InlineData(5f, 5f, -45f)]
    [InlineData(-5f, 0f, 90f)]
    [InlineData(3f, -3f, -135f)]
    public void The_pointer_turns_from_straight_up_towards_its_target(float dx, float dy, float degrees) =>
        Assert.Equal(degrees, Player.PointerAngle(new Vector2(dx, dy)), 3);
}
