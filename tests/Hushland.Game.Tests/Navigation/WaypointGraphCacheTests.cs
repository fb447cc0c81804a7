using System.Numerics;
using Hushland.Game.Navigation;


namespace Hushland.Game.Tests.Navigation;

[Collection(ReferencePlannerCollection.Name)]
public class WaypointGraphCacheTests
{
    [Fact]
    public void Lines_of_sight_are_traced_when_a_search_needs_them_and_kept_until_the_sight_version_changes_or_they_are_dropped()
    {
        var sight = SquareLevel.Sight();
        var graph = new WaypointGraph(SquareLevel.Waypoints, sight);
        var path = new List<int>();
        var box = new Vector2(10, 5);

        // (rays after, rebuilds after, goal traces after) for each step in turn.
        var steps = new (Action Act, int Rays, int Rebuilds, int Traces)[]
        {
            // 0 sees 1 and 3; from 1 the way 1-2 is traced; 1-3 and 2-4 are never needed, their distance
            // already rules them out (3 is as near by way of 0, and 2 is the target).
            (() => graph.FindPath(0, 2, path), 7, 1, 0),
            (() => graph.FindPath(3, 1, path), 10, 1, 0),        // the three pairs left
            (() => graph.FindPath(box, 0, 5, path), 12, 1, 1),   // 0 and 1 to the box; 3 is too far round
            (() => graph.FindPath(box, 2, 5, path), 13, 1, 1),   // 2 to the box, which is then the nearest node
            (() => sight.Toggle(0), 13, 1, 1),                   // the pillar goes: nothing cast yet
            (() => graph.FindPath(0, 2, path), 19, 2, 1),        // 0 to all four, then 1-4 and 3-4
            (() => graph.FindPath(box, 0, 5, path), 20, 2, 2),   // the goal's lines are traced again too
            (() => graph.Invalidate(), 20, 2, 2),
            (() => graph.FindPath(0, 2, path), 26, 3, 2),
        };
        foreach (var (act, rays, rebuilds, traces) in steps)
        {
            act();
            Assert.Equal((rays, rebuilds, traces), (sight.Rays, graph.Rebuilds, graph.ExtraTraces));
        }
        Assert.Equal([0, 2], path); // the diagonal is open now
    }

    [Fact]
    public void The_nearest_visible_waypoint_usually_costs_one_ray()
    {
        var sight = SquareLevel.Sight();
        var graph = new WaypointGraph(SquareLevel.Waypoints, sight);

        Assert.Equal(0, graph.NearestVisible(new(1, 1), -1));
        Assert.Equal(1, sight.Rays);
        // From inside the pillar every ray is blocked: all four within reach are tried, then the fallback.
        Assert.Equal(-1, graph.NearestVisible(new(5, 5), -1));
        Assert.Equal(1 + 5, sight.Rays);
    }

    [Fact]
    public void More_goals_than_the_kept_links_still_give_the_reference_routes()
    {
        var layout = new RandomLayout(LayoutKind.Scatter, 5);
        var reference = new LiteralWaypointSearch(layout.Points, layout.Sight);
        var graph = new WaypointGraph(layout.Points, layout.Sight);
        var goals = Enumerable.Range(0, 40).Select(_ => layout.QueryPoint()).Distinct().ToArray();
        var (expected, actual) = (new List<int>(), new List<int>());
        var n = layout.Points.Length;

        for (var round = 0; round < 2; round++)
        {
            for (var g = 0; g < goals.Length; g++)
            {
                var start = g % (n + 1);
                Assert.Equal(reference.FindPath(goals[g], start, n, expected), graph.FindPath(goals[g], start, n, actual));
                Assert.Equal(expected, actual);
            }
        }
        // Each goal was pushed out by the ones after it before it came round again.
        Assert.Equal(2 * goals.Length, graph.ExtraTraces);
    }

    [Fact]
    public void Planning_with_a_kept_sight_graph_allocates_nothing()
    {
        var layout = new RandomLayout(LayoutKind.Scatter, 11);
        var points = layout.Points;
        var planner = new RoutePlanner(layout.Sight, points, points);
        var route = new List<Vector2>(capacity: 128);
        var goals = new[] { new Vector2(5, 5), new Vector2(30, 30), new Vector2(20, 10) };
        void PlanAll(int i)
        {
            var from = points[i % points.Length];
            planner.PlanBossPatrol(from, goals[i % 3], route);
            planner.PlanFriendSearch(from, goals[i % 3], route);
            planner.PlanFriendReturn(from, goals[0], route);
        }
        for (var i = 0; i < 50; i++)
        {
            PlanAll(i);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            PlanAll(i);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(1, ((WaypointGraph)planner.Ally).Rebuilds);
    }
}
