using System.Numerics;
using Hushland.Game.Characters.Friends;
using Hushland.Game.Round;
using Hushland.Game.Tests.Data;

namespace Hushland.Game.Tests.Battle;

[Collection(GameSingletons.Name)]
public class BattleFriendTests
{
    public static TheoryData<float, float, bool, float, float> FleeGoals() => new()
    {
        // monster x, y; whether there is a goal; the goal's x, y (the friend stands at the origin)
        { -3f, 0f, true, 6f, 0f },  // from the west: east, the nearer waypoint there scores less
        { 3f, 0f, true, -4f, 1f },  // from the east: the one waypoint on the far side
        { 0f, -3f, true, 0f, 5f },  // from the south: north rather than the slanting west
        { 0f, 3f, false, 0f, 0f },  // from the north: every waypoint lies beside or towards it
    };

    [Theory]
    [MemberData(nameof(FleeGoals))]
    public void A_friend_runs_to_the_waypoint_within_reach_that_puts_most_ground_between_it_and_the_monster(float mx, float my, bool found, float gx, float gy)
    {
        // Besides the four: one too close to be worth a run, one beyond a flight's reach.
        Vector2[] waypoints = [new(6f, 0f), new(3f, 0f), new(-4f, 1f), new(0f, 5f), new(0.5f, 0.3f), new(20f, 0f)];
        Assert.Equal(found, Friend.FleeGoal(waypoints, Vector2.Zero, new Vector2(mx, my), out var goal));
        if (found)
        {
            Assert.Equal(new Vector2(gx, gy), goal);
        }
    }

    [Fact]
    public void A_friend_that_sees_the_monster_close_by_freezes_then_keeps_still_in_its_disguise_and_comes_out_once_it_is_far()
    {
        using var w = new BattleWorld();
        w.Runner.StepSeconds(2); // the friends are on their way
        var friend = w.Friends.First(f => f.state == StateFriend.Detect);
        var mind = friend.GetComponent<FriendHostile>()!;
        var at = GameManager.Flat(friend.Transform.Position);
        w.PlaceMonster(at + OpenSide(w, at, 2f));

        Assert.True(w.Runner.RunUntil(() => mind.Startled, 0.6), "it did not see the monster two units away");
        var frozenAt = friend.Transform.Position;
        Assert.True(w.Runner.RunUntil(() => friend.hide, 1), "it did not hide");
        Assert.Equal("Hide", friend.GameObject.Tag);
        Assert.Equal(frozenAt, friend.Transform.Position);
        w.Runner.StepSeconds(2);
        Assert.Equal(frozenAt, friend.Transform.Position); // a searcher keeps still in its disguise

        w.PlaceMonster(at + new Vector2(40f, 40f));
        Assert.True(w.Runner.RunUntil(() => !friend.hide, 1), "it stayed hidden with the monster far away");
        Assert.Equal("Player", friend.GameObject.Tag);
        w.Runner.StepSeconds(1);
        Assert.NotEqual(frozenAt, friend.Transform.Position); // back on its way
    }

    [Fact]
    public void A_friend_does_not_see_the_monster_through_a_wall()
    {
        using var w = new BattleWorld();
        w.Runner.StepSeconds(2);
        var friend = w.Friends.First(f => f.state == StateFriend.Detect);
        var mind = friend.GetComponent<FriendHostile>()!;
        var at = GameManager.Flat(friend.Transform.Position);
        var behind = WalledSide(w, at, 3f);
        Assert.True(behind is not null, "no wall next to the friend");
        w.Freeze();
        mind.Enabled = true;
        w.PlaceMonster(at + behind!.Value);
        w.Runner.StepSeconds(1);

        Assert.False(mind.Startled || friend.hide || friend.IsFleeing);
    }

    /// <summary>A direction from <paramref name="at"/> in which the floor is open for <paramref name="distance"/>, times that distance.</summary>
    private static Vector2 OpenSide(BattleWorld w, Vector2 at, float distance) =>
        Sides.First(d => w.Engine.Physics.Raycast(at, d, distance + 0.6f, Shared.LevelLayers.SightMask) is null) * distance;

    /// <summary>A direction in which a wall stands within <paramref name="distance"/>, times that distance.</summary>
    private static Vector2? WalledSide(BattleWorld w, Vector2 at, float distance)
    {
        foreach (var d in Sides)
        {
            if (w.Engine.Physics.Raycast(at, d, distance - 0.8f, Shared.LevelLayers.SightMask) is not null)
            {
                return d * distance;
            }
        }
        return null;
    }

    private static readonly Vector2[] Sides = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];
}
