using System.Numerics;
using Hushland.Game.Navigation;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Game.Tests.Navigation;

/// <summary>Sight through the real physics world: which layers block, and doors that open mid-round.</summary>
[Collection(ReferencePlannerCollection.Name)]
public class PhysicsSightTests
{
    // Waypoints on three corners of a square; an obstacle on the diagonal 0-2, so the only way from 0
    // to 2 is through 1, and the link 1-2 crosses a blocker whose layer each case chooses.
    private static readonly Vector2[] Corners = [new(0, 0), new(10, 0), new(10, 10)];

    [Theory]
    [InlineData(LevelLayers.SightBlocker, RoutePlanMode.Cached, false)]
    [InlineData(LevelLayers.SightBlocker, RoutePlanMode.Literal, false)]
    [InlineData(LevelLayers.Obstacle, RoutePlanMode.Cached, false)]
    [InlineData(LevelLayers.Obstacle, RoutePlanMode.Literal, false)]
    [InlineData(0, RoutePlanMode.Cached, true)]
    [InlineData(LevelLayers.Friend, RoutePlanMode.Literal, true)]
    public void Sight_is_blocked_by_sight_blockers_and_obstacles_only(int blockerLayer, RoutePlanMode mode, bool routeExists)
    {
        using var engine = NewEngine();
        Wall(engine, new(5, 5), new(2, 2), LevelLayers.Obstacle);
        Wall(engine, new(10, 5), new(2, 1), blockerLayer);
        var planner = new RoutePlanner(new PhysicsSightQuery(engine.Physics), Corners, Corners, mode);
        var route = new List<Vector2>();

        Assert.Equal(routeExists, planner.FindBossRoute(0, 2, route));
        Assert.Equal(routeExists ? Corners : [], route);
    }

    [Fact]
    public void A_door_that_opens_or_closes_changes_the_kept_routes_without_being_told()
    {
        using var engine = NewEngine();
        Wall(engine, new(5, 5), new(2, 2), LevelLayers.Obstacle);
        var door = Wall(engine, new(10, 5), new(2, 1), LevelLayers.SightBlocker);
        var planner = new RoutePlanner(new PhysicsSightQuery(engine.Physics), Corners, Corners);
        var graph = (WaypointGraph)planner.Boss;
        var route = new List<Vector2>();

        var states = new (Action Change, bool Open)[]
        {
            (() => { }, false),
            (() => door.Enabled = false, true),
            (() => { }, true),
            (() => door.Enabled = true, false),
            (() => door.GameObject.SetActive(false), true),
            (() => door.Transform.Position = new Vector3(10, 20, 0), true),
            (() => door.GameObject.SetActive(true), true), // it came back where it was moved to
        };
        var rebuilds = new List<int>();
        foreach (var (change, open) in states)
        {
            change();
            new HeadlessRunner(engine).StepFrame(); // a moved static collider follows at the next physics step
            Assert.Equal(open, planner.FindBossRoute(0, 2, route));
            rebuilds.Add(graph.Rebuilds);
        }
        // Rebuilt for the first plan and after each change, never for an unchanged level.
        Assert.Equal([1, 2, 2, 3, 4, 5, 6], rebuilds);
    }

    private static Engine NewEngine() => new(new EngineOptions { WithoutContent = true, InMemoryStorage = true });

    private static BoxCollider2D Wall(Engine engine, Vector2 centre, Vector2 size, int layer)
    {
        var go = engine.CreateObject("Wall");
        go.Layer = layer;
        go.Transform.Position = new Vector3(centre, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }
}
