namespace Hushland.Game.Navigation;

/// <summary>The outcome of a monster's patrol plan.</summary>
public enum BossRouteStatus
{
    /// <summary>The route holds at least one point.</summary>
    Found,

    /// <summary>No chain of clear sight lines reaches the destination's waypoint; the route is empty.</summary>
    NoPath,

    /// <summary>
    /// The level has no box spot to head for; the route is empty, and planning again is pointless until
    /// <see cref="RoutePlanner.DestinationsVersion"/> changes.
    /// </summary>
    NoDestination,
}
