namespace Hushland.Game.Characters.Navigation;

/// <summary>
/// Dijkstra's search with a binary heap over a <see cref="SightAdjacency"/>, making exactly the choices of
/// <see cref="DIJKTRA"/>: the heap orders the reached, unsettled nodes by (distance, node index), so among
/// equal distances the lowest index is settled first, as the reference's linear scan does; a distance only
/// changes on a strict improvement, so each node keeps the first predecessor (in settling order) that
/// reached its best distance; the search stops when the target is picked or nothing reachable is left.
/// Arrays are kept between runs: no allocation once they have grown to the graph.
/// </summary>
internal sealed class PathSearch
{
    private float[] _distance = [];
    private int[] _trace = [];
    private bool[] _settled = [];

    // The heap holds each reached, unsettled node once (a shorter distance moves it up in place);
    // _heapPosition[node] is its slot, or -1 when it is not in the heap.
    private int[] _heap = [];
    private int[] _heapPosition = [];
    private int _heapCount;

    /// <summary>
    /// Clears <paramref name="path"/> and fills it with the route from <paramref name="start"/> to
    /// <paramref name="target"/>; false when there is none. With <paramref name="hasExtra"/> the graph has
    /// one more node, index <c>graph.Count</c>, whose edge to node i weighs <c>extraColumn[i]</c>
    /// (<see cref="DIJKTRA.MAXC"/> or more for none).
    /// </summary>
    public bool Run(SightAdjacency graph, bool hasExtra, ReadOnlySpan<float> extraColumn, int start, int target, List<int> path)
    {
        path.Clear();
        var n = graph.Count;
        var count = hasExtra ? n + 1 : n;
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)start, (uint)count, nameof(start));
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)target, (uint)count, nameof(target));
        Prepare(count);

        var distance = _distance;
        var settled = _settled;
        var trace = _trace;
        var offsets = graph.Offsets;
        var targets = graph.Targets;
        var weights = graph.Weights;
        distance[start] = 0f;
        Improved(start);
        while (_heapCount > 0)
        {
            var p = PopMin();
            if (p == target)
            {
                break;
            }
            settled[p] = true;
            var dp = distance[p];
            if (p < n)
            {
                var end = offsets[p + 1];
                for (var k = offsets[p]; k < end; k++)
                {
                    // Relax, written out: this loop is most of the search.
                    var c = targets[k];
                    var through = dp + weights[k];
                    if (distance[c] > through && !settled[c])
                    {
                        distance[c] = through;
                        trace[c] = p;
                        Improved(c);
                    }
                }
                if (hasExtra)
                {
                    Relax(p, dp, n, extraColumn[p]);
                }
            }
            else
            {
                for (var c = 0; c < n; c++)
                {
                    Relax(p, dp, c, extraColumn[c]);
                }
            }
        }

        if (distance[target] == DIJKTRA.MAXC)
        {
            return false;
        }
        var node = target;
        while (node != start)
        {
            node = trace[node];
            path.Add(node);
        }
        path.Reverse();
        path.Add(target);
        return true;
    }

    private void Relax(int p, float dp, int c, float weight)
    {
        var through = dp + weight;
        if (_distance[c] > through && !_settled[c])
        {
            _distance[c] = through;
            _trace[c] = p;
            Improved(c);
        }
    }

    private void Prepare(int count)
    {
        if (_distance.Length < count)
        {
            _distance = new float[count];
            _trace = new int[count];
            _settled = new bool[count];
            _heap = new int[count];
            _heapPosition = new int[count];
        }
        Array.Fill(_distance, DIJKTRA.MAXC, 0, count);
        Array.Clear(_settled, 0, count);
        Array.Fill(_heapPosition, -1, 0, count);
        _heapCount = 0;
    }

    private bool Before(int a, int b)
    {
        var da = _distance[a];
        var db = _distance[b];
        return da < db || (da == db && a < b);
    }

    /// <summary>The node's distance just dropped: put it in the heap or move it up.</summary>
    private void Improved(int node)
    {
        var i = _heapPosition[node];
        if (i < 0)
        {
            i = _heapCount++;
        }
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            var above = _heap[parent];
            if (!Before(node, above))
            {
                break;
            }
            _heap[i] = above;
            _heapPosition[above] = i;
            i = parent;
        }
        _heap[i] = node;
        _heapPosition[node] = i;
    }

    private int PopMin()
    {
        var top = _heap[0];
        _heapPosition[top] = -1;
        var last = --_heapCount;
        if (last == 0)
        {
            return top;
        }
        var node = _heap[last];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= last)
            {
                break;
            }
            if (child + 1 < last && Before(_heap[child + 1], _heap[child]))
            {
                child++;
            }
            var below = _heap[child];
            if (!Before(below, node))
            {
                break;
            }
            _heap[i] = below;
            _heapPosition[below] = i;
            i = child;
        }
        _heap[i] = node;
        _heapPosition[node] = i;
        return top;
    }
}
