namespace Hushland.Game.Navigation;

/// <summary>
/// The edges of a complete, undirected graph as a shortest-path search asks for them. A weight may be
/// costly to learn (a ray through the level), so the search first asks for a cheap lower bound and
/// learns the weight only where the bound says the edge could still shorten a route.
/// </summary>
internal interface IEdgeWeights
{
    /// <summary>Number of nodes.</summary>
    int Count { get; }

    /// <summary>A value no greater than <see cref="Weight"/> of the same edge.</summary>
    float Bound(int p, int c);

    /// <summary>The weight of the edge p–c (the same both ways); <see cref="DIJKTRA.MAXC"/> or more when there is none.</summary>
    float Weight(int p, int c);
}

/// <summary>Weights read from a matrix as the reference planner reads it: the upper triangle, mirrored.</summary>
internal readonly struct MatrixWeights(FieldMini matrix) : IEdgeWeights
{
    public int Count => matrix.WIDTH;

    public float Bound(int p, int c) => Weight(p, c);

    public float Weight(int p, int c) => p < c ? matrix.joints[p, c] : matrix.joints[c, p];
}
