using System.Numerics;

namespace Hushland.Game.Navigation;

/// <summary>
/// The round's route service for monsters and friends, over the level's two fixed waypoint lists.
/// Monster routes run between monster waypoints and end at the waypoint nearest the box spot; friend
/// routes run over the friend waypoints with the goal (a box, the win area) appended as the last point,
/// so they end on the goal itself. The round controller owns one per round.
/// </summary>
/// <remarks>
/// Not re-entrant: all planning happens on the main thread. A route list handed in is the caller's; the
/// planner only clears and fills it. Sight graphs follow <see cref="ISightQuery.Version"/>; call
/// <see cref="Invalidate"/> after a change of sight the version cannot see.
/// </remarks>
public sealed class RoutePlanner
{
    /// <summary>The monster start or goal when no monster waypoint is visible.</summary>
    public const int BossFallbackIndex = 0;

    /// <summary>The answer of <see cref="GetIndexPositionByAlly"/> when no friend waypoint is visible.</summary>
    public const int AllyFallbackIndex = -1;

    /// <summary>A friend's start when no point of its list is visible.</summary>
    public const int FriendFallbackIndex = 0;

    private readonly List<int> _path = new();

    public RoutePlanner(ISightQuery sight, IReadOnlyList<Vector2> bossWaypoints, IReadOnlyList<Vector2> allyWaypoints, RoutePlanMode mode = RoutePlanMode.Cached)
    {
        Mode = mode;
        Boss = Make(bossWaypoints, sight, mode);
        Ally = Make(allyWaypoints, sight, mode);
    }

    public RoutePlanMode Mode { get; }

    /// <summary>Questions over the monster waypoints.</summary>
    public IWaypointSearch Boss { get; }

    /// <summary>Questions over the friend waypoints (the goal appended where a route needs it).</summary>
    public IWaypointSearch Ally { get; }

    /// <summary>Changes when the round says the box spots changed (<see cref="DestinationsChanged"/>).</summary>
    public int DestinationsVersion { get; private set; }

    /// <summary>
    /// The round calls this when it fills or changes its box spots, so that monsters told
    /// <see cref="BossRouteStatus.NoDestination"/> know to plan again.
    /// </summary>
    public void DestinationsChanged() => DestinationsVersion++;

    /// <summary>Drops the kept sight graphs, for a change of sight that the sight version does not count.</summary>
    public void Invalidate()
    {
        Boss.Invalidate();
        Ally.Invalidate();
    }

    /// <summary>The nearest monster waypoint that <paramref name="position"/> can see; <see cref="BossFallbackIndex"/> when none.</summary>
    public int GetIndexPositionByBoss(Vector2 position) => Boss.NearestVisible(position, BossFallbackIndex);

    /// <summary>The nearest friend waypoint that <paramref name="position"/> can see; <see cref="AllyFallbackIndex"/> when none.</summary>
    public int GetIndexPositionByAlly(Vector2 position) => Ally.NearestVisible(position, AllyFallbackIndex);

    /// <summary>
    /// A friend's start: the nearest visible point of the friend waypoints followed by
    /// <paramref name="goal"/> (index = number of waypoints); <see cref="FriendFallbackIndex"/> when none.
    /// </summary>
    public int SetCurrentIndex(Vector2 position, Vector2 goal) => Ally.NearestVisible(position, goal, FriendFallbackIndex);

    /// <summary>
    /// Clears <paramref name="route"/> and fills it with the monster waypoints from <paramref name="start"/>
    /// to <paramref name="goal"/>; false, leaving it empty, when no chain of visible waypoints joins them
    /// or the level has no monster waypoint.
    /// </summary>
    public bool FindBossRoute(int start, int goal, List<Vector2> route)
    {
        route.Clear();
        if (Boss.Points.Count == 0 || !Boss.FindPath(start, goal, _path))
        {
            return false;
        }
        AddPoints(Boss.Points, default, route);
        return true;
    }

    /// <summary>A monster's patrol from where it stands to the waypoint nearest <paramref name="destination"/>, into <paramref name="route"/> (cleared first).</summary>
    public bool PlanBossPatrol(Vector2 bossPosition, Vector2 destination, List<Vector2> route) =>
        FindBossRoute(GetIndexPositionByBoss(bossPosition), GetIndexPositionByBoss(destination), route);

    /// <summary>
    /// Takes the next shared monster destination: when <paramref name="destinations"/> is empty,
    /// <paramref name="refill"/> runs first (the round pushes its box spots); false when it is still empty.
    /// </summary>
    public bool TakeBossDestination(Stack<Vector2> destinations, Action refill, out Vector2 destination)
    {
        if (destinations.Count == 0)
        {
            refill();
        }
        return destinations.TryPop(out destination);
    }

    /// <summary>
    /// A monster's patrol to the next shared destination, into <paramref name="route"/> (cleared first).
    /// With no box spot at all the route stays empty and the answer is <see cref="BossRouteStatus.NoDestination"/>.
    /// </summary>
    public BossRouteStatus PlanBossPatrol(Vector2 bossPosition, Stack<Vector2> destinations, Action refill, List<Vector2> route)
    {
        if (!TakeBossDestination(destinations, refill, out var destination))
        {
            route.Clear();
            return BossRouteStatus.NoDestination;
        }
        return PlanBossPatrol(bossPosition, destination, route) ? BossRouteStatus.Found : BossRouteStatus.NoPath;
    }

    /// <summary>
    /// A friend's way to <paramref name="boxPosition"/>, ending on it, into <paramref name="route"/>
    /// (cleared first; left empty when there is no way).
    /// </summary>
    public bool PlanFriendSearch(Vector2 friendPosition, Vector2 boxPosition, List<Vector2> route)
    {
        route.Clear();
        if (!FindFriendPath(friendPosition, boxPosition))
        {
            return false;
        }
        AddPoints(Ally.Points, boxPosition, route);
        return true;
    }

    /// <summary>
    /// A friend's way home to <paramref name="winPosition"/>, ending on it. <paramref name="route"/> is
    /// replaced only when a way exists; otherwise it keeps what it held.
    /// </summary>
    public bool PlanFriendReturn(Vector2 friendPosition, Vector2 winPosition, List<Vector2> route)
    {
        if (!FindFriendPath(friendPosition, winPosition))
        {
            return false;
        }
        route.Clear();
        AddPoints(Ally.Points, winPosition, route);
        return true;
    }

    private static IWaypointSearch Make(IReadOnlyList<Vector2> points, ISightQuery sight, RoutePlanMode mode) =>
        mode == RoutePlanMode.Literal ? new LiteralWaypointSearch(points, sight) : new WaypointGraph(points, sight);

    private bool FindFriendPath(Vector2 friendPosition, Vector2 goal)
    {
        var start = SetCurrentIndex(friendPosition, goal);
        return Ally.FindPath(goal, start, Ally.Points.Count, _path);
    }

    private void AddPoints(IReadOnlyList<Vector2> points, Vector2 extra, List<Vector2> route)
    {
        foreach (var node in _path)
        {
            route.Add(node < points.Count ? points[node] : extra);
        }
    }
}
