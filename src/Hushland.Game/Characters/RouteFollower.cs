using System.Numerics;
using Hushland.Game.Navigation;
using Hushland.Game.Shared;
using Hushland.Platform.Physics;

namespace Hushland.Game.Characters;

/// <summary>
/// How the bots walk to a goal as a person would: a route planned over the waypoints, points already
/// reached passed, corners cut towards the farthest point in clear view, a new plan when the goal
/// moves or the plan grows old, and a skip ahead when the body is wedged on a corner.
/// </summary>
/// <param name="bodyHalfWidth">half the width of the body that must pass (the clear-view test's)</param>
/// <param name="arriveDistance">how near a point counts as reached</param>
/// <param name="replanSeconds">how long a plan is kept while its goal stays</param>
/// <param name="goalSlack">how far the goal may move before the plan is made again (0: any move)</param>
public sealed class RouteFollower(float bodyHalfWidth, float arriveDistance, float replanSeconds, float goalSlack)
{
    private readonly List<Vector2> _route = new();
    private Vector2 _goal;
    private int _next;
    private float _replanIn;
    private float _stuckFor;
    private Vector2 _lastPosition;

    /// <summary>
    /// The point to head for now on the way from <paramref name="me"/> to <paramref name="goal"/>, after
    /// <paramref name="elapsed"/> seconds since the last call.
    /// </summary>
    public Vector2 Target(PhysicsWorld2D physics, RoutePlanner planner, Vector2 me, Vector2 goal, float elapsed)
    {
        _replanIn -= elapsed;
        var moved = goalSlack <= 0f ? goal != _goal : Vector2.Distance(goal, _goal) > goalSlack;
        if (moved || _replanIn <= 0 || _route.Count == 0)
        {
            Plan(planner, me, goal);
        }
        while (_next < _route.Count && Vector2.Distance(me, _route[_next]) < arriveDistance)
        {
            _next++;
        }
        while (_next + 1 < _route.Count && CanGoStraight(physics, me, _route[_next + 1]))
        {
            _next++;
        }
        return _next < _route.Count ? _route[_next] : goal;
    }

    /// <summary>
    /// Counts the time the body moved less than <paramref name="minStep"/> between calls; past
    /// <paramref name="stuckSeconds"/> it skips to the next point and plans afresh soon.
    /// </summary>
    public void WatchStuck(Vector2 me, float elapsed, float minStep, float stuckSeconds)
    {
        _stuckFor = Vector2.Distance(me, _lastPosition) < minStep ? _stuckFor + elapsed : 0;
        _lastPosition = me;
        if (_stuckFor > stuckSeconds)
        {
            _stuckFor = 0;
            _next++;
            _replanIn = 0;
        }
    }

    /// <summary>The plan is stale: the next call plans again.</summary>
    public void Replan() => _replanIn = 0;

    /// <summary>The route is done with (the body goes straight at what it wants).</summary>
    public void Forget() => _route.Clear();

    /// <summary>True when the body's whole width can go straight from a to b.</summary>
    public bool CanGoStraight(PhysicsWorld2D physics, Vector2 a, Vector2 b)
    {
        var d = b - a;
        var length = d.Length();
        if (length < 1e-3f)
        {
            return true;
        }
        var dir = d / length;
        var side = new Vector2(-dir.Y, dir.X) * bodyHalfWidth;
        return physics.Raycast(a + side, dir, length, LevelLayers.SightMask) is null
            && physics.Raycast(a - side, dir, length, LevelLayers.SightMask) is null;
    }

    private void Plan(RoutePlanner planner, Vector2 me, Vector2 goal)
    {
        _goal = goal;
        _next = 0;
        _replanIn = replanSeconds;
        if (!planner.PlanFriendSearch(me, goal, _route))
        {
            _route.Clear();
            _route.Add(goal);
        }
    }
}
