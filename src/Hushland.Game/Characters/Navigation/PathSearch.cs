namespace Hushland.Game.Characters.Navigation;

/// <summary>
/// Dijkstra's search with a binary heap over a <see cref="SightAdjacency"/>, making exactly the choices of
/// <see cref="DIJKTRA"/>: the heap orders by (distance, node index), so among equal distances the lowest
/// index is settled first, as the reference's linear scan does; a distance only changes on a strict
/// improvement, so each node keeps the first predecessor (in settling order) that reached its best
/// distance; the search stops when the target is picked or nothing reachable is left. Arrays are kept
/// between runs: no allocation once they have grown to the graph.
/// </summary>
internal sealed class PathSearch
{
    private float[] _distance = [];
    private int[] _trace = [];
    private bool[] _settled = [];
    private float[] _heapKey = [];
    private int[] _heapNode = [];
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
        Prepare(count, graph.Targets.Length + 2 * count + 1);

        var distance = _distance;
        var settled = _settled;
        var trace = _trace;
        var offsets = graph.Offsets;
        var targets = graph.Targets;
        var weights = graph.Weights;
        distance[start] = 0f;
        Push(0f, start);
        while (_heapCount > 0)
        {
            var (key, p) = Pop();
            if (settled[p] || key != distance[p])
            {
                continue; // an older, longer entry of a node improved since
            }
            if (p == target)
            {
                break;
            }
            settled[p] = true;
            var dp = distance[p];
            if (p < n)
            {
                for (var k = offsets[p]; k < offsets[p + 1]; k++)
                {
                    Relax(p, dp, targets[k], weights[k]);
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
        if (!_settled[c] && _distance[c] > through)
        {
            _distance[c] = through;
            _trace[c] = p;
            Push(through, c);
        }
    }

    private void Prepare(int count, int heapCapacity)
    {
        if (_distance.Length < count)
        {
            _distance = new float[count];
            _trace = new int[count];
            _settled = new bool[count];
        }
        if (_heapKey.Length < heapCapacity)
        {
            _heapKey = new float[heapCapacity];
            _heapNode = new int[heapCapacity];
        }
        Array.Fill(_distance, DIJKTRA.MAXC, 0, count);
        Array.Clear(_settled, 0, count);
        _heapCount = 0;
    }

    private static bool Before(float keyA, int nodeA, float keyB, int nodeB) =>
        keyA < keyB || (keyA == keyB && nodeA < nodeB);

    private void Push(float key, int node)
    {
        // Each entry is a strict improvement of one node, so there are at most one per directed edge and the start.
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (!Before(key, node, _heapKey[parent], _heapNode[parent]))
            {
                break;
            }
            _heapKey[i] = _heapKey[parent];
            _heapNode[i] = _heapNode[parent];
            i = parent;
        }
        _heapKey[i] = key;
        _heapNode[i] = node;
    }

    private (float Key, int Node) Pop()
    {
        var top = (_heapKey[0], _heapNode[0]);
        var last = --_heapCount;
        var key = _heapKey[last];
        var node = _heapNode[last];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= last)
            {
                break;
            }
            if (child + 1 < last && Before(_heapKey[child + 1], _heapNode[child + 1], _heapKey[child], _heapNode[child]))
            {
                child++;
            }
            if (!Before(_heapKey[child], _heapNode[child], key, node))
            {
                break;
            }
            _heapKey[i] = _heapKey[child];
            _heapNode[i] = _heapNode[child];
            i = child;
        }
        if (last > 0)
        {
            _heapKey[i] = key;
            _heapNode[i] = node;
        }
        return top;
    }
}
