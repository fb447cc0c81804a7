using System.Numerics;

namespace Hushland.Game.Characters.Navigation;

/// <summary>
/// The waypoint planner the game runs: the same answers as <see cref="LiteralWaypointSearch"/>, but the
/// sight graph of the waypoints is kept while the sight version holds, the links of each extra point
/// (box spots, the win area) are kept likewise, the nearest waypoint is found by trying candidates from
/// the nearest outwards, and the search uses a heap. No allocation per question once warmed up.
/// </summary>
public sealed class WaypointGraph : IWaypointSearch
{
    /// <summary>Links of this many extra points are kept; a level has a handful of boxes and one win area.</summary>
    private const int ExtraSlots = 16;

    private readonly Vector2[] _points;
    private readonly ISightQuery _sight;
    private readonly SightAdjacency _graph = new();
    private readonly PathSearch _search = new();
    private readonly float[] _upper;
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
        _upper = new float[_points.Length * _points.Length];
        _candidates = new float[_points.Length + 1];
    }

    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>Times the waypoints' sight graph was built: once, then once per change of the sight version.</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Times the links of an extra point were traced (each time one was new since the last rebuild).</summary>
    public int ExtraTraces { get; private set; }

    public void Invalidate() => _current = false;

    public int NearestVisible(Vector2 from, int fallback) => Nearest(from, false, default, fallback);

    public int NearestVisible(Vector2 from, Vector2 extra, int fallback) => Nearest(from, true, extra, fallback);

    public bool FindPath(int start, int target, List<int> path)
    {
        EnsureCurrent();
        return _search.Run(_graph, false, ReadOnlySpan<float>.Empty, start, target, path);
    }

    public bool FindPath(Vector2 extra, int start, int target, List<int> path)
    {
        EnsureCurrent();
        return _search.Run(_graph, true, LinksOf(extra), start, target, path);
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
        var points = _points;
        var n = points.Length;
        for (var i = 0; i < n; i++)
        {
            for (var j = i + 1; j < n; j++)
            {
                _upper[i * n + j] = Link(points[i], points[j]);
            }
        }
        _graph.Load(n, _upper);
        for (var i = 0; i < _extraCount; i++)
        {
            _extras[i].Valid = false;
        }
        _version = version;
        _current = true;
        Rebuilds++;
    }

    /// <summary>The edge weight from <paramref name="a"/> to <paramref name="b"/>: their distance when the ray from a is clear, else MAXC.</summary>
    private float Link(Vector2 a, Vector2 b)
    {
        var d = Vector2.Distance(a, b);
        // An edge of MAXC or more can never shorten a route, so its ray is not worth casting.
        if (!(d < DIJKTRA.MAXC))
        {
            return DIJKTRA.MAXC;
        }
        return _sight.Blocked(a, b - a, d) ? DIJKTRA.MAXC : d;
    }

    /// <summary>The extra point's edge weights to every waypoint, rays cast from each waypoint as the appended last node.</summary>
    private ReadOnlySpan<float> LinksOf(Vector2 extra)
    {
        for (var i = 0; i < _extraCount; i++)
        {
            var slot = _extras[i];
            if (slot.Valid && slot.Point == extra)
            {
                return slot.Weights;
            }
        }
        // Slots left stale by a rebuild first, then fresh ones, then the oldest in turn.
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
            target.Weights[i] = Link(_points[i], extra);
        }
        target.Valid = true;
        ExtraTraces++;
        return target.Weights;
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

    private sealed class ExtraLinks(int width)
    {
        public Vector2 Point;
        public bool Valid;
        public readonly float[] Weights = new float[width];
    }
}
