/*
 * Checks how the friend squad places, dresses and paces its friends and passes orders on to them,
 * by running the real squad in a world built by FriendLevel.Open. The placing and pacing tests
 * close the start in with RoomRoundTheStart and work out the expected points with RoomExit, so
 * both rest on the same four room constants. Each test opens and disposes its own world. Only the
 * test of a friend's death enters the round; the others look at the squad as it is before the
 * start.
 */
using System.Numerics;
using Hushland.Game.Characters.Friends;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Content;
using Hushland.Platform.Animation;
using static Hushland.Game.Tests.Characters.Friends.FriendLevel;

namespace Hushland.Game.Tests.Characters.Friends;

/// <summary>
/// xUnit does not run classes of one collection in parallel, so these tests never overlap with
/// others under this name, such as FriendFrightTests.
/// </summary>
[Collection("GameSingletons")]
public class FriendSquadTests
{
    // A closed room round the start, inside x −4 … 8 and y −15 … −3.
    private const float Left = -4, Right = 8, Bottom = -15, Top = -3;

    /// <summary>
    /// Map rectangles are in pixels with y pointing down, hence the factor u and the negated y.
    /// Each wall is one unit thick and lies outside the room: the left one spans x −5 … −4, and its
    /// height of 14 units (y −2 … −16) closes the corners.
    /// </summary>
    private static void RoomRoundTheStart(MapFixture m)
    {
        var walls = m.LayerNamed("Walls")["objects"]!.AsArray();
        const float u = MapFixture.Ppu;
        walls.Add(MapFixture.Rect(2, (Left - 1) * u, -(Top + 1) * u, u, (Top - Bottom + 2) * u));
        walls.Add(MapFixture.Rect(3, Right * u, -(Top + 1) * u, u, (Top - Bottom + 2) * u));
        walls.Add(MapFixture.Rect(4, (Left - 1) * u, -(Top + 1) * u, (Right - Left + 2) * u, u));
        walls.Add(MapFixture.Rect(5, (Left - 1) * u, -Bottom * u, (Right - Left + 2) * u, u));
    }

    /// <summary>Where a ray from <paramref name="p"/> along <paramref name="d"/> leaves the room.</summary>
    private static Vector2 RoomExit(Vector2 p, Vector2 d)
    {
        // The ray leaves through whichever wall it meets first, so the smaller of the two
        // distances wins. This holds only for a point inside the room. From (2, −9) along (1, 0)
        // the right wall is 6 away, which gives (8, −9).
        var t = float.MaxValue;
        // A ray parallel to a pair of walls never meets them, and the check also avoids dividing
        // by a component near zero.
        if (MathF.Abs(d.X) > 1e-6f)
        {
            t = MathF.Min(t, ((d.X > 0 ? Right : Left) - p.X) / d.X);
        }
        if (MathF.Abs(d.Y) > 1e-6f)
        {
            t = MathF.Min(t, ((d.Y > 0 ? Top : Bottom) - p.Y) / d.Y);
        }
        return p + t * d;
    }

    [Fact]
    public void Three_friends_spawn_at_0_120_and_240_degrees_one_unit_inside_a_wall_on_either_side()
    {
        using var w = Open(friends: 3, edit: RoomRoundTheStart);
        var friends = w.RealSquad.Friends;
        Assert.Equal(3, friends.Count);
        for (var k = 0; k < 3; k++)
        {
            var theta = k * 2 * MathF.PI / 3;
            // The expected spot starts from a point three units from the start, with a ray through
            // the start and its opposite. For friend 0 that point is (5, −9) and u is (−1, 0), so
            // the walls at x −4 and 8 give (−3, −9) and (7, −9).
            var circle = Start + 3 * new Vector2(MathF.Cos(theta), MathF.Sin(theta));
            var u = Vector2.Normalize(Start - circle);
            var ahead = RoomExit(circle, u) - u;
            var behind = RoomExit(circle, -u) + u;
            var at = Flat(friends[k].Transform.Position);
            // Either side is accepted, as the test does not fix which one a friend takes.
            Assert.True(Vector2.Distance(at, ahead) < 1e-3f || Vector2.Distance(at, behind) < 1e-3f, $"friend {k} at {at}, not {ahead} or {behind}");
            Assert.Equal(0f, friends[k].Transform.Position.Z);
        }
    }

    [Fact]
    public void With_no_wall_within_reach_on_the_chosen_side_a_friend_spawns_on_the_start()
    {
        // The open map: only the middle wall (x 9 … 10) is in reach, straight along the x axis.
        using var w = Open();
        foreach (var f in w.RealSquad.Friends)
        {
            // Two places are right: the start itself, or (8, −9), one unit short of the wall face
            // at x 9.
            var at = Flat(f.Transform.Position);
            Assert.True(Vector2.Distance(at, Start) < 1e-3f || Vector2.Distance(at, new Vector2(8, -9)) < 1e-3f, $"{f.Name} at {at}");
        }
    }

