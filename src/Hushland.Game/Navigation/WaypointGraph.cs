using System.Numerics;

namespace Hushland.Game.Navigation;

/// <summary>
/// The waypoint planner the game runs: the same answers as <see cref="LiteralWaypointSearch"/>, but a line
/// of sight between two waypoints is traced only when a search needs it (see <see cref="PathSearch"/>:
/// the distance bounds the edge, so most edges are settled without a ray) and then kept while the sight
/// version holds; the lines to each extra point (box spots, the win area) are kept likewise; the nearest
/// waypoint is found by trying candidates from the nearest outwards. No allocation per question once
/// warmed up.
/// </summary>
public sealed class WaypointGraph : IWaypointSearch
{
    /// <summary>Links of this many extra points are kept; a level has a handful of boxes and one win area.</summary>
    private const int ExtraSlots = 16;

    private readonly Vector2[] _points;
    private readonly ISightQuery _sight;
    private readonly PathSearch _search = new();
    // Row-major n × n: the distance of every pair (no greater than MAXC), both ways round; and the
    // weight of each pair i < j once traced, NaN before.
    private readonly float[] _bounds;
    private readonly float[] _weights;
    private readonly float[] _candidates;
    private readonly ExtraLinks[] _extras = new ExtraLinks[ExtraSlots];
    private int _extraCount;
    private int _nextEvicted;
    private bool _current;
    private int _version;

    public WaypointGraph(IReadOnlyList<Vector2> points, ISightQuery sight)
    {
        _points = points.ToArray();
        _sight = sight;
        var n = _points.Length;
        _bounds = new float[n * n];
        _weights = new float[n * n];
        for (var i = 0; i < n; i++)
        {
            for (var j = 0; j < n; j++)
            {
                _bounds[i * n + j] = Bound(_points[Math.Min(i, j)], _points[Math.Max(i, j)]);
            }
        }
        _candidates = new float[n + 1];
    }

    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>Times the traced lines were dropped and begun again: once, then once per change of the sight version.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Times an extra point was given lines of its own (each time one was new since the last rebuild).</summary>
    public int ExtraTraces { get; private set; }

    public void Invalidate() => _current = false;

    public int NearestVisible(Vector2 from, int fallback) => Nearest(from, false, default, fallback);

    public int NearestVisible(Vector2 from, Vector2 extra, int fallback) => Nearest(from, true, extra, fallback);

    public bool FindPath(int start, int target, List<int> path)
    {
        EnsureCurrent();
        var weights = new SightWeights(this, null);
        return _search.Run(ref weights, start, target, path);
    }

    public bool FindPath(Vector2 extra, int start, int target, List<int> path)
    {
        EnsureCurrent();
        var weights = new SightWeights(this, SlotOf(extra));
        return _search.Run(ref weights, start, target, path);
    }

    /// <summary>
    /// Trying candidates in order of (distance, index) and taking the first visible one gives what a scan
    /// of all of them in index order keeps (the nearest visible, the lowest index among equals), but
    /// usually after one ray instead of one per waypoint. Sight does not depend on the cached graph.
    /// </summary>
    private int Nearest(Vector2 from, bool withExtra, Vector2 extra, int fallback)
    {
        var count = withExtra ? _points.Length + 1 : _points.Length;
        var candidates = _candidates;
        for (var i = 0; i < count; i++)
        {
            var d = Vector2.Distance(from, PointAt(i, extra));
            candidates[i] = d < SightGraphBuilder.NearestLimit ? d : float.PositiveInfinity;
        }
        while (true)
        {
            var best = float.PositiveInfinity;
            var index = -1;
            for (var i = 0; i < count; i++)
            {
                if (candidates[i] < best)
                {
                    best = candidates[i];
                    index = i;
                }
            }
            if (index < 0)
            {
                return fallback;
            }
            var to = PointAt(index, extra);
            if (!_sight.Blocked(from, to - from, best))
            {
                return index;
            }
            candidates[index] = float.PositiveInfinity;
        }
    }

    private Vector2 PointAt(int index, Vector2 extra) => index < _points.Length ? _points[index] : extra;

