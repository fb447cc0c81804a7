namespace Hushland.Game.Navigation;

/// <summary>
/// A square matrix of edge weights between waypoints. Builders fill only the cells above the diagonal
/// (i &lt; j); the planner mirrors them.
/// </summary>
public sealed class FieldMini
{
#pragma warning disable IDE1006 // names the planner and its callers share
    /// <summary>Number of nodes.</summary>
    public int WIDTH;

    /// <summary><c>joints[i, j]</c> is the weight of the edge between node i and node j.</summary>
    public float[,] joints;
#pragma warning restore IDE1006

    public FieldMini(int width)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        WIDTH = width;
        joints = new float[width, width];
    }

    /// <summary>A new matrix of the same width with every cell copied.</summary>
    public FieldMini Clone()
    {
        var copy = new FieldMini(WIDTH);
        Array.Copy(joints, copy.joints, joints.Length);
        return copy;
    }
}
