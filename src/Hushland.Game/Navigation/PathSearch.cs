namespace Hushland.Game.Navigation;

/// <summary>
/// Dijkstra's search with a binary heap over an <see cref="IEdgeWeights"/>, making exactly the choices of
/// <see cref="DIJKTRA"/>: the heap orders the reached, unsettled nodes by (distance, node index), so among
/// equal distances the lowest index is settled first, as the reference's linear scan does; a distance only
/// changes on a strict improvement, so each node keeps the first predecessor (in settling order) that
/// reached its best distance; the search stops when the target is picked or nothing reachable is left.
/// An edge's weight is asked for only when its lower bound would still improve the far node: where even
/// the bound does not, the weight (never below it) cannot either, so the answers are those of a search
/// that knew every weight. Arrays are kept between runs: no allocation once they have grown to the graph.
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
    /// <paramref name="target"/>; false when there is none.
    /// </summary>
    public bool Run<TWeights>(ref TWeights weights, int start, int target, List<int> path)
        where TWeights : struct, IEdgeWeights
    {
        path.Clear();
        var count = weights.Count;
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)start, (uint)count, nameof(start));
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)target, (uint)count, nameof(target));
        Prepare(count);

        var distance = _distance;
        var settled = _settled;
        var trace = _trace;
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
            for (var c = 0; c < count; c++)
            {
                // The bound first: most edges end here, without their weight being learnt.
                if (settled[c] || !(distance[c] > dp + weights.Bound(p, c)))
                {
                    continue;
                }
                var through = dp + weights.Weight(p, c);
                if (distance[c] > through)
                {
                    distance[c] = through;
                    trace[c] = p;
                    Improved(c);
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
