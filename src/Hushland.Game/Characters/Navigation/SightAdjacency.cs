namespace Hushland.Game.Characters.Navigation;

/// <summary>
/// The usable edges of a sight graph as neighbour lists (compressed rows): node p's neighbours are
/// <c>Targets[Offsets[p] .. Offsets[p + 1]]</c> in increasing index, with their <c>Weights</c>.
/// Only edges lighter than <see cref="DIJKTRA.MAXC"/> are kept: with non-negative weights and distances
/// capped at MAXC, a heavier or missing edge can never shorten a route.
/// </summary>
internal sealed class SightAdjacency
{
    public int Count { get; private set; }

    public int[] Offsets { get; private set; } = [0];

    public int[] Targets { get; private set; } = [];

    public float[] Weights { get; private set; } = [];

    /// <summary>
    /// Loads the graph of <paramref name="n"/> nodes whose weights are the cells above the diagonal of
    /// the row-major matrix <paramref name="upper"/> (cell [i, j] at <c>i * n + j</c>, i &lt; j), mirrored.
    /// Arrays are reused when they are large enough.
    /// </summary>
    public void Load(int n, ReadOnlySpan<float> upper)
    {
        var edges = 0;
        for (var i = 0; i < n; i++)
        {
            for (var j = i + 1; j < n; j++)
            {
                if (upper[i * n + j] < DIJKTRA.MAXC)
                {
                    edges += 2;
                }
            }
        }
        if (Offsets.Length < n + 1)
        {
            Offsets = new int[n + 1];
        }
        if (Targets.Length < edges)
        {
            Targets = new int[edges];
            Weights = new float[edges];
        }

        var k = 0;
        for (var p = 0; p < n; p++)
        {
            Offsets[p] = k;
            for (var c = 0; c < n; c++)
            {
                if (c == p)
                {
                    continue;
                }
                var w = p < c ? upper[p * n + c] : upper[c * n + p];
                if (w < DIJKTRA.MAXC)
                {
                    Targets[k] = c;
                    Weights[k] = w;
                    k++;
                }
            }
        }
        Offsets[n] = k;
        Count = n;
    }

    /// <summary>The graph of a matrix as the reference planner reads it: upper triangle mirrored, diagonal unused. Weights must not be negative.</summary>
    public static SightAdjacency FromField(FieldMini field)
    {
        var n = field.WIDTH;
        var upper = new float[n * n];
        for (var i = 0; i < n; i++)
        {
            for (var j = i + 1; j < n; j++)
            {
                upper[i * n + j] = field.joints[i, j];
            }
        }
        var graph = new SightAdjacency();
        graph.Load(n, upper);
        return graph;
    }
}
