using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.Physics;

/// <summary>What a behaviour learns about a solid contact: the other collider and where they touch.</summary>
public sealed class Collision2D
{
    public Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 normal, Vector2 point)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Normal = normal;
        Point = point;
    }

    /// <summary>The other object's collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>This object's own collider.</summary>
    public Collider2D OtherCollider { get; }

    /// <summary>Contact normal pointing from the other collider towards this one.</summary>
    public Vector2 Normal { get; }

    public Vector2 Point { get; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;
}
