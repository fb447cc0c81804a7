using System.Numerics;

namespace Hushland.Game.Navigation;

/// <summary>
/// Nearest-waypoint and shortest-route questions over one fixed waypoint list, optionally with one extra
/// point (a friend's box or the win area) appended as the last node, index <c>Points.Count</c>.
/// </summary>
public interface IWaypointSearch
{
    /// <summary>The waypoints, index = node.</summary>
    IReadOnlyList<Vector2> Points { get; }

    /// <summary>The nearest visible waypoint (lowest index on equal distances), or <paramref name="fallback"/>.</summary>
    int NearestVisible(Vector2 from, int fallback);

    /// <summary>Like <see cref="NearestVisible(Vector2, int)"/> over the waypoints followed by <paramref name="extra"/>.</summary>
    int NearestVisible(Vector2 from, Vector2 extra, int fallback);

    /// <summary>
    /// Clears <paramref name="path"/> and, when <paramref name="target"/> can be reached from
    /// <paramref name="start"/> along clear lines of sight, fills it with the nodes from start to target
    /// inclusive and returns true.
    /// </summary>
    bool FindPath(int start, int target, List<int> path);

    /// <summary>Like <see cref="FindPath(int, int, List{int})"/> over the waypoints followed by <paramref name="extra"/>.</summary>
    bool FindPath(Vector2 extra, int start, int target, List<int> path);

    /// <summary>Forgets what was seen, for a change of the level that the sight version does not show.</summary>
    void Invalidate();
}
