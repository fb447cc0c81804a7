/*
 * Checks RoutePlanner on the fixed SquareLevel, where the right routes can be worked out by hand,
 * and runs each case in both the cached and the literal mode. The tables cover monster routes,
 * which end on a waypoint, and friend routes, which end on the goal itself. The remaining tests
 * cover the fallbacks of the index lookups, the refilling of the destination stack and levels
 * without waypoints. Route lists often start with the stray point (99, 99), which shows whether a
 * call cleared the list or left it alone.
 */
using System.Numerics;
using Hushland.Game.Navigation;


namespace Hushland.Game.Tests.Navigation;

[Collection(ReferencePlannerCollection.Name)]
public class RoutePlannerTests
{
    private static readonly Vector2[] W = SquareLevel.Waypoints;

    public static TheoryData<RoutePlanMode, string, Vector2, Vector2, Vector2[]> BossCases()
    {
        var data = new TheoryData<RoutePlanMode, string, Vector2, Vector2, Vector2[]>();
        foreach (var mode in Enum.GetValues<RoutePlanMode>())
        {
            // Both ways round the pillar are 20 long: the lower-index middle (1) wins. The route ends on
            // the waypoint nearest the box spot, not on the spot.
            data.Add(mode, "tie round the pillar", new(1, 1), new(9, 9), [W[0], W[1], W[2]]);
            // (5, 0) is 5 away from both waypoint 0 and waypoint 1.
            data.Add(mode, "equally near starts: the lower index", new(5, 0), new(-1, 10), [W[0], W[3]]);
            data.Add(mode, "start is goal", new(1, 1), new(-1, -1), [W[0]]);
            // (31, 0) is nearest to waypoint 4, which the long wall separates from the square.
            data.Add(mode, "goal cut off", new(1, 1), new(31, 0), []);
            // (5, 5) lies inside the pillar, so all sight lines from it are blocked. The goal
            // snaps to waypoint 2, and the tie between the two ways round goes to waypoint 1
            // again.
            data.Add(mode, "boss sees nothing: from waypoint 0", new(5, 5), new(10, 11), [W[0], W[1], W[2]]);
            // The closest waypoint is still 19,990 away, beyond the reach of 10,000, so the goal
            // falls back to waypoint 0 and the route runs there from waypoint 1.
            data.Add(mode, "goal too far for any waypoint: waypoint 0", new(10, 1), new(0, 20_000), [W[1], W[0]]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(BossCases))]
    public void A_monster_patrol_runs_between_the_waypoints_nearest_to_it_and_to_its_box_spot(RoutePlanMode mode, string name, Vector2 boss, Vector2 destination, Vector2[] expected)
    {
        var planner = SquareLevel.Planner(mode);
        var route = new List<Vector2> { new(99, 99) };

        var found = planner.PlanBossPatrol(boss, destination, route);

        // Compared by hand so that a failure names the case and prints the route.
        Assert.True(expected.SequenceEqual(route), $"{name}: got {string.Join(" ", route)}");
        Assert.Equal(expected.Length > 0, found);
    }

    public static TheoryData<RoutePlanMode, string, bool, Vector2, Vector2, bool, Vector2[]> FriendCases()
    {
        var data = new TheoryData<RoutePlanMode, string, bool, Vector2, Vector2, bool, Vector2[]>();
        foreach (var mode in Enum.GetValues<RoutePlanMode>())
        {
            // search (true) or return (false), friend, goal, found, route; a failed return keeps the old route.
            data.Add(mode, "search ends on the box", true, new(1, 1), new(10, 5), true, [W[0], W[1], new(10, 5)]);
            // The box is 2 away and the nearest corners about 5.4, so the appended goal is itself
            // the start and the route has one point.
            data.Add(mode, "box in sight and nearest: the box alone", true, new(12, 5), new(10, 5), true, [new(10, 5)]);
            data.Add(mode, "box cut off: empty", true, new(1, 1), new(30, 5), false, []);
            // The pillar blocks the straight line from waypoint 1 to (0, 5), so the route goes
            // round by waypoint 0.
            data.Add(mode, "return ends on the win area", false, new(10, 1), new(0, 5), true, [W[1], W[0], new(0, 5)]);
            data.Add(mode, "win area cut off: route kept", false, new(10, 1), new(30, 5), false, [new(99, 99)]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(FriendCases))]
    public void A_friend_route_ends_on_its_goal_itself(RoutePlanMode mode, string name, bool search, Vector2 friend, Vector2 goal, bool expectFound, Vector2[] expected)
    {
        var planner = SquareLevel.Planner(mode);
        var route = new List<Vector2> { new(99, 99) };

        // The two calls differ on failure: a search empties the route, a return leaves the old one
        // in place.
        var found = search ? planner.PlanFriendSearch(friend, goal, route) : planner.PlanFriendReturn(friend, goal, route);

        Assert.True(expected.SequenceEqual(route), $"{name}: got {string.Join(" ", route)}");
        Assert.Equal(expectFound, found);
    }

    [Theory]
    [InlineData(RoutePlanMode.Cached)]
    [InlineData(RoutePlanMode.Literal)]
    public void Nearest_waypoint_lookups_fall_back_as_each_caller_expects(RoutePlanMode mode)
    {
        var planner = SquareLevel.Planner(mode);
        // Nothing is visible from here, so each lookup shows its own fallback: 0 for the monster,
        // -1 for the friend, and 0 for SetCurrentIndex, which also counts the goal.
        var insidePillar = new Vector2(5, 5);

        Assert.Equal(1, planner.GetIndexPositionByBoss(new(9, 1)));
        Assert.Equal(0, planner.GetIndexPositionByBoss(insidePillar));
        Assert.Equal(3, planner.GetIndexPositionByAlly(new(1, 9)));
        Assert.Equal(-1, planner.GetIndexPositionByAlly(insidePillar));
        Assert.Equal(0, planner.SetCurrentIndex(insidePillar, new(1, 1)));
        Assert.Equal(W.Length, planner.SetCurrentIndex(new(12, 5), new(10, 5))); // the appended goal
        // Waypoint 3 at (0, 10) is exactly 10,000 away, so the limit itself is already out of
        // reach.
        Assert.Equal(-1, planner.GetIndexPositionByAlly(new(0, 10_010))); // 10000 away is never near
    }

    [Theory]
    [InlineData(RoutePlanMode.Cached)]
    [InlineData(RoutePlanMode.Literal)]
    public void Successive_monster_plans_take_the_box_spots_from_the_last_to_the_first_and_start_over(RoutePlanMode mode)
    {
        var planner = SquareLevel.Planner(mode);
        // Spots A..D just outside corners 0..3.
        var boxPoints = new List<Vector2> { new(-1, -1), new(11, -1), new(11, 11), new(-1, 11) };
        var stack = new Stack<Vector2>();
        var refills = 0;
        // Stands in for the level's refill: the planner calls it when the stack has run out. The
        // last spot pushed lies on top, so patrols begin with D and work back to A.
        void GenerateDesBoss()
        {
            refills++;
            stack.Clear();
            foreach (var p in boxPoints)
            {
                stack.Push(p);
            }
        }
        var route = new List<Vector2>();
        var ends = new List<Vector2>();

        // Six plans over four spots force the stack to run out once on the way.
        for (var plan = 0; plan < 6; plan++)
        {
            Assert.Equal(BossRouteStatus.Found, planner.PlanBossPatrol(new(1, 1), stack, GenerateDesBoss, route));
            ends.Add(route[^1]);
        }

        Assert.Equal([W[3], W[2], W[1], W[0], W[3], W[2]], ends);
        // One refill for the stack that starts empty, one more after its four spots are used up.
        Assert.Equal(2, refills);
    }

    [Theory]
    [InlineData(RoutePlanMode.Cached)]
    [InlineData(RoutePlanMode.Literal)]
    public void Without_box_spots_a_monster_gets_no_route_until_the_destinations_change(RoutePlanMode mode)
    {
        var planner = SquareLevel.Planner(mode);
        var boxPoints = new List<Vector2>();
        var stack = new Stack<Vector2>();
        var refills = 0;
        // Reads boxPoints at the time of the call, so a spot added later appears with the next
        // refill.
        void GenerateDesBoss()
        {
            refills++;
            stack.Clear();
            boxPoints.ForEach(stack.Push);
        }
        var route = new List<Vector2> { new(99, 99) };
        var seen = planner.DestinationsVersion;

        Assert.Equal(BossRouteStatus.NoDestination, planner.PlanBossPatrol(new(1, 1), stack, GenerateDesBoss, route));
        Assert.Empty(route);
        // A refill that brings nothing is not repeated within the same plan.
        Assert.Equal(1, refills);
        Assert.Equal(seen, planner.DestinationsVersion); // nothing new: no reason to plan again

        boxPoints.Add(new(11, 11));
        // Moves the version on, so a caller that compares it with the value it kept can tell that
        // planning is worth another try.
        planner.DestinationsChanged();
        Assert.NotEqual(seen, planner.DestinationsVersion);
        Assert.Equal(BossRouteStatus.Found, planner.PlanBossPatrol(new(1, 1), stack, GenerateDesBoss, route));
        Assert.Equal([W[0], W[1], W[2]], route);
        // This stack already holds a spot, so no refill is needed. The spot snaps to waypoint 4,
        // which cannot be reached: that is NoPath, as distinct from NoDestination, and the route
        // is emptied as well.
        Assert.Equal(BossRouteStatus.NoPath, planner.PlanBossPatrol(new(1, 1), new Stack<Vector2>([new(31, 0)]), GenerateDesBoss, route));
        Assert.Empty(route);
    }

    [Theory]
    [InlineData(RoutePlanMode.Cached)]
    [InlineData(RoutePlanMode.Literal)]
    public void A_level_without_waypoints_leaves_monsters_without_a_route_and_sends_friends_straight_to_the_goal(RoutePlanMode mode)
    {
        // Empty arrays, not null: SquareLevel.Planner replaces null with its own five waypoints.
        var planner = SquareLevel.Planner(mode, boss: [], ally: []);
        var route = new List<Vector2> { new(99, 99) };

        // Index 0 comes back although no waypoint has it, and a plan built on it must still answer
        // false instead of failing.
        Assert.Equal(0, planner.GetIndexPositionByBoss(new(1, 1)));
        Assert.False(planner.PlanBossPatrol(new(1, 1), new(9, 9), route));
        Assert.Empty(route);
        // With no waypoints the appended goal has index 0, which is also the lookup's fallback.
        // Start and goal are then the same node, and the route is the goal alone.
        Assert.True(planner.PlanFriendSearch(new(1, 1), new(1, 3), route));
        Assert.Equal([new Vector2(1, 3)], route);
        // Even a goal out of sight is the only point, so the friend walks to it.
        Assert.True(planner.PlanFriendReturn(new(1, 1), new(9, 9), route));
        Assert.Equal([new Vector2(9, 9)], route);
    }
}
