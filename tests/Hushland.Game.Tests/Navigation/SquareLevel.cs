using System.Numerics;
using Hushland.Game.Navigation;


namespace Hushland.Game.Tests.Navigation;

/// <summary>
/// Waypoints 0..3 on the corners of a 10 × 10 square around a pillar that blocks both diagonals, and
/// waypoint 4 at (30, 0) behind a long wall at x = 19..21: nothing joins it to the square.
/// The same five points serve as monster and friend waypoints.
/// </summary>
internal static class SquareLevel
{
    public static readonly Vector2[] Waypoints = [new(0, 0), new(10, 0), new(10, 10), new(0, 10), new(30, 0)];

    public static BoxSight Sight() => new BoxSight()
        .Add(new SightBox(new(5, 5), new(3, 3)))
        .Add(new SightBox(new(20, 0), new(1, 30)));

    public static RoutePlanner Planner(RoutePlanMode mode, Vector2[]? boss = null, Vector2[]? ally = null) =>
        new(Sight(), boss ?? Waypoints, ally ?? Waypoints, mode);
}
