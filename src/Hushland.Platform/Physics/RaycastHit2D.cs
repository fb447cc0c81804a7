using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.Physics;

/// <summary>Where a ray cast met a collider.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
    }

    /// <summary>The collider the ray met first.</summary>
    public Collider2D Collider { get; }

    /// <summary>World point where the ray met the collider's surface.</summary>
    public Vector2 Point { get; }

    /// <summary>Surface normal at <see cref="Point"/> (unit length, facing the ray's origin).</summary>
    public Vector2 Normal { get; }

    /// <summary>Distance from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }

    /// <summary><see cref="Distance"/> as a fraction of the ray's length (0 at the origin, 1 at its end).</summary>
    public float Fraction { get; }

    public Transform Transform => Collider.Transform;

    /// <summary>The rigid body the collider belongs to; null for a static collider.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    public override string ToString() => $"{Collider} at {Point} (distance {Distance})";
}
