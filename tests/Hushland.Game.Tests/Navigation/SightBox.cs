using System.Numerics;


namespace Hushland.Game.Tests.Navigation;

/// <summary>A wall for <see cref="BoxSight"/>: a rectangle turned about its centre, switchable like a door.</summary>
internal sealed class SightBox(Vector2 centre, Vector2 half, float angle = 0f)
{
    public Vector2 Centre { get; } = centre;

    public Vector2 Half { get; } = half;

    /// <summary>Turn in radians.</summary>
    public float Angle { get; } = angle;

    public bool Enabled { get; set; } = true;

    /// <summary>The point in the box's own frame, where it spans -Half..Half.</summary>
    public Vector2 ToLocal(Vector2 world) => Rotate(world - Centre, -Angle);

    public static Vector2 Rotate(Vector2 v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
