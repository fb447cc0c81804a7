using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.Physics;

/// <summary>
/// What a behaviour learns about a solid contact: the other collider and where they touch. The physics
/// world keeps one instance per side of a contact, refreshes it every step and reuses it for a later
/// contact, so keep the values, not the instance, beyond the callback.
/// </summary>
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
    public Collider2D Collider { get; private set; }

    /// <summary>This object's own collider.</summary>
    public Collider2D OtherCollider { get; private set; }

    /// <summary>Contact normal pointing from the other collider towards this one.</summary>
    public Vector2 Normal { get; private set; }

    /// <summary>A world point where the two touch (the middle of the contact when it has two points).</summary>
    public Vector2 Point { get; private set; }

    public GameObject GameObject => Collider.GameObject;

    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's rigid body; null when it is static.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The same instance for another contact: a contact beginning allocates nothing.</summary>
    internal Collision2D Reuse(Collider2D collider, Collider2D otherCollider)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Normal = Vector2.Zero;
        Point = Vector2.Zero;
        return this;
    }

    /// <summary>The contact is over: the colliders are let go, so a pooled report keeps no old scene alive.</summary>
    internal void Release()
    {
        Collider = null!;
        OtherCollider = null!;
    }

    internal void Refresh(Vector2 normal, Vector2 point)
    {
        Normal = normal;
        Point = point;
    }
}
