using System.Numerics;

namespace Hushland.Game.Navigation;

/// <summary>
/// The reference planner: every question copies the point list, casts every ray again and runs
/// <see cref="DIJKTRA"/>. Slow and allocating; kept as the definition that <see cref="WaypointGraph"/>
/// must match, and for comparing the two.
/// </summary>
public sealed class LiteralWaypointSearch : IWaypointSearch
{
    private readonly Vector2[] _points;
    private readonly ISightQuery _sight;

    public LiteralWaypointSearch(IReadOnlyList<Vector2> points, ISightQuery sight)
    {
        _points = points.ToArray();
        _sight = sight;
    }

    public IReadOnlyList<Vector2> Points => _points;

    public int NearestVisible(Vector2 from, int fallback) =>
        SightGraphBuilder.NearestVisible(from, new List<Vector2>(_points), _sight, fallback);

    public int NearestVisible(Vector2 from, Vector2 extra, int fallback) =>
        SightGraphBuilder.NearestVisible(from, WithExtra(extra), _sight, fallback);

    public bool FindPath(int start, int target, List<int> path) => Solve(new List<Vector2>(_points), start, target, path);

    public bool FindPath(Vector2 extra, int start, int target, List<int> path) => Solve(WithExtra(extra), start, target, path);

    public void Invalidate()
    {
        // Nothing is kept between questions.
    }

    private List<Vector2> WithExtra(Vector2 extra) => new(_points) { extra };

    private bool Solve(List<Vector2> points, int start, int target, List<int> path)
    {
        path.Clear();
        DIJKTRA.Init(SightGraphBuilder.Build(points, _sight));
        DIJKTRA.InputSecond(start, target);
        var nodes = DIJKTRA.Output();
        if (nodes is null)
        {
            return false;
        }
        path.AddRange(nodes);
        return true;
    }
}
