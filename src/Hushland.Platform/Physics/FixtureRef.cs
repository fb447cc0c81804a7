using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Hushland.Platform.Physics;

/// <summary>A shape with its collider, its body's pose and its bounding box at the time it was gathered.</summary>
internal readonly struct FixtureRef(Collider2D collider, Shape shape, bool isSensor, ATransform pose, AABB box)
{
    public Collider2D Collider { get; } = collider;

    public Shape Shape { get; } = shape;

    public bool IsSensor { get; } = isSensor;

    public ATransform Pose { get; } = pose;

    public AABB Box { get; } = box;
}