    [Fact]
    public void Each_friend_is_made_from_the_friend_template_and_wears_its_catalogue_look()
    {
        using var w = Open(friends: 3);
        var squad = w.RealSquad;
        for (var k = 0; k < 3; k++)
        {
            var f = squad.Friends[k];
            Assert.Equal(k, f.ID);
            Assert.Same(squad.Transform, f.Transform.Parent);
            Assert.Equal("Player", f.Tag);
            Assert.Equal(LevelLayers.Friend, f.GameObject.Layer);
            Assert.Equal(StateFriend.Idle, f.state);
            Assert.Same(f.Transform.GetChild(0), f.Look);
            Assert.Same(f.Look!.GetComponent<Animator>(), f.animator);
            Assert.Equal($"Characters/{f.friendObj!.skinId}/idle", f.Look.GetChild(1).GetComponent<Platform.Rendering.SpriteRenderer>()!.Sprite?.Path);
            Assert.Equal(new Vector3(Friend.InitialLookScale), f.Look.LocalScale);
            Assert.False(f.spriteRendererBox!.GameObject.ActiveSelf);
            // Exactly one entry of the dictionary may be true, however many it holds.
            Assert.Single(f.BoxDictionary, e => e.Value);
            Assert.InRange(f.walk, 1, 3);
            Assert.Equal(string.Empty, f.textName!.Text);
        }
    }

    [Fact]
    public void Before_the_start_each_friend_paces_its_line_between_the_two_walls()
    {
        using var w = Open(friends: 3, edit: RoomRoundTheStart);
        var friends = w.RealSquad.Friends;
        // The line of each friend is taken from its spawn point before any frame runs. The closed
        // room keeps that point off the start, where the direction would have no length to
        // normalize.
        var ends = friends.Select(f =>
        {
            var u = Vector2.Normalize(Start - Flat(f.Transform.Position));
            return (A: RoomExit(Start, u) - u, B: RoomExit(Start, -u) + u);
        }).ToList();
        var nearest = friends.Select(_ => (A: float.MaxValue, B: float.MaxValue)).ToList();
        // 270 rounds of two frames make 540 frames, or 9 seconds at 1/60 s each, in which both
        // ends must be visited.
        for (var i = 0; i < 270; i++)
        {
            w.Runner.StepFrames(2);
            for (var k = 0; k < friends.Count; k++)
            {
                var p = Flat(friends[k].Transform.Position);
                var (a, b) = ends[k];
                var along = Vector2.Normalize(b - a);
                // Taking away the part of the offset that runs along the line leaves the sideways
                // distance, so a friend may be anywhere along its line but not beside it.
                var off = p - a - Vector2.Dot(p - a, along) * along;
                Assert.True(off.Length() < 0.3f, $"friend {k} strayed to {p}");
                nearest[k] = (MathF.Min(nearest[k].A, Vector2.Distance(p, a)), MathF.Min(nearest[k].B, Vector2.Distance(p, b)));
            }
            // By now 62 frames have run, about one second, and each friend must be on the move.
            if (i == 30)
            {
                Assert.All(friends, f => Assert.True(f.run));
            }
        }
        Assert.All(nearest, n => Assert.True(n.A < 0.3f && n.B < 0.3f, $"came within {n.A} and {n.B} of the ends"));
    }

    [Fact]
    public void A_friend_gone_after_its_death_is_left_alone_by_the_relays_but_not_by_the_pacing()
    {
        using var w = Open();
        w.Enter();
        var squad = w.RealSquad;
        var (dead, alive) = (squad.Friends[0], squad.Friends[1]);
        dead.Death();
        w.Runner.StepSeconds(5.1);
        Assert.False(dead.GameObject.ActiveSelf);
        // The flag is set by hand on the inactive friend as a marker: if Stop reached it, the flag
        // would drop as it does for the living one.
        dead.run = true;
        Assert.True(alive.run);

        squad.Stop();
        Assert.True(dead.run);
        Assert.False(alive.run);

        // The opposite marker: NotifyMakeNoise has to raise the flag even on the inactive friend.
        dead.run = false;
        squad.NotifyMakeNoise();
        Assert.True(dead.run);
    }

    [Fact]
    public void An_empty_catalogue_run_makes_no_friends_and_every_relay_does_nothing()
    {
        using var w = Open(friends: 0);
        var squad = w.RealSquad;
        squad.NotifyMakeNoise();
        squad.Stop();
        squad.Recover();
        squad.PlayEmotionWin();
        squad.PlayEmotionLose();
        squad.PlayEmotionTimeout();
        Assert.Empty(squad.Friends);
        Assert.Equal(0, squad.Transform.ChildCount);
    }
}