    private void EnsureCurrent()
    {
        var version = _sight.Version;
        if (_current && version == _version)
        {
            return;
        }
        Array.Fill(_weights, float.NaN);
        for (var i = 0; i < _extraCount; i++)
        {
            _extras[i].Valid = false;
        }
        _version = version;
        _current = true;
        Rebuilds++;
    }

    /// <summary>What a clear line from <paramref name="a"/> to <paramref name="b"/> would weigh: a lower bound of <see cref="Link"/>.</summary>
    private static float Bound(Vector2 a, Vector2 b) => MathF.Min(Vector2.Distance(a, b), DIJKTRA.MAXC);

    /// <summary>
    /// The edge weight from <paramref name="a"/> to <paramref name="b"/>, given their kept <see cref="Bound"/>:
    /// their distance when the ray from a is clear, else MAXC.
    /// </summary>
    private float Link(Vector2 a, Vector2 b, float bound)
    {
        // An edge of MAXC or more can never shorten a route, so its ray is not worth casting.
        if (!(bound < DIJKTRA.MAXC))
        {
            return DIJKTRA.MAXC;
        }
        return _sight.Blocked(a, b - a, bound) ? DIJKTRA.MAXC : bound;
    }

    /// <summary>Between two waypoints the ray is cast from the lower index, as the reference does.</summary>
    private float WaypointWeight(int i, int j)
    {
        var cell = i * _points.Length + j;
        var w = _weights[cell];
        if (float.IsNaN(w))
        {
            w = _weights[cell] = Link(_points[i], _points[j], _bounds[cell]);
        }
        return w;
    }

    /// <summary>The kept slot of an extra point; a slot left stale by a rebuild first, then a fresh one, then the oldest in turn.</summary>
    private ExtraLinks SlotOf(Vector2 extra)
    {
        for (var i = 0; i < _extraCount; i++)
        {
            var slot = _extras[i];
            if (slot.Valid && slot.Point == extra)
            {
                return slot;
            }
        }
        var target = FirstInvalidSlot();
        if (target is null && _extraCount < ExtraSlots)
        {
            target = _extras[_extraCount++] = new ExtraLinks(_points.Length);
        }
        if (target is null)
        {
            target = _extras[_nextEvicted];
            _nextEvicted = (_nextEvicted + 1) % ExtraSlots;
        }
        target.Point = extra;
        for (var i = 0; i < _points.Length; i++)
        {
            target.Bounds[i] = Bound(_points[i], extra);
        }
        Array.Fill(target.Weights, float.NaN);
        target.Valid = true;
        ExtraTraces++;
        return target;
    }

    private ExtraLinks? FirstInvalidSlot()
    {
        for (var i = 0; i < _extraCount; i++)
        {
            if (!_extras[i].Valid)
            {
                return _extras[i];
            }
        }
        return null;
    }

    /// <summary>An extra point with its bound and, once traced, its weight to every waypoint (rays cast from the waypoint).</summary>
    private sealed class ExtraLinks(int width)
    {
        public Vector2 Point;
        public bool Valid;
        public readonly float[] Bounds = new float[width];
        public readonly float[] Weights = new float[width];
    }

    /// <summary>The graph a search walks: the waypoints, and the extra point as the last node when there is one.</summary>
    private readonly struct SightWeights(WaypointGraph graph, ExtraLinks? extra) : IEdgeWeights
    {
        public int Count => extra is null ? graph._points.Length : graph._points.Length + 1;

        public float Bound(int p, int c)
        {
            var n = graph._points.Length;
            if (p == n || c == n)
            {
                return extra!.Bounds[p + c - n];
            }
            return graph._bounds[p * n + c];
        }

        public float Weight(int p, int c)
        {
            var n = graph._points.Length;
            if (p == n || c == n)
            {
                var i = p + c - n;
                var w = extra!.Weights[i];
                if (float.IsNaN(w))
                {
                    w = extra.Weights[i] = graph.Link(graph._points[i], extra.Point, extra.Bounds[i]);
                }
                return w;
            }
            return p < c ? graph.WaypointWeight(p, c) : graph.WaypointWeight(c, p);
        }
    }
}
