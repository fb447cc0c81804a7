using System.Numerics;

namespace Hushland.Game.Navigation;

/// <summary>
/// The plain way to see a waypoint list: one ray per pair for the graph, one ray per waypoint for the
/// nearest one. <see cref="WaypointGraph"/> gives the same answers with far fewer rays.
/// </summary>
public static class SightGraphBuilder
{
    /// <summary>Farther than this, a waypoint is never taken as the nearest one.</summary>
    public const float NearestLimit = 10000f;

    /// <summary>
    /// A matrix over <paramref name="points"/> whose cell [i, j] (i &lt; j) is their distance when the ray
    /// from point i to point j is clear and <see cref="DIJKTRA.MAXC"/> when it is blocked; the other cells stay 0.
    /// </summary>
    public static FieldMini Build(IReadOnlyList<Vector2> points, ISightQuery sight)
    {
        var n = points.Count;
        var field = new FieldMini(n);
        for (var i = 0; i < n; i++)
        {
            for (var j = i + 1; j < n; j++)
            {
                var d = Vector2.Distance(points[i], points[j]);
                field.joints[i, j] = sight.Blocked(points[i], points[j] - points[i], d) ? DIJKTRA.MAXC : d;
            }
        }
        return field;
    }

    /// <summary>
    /// The index of the nearest point of <paramref name="points"/> that <paramref name="from"/> can see,
    /// the lowest index among equally near ones; <paramref name="fallback"/> when none is visible within
    /// <see cref="NearestLimit"/>.
    /// </summary>
    public static int NearestVisible(Vector2 from, IReadOnlyList<Vector2> points, ISightQuery sight, int fallback)
    {
        var best = NearestLimit;
        var result = fallback;
        for (var i = 0; i < points.Count; i++)
        {
            var d = Vector2.Distance(from, points[i]);
            if (!sight.Blocked(from, points[i] - from, d) && d < best)
            {
                result = i;
                best = d;
            }
        }
        return result;
    }
}
