using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Hushland.Platform.Physics;

/// <summary>A fixture with its collider, its body's pose and its bounding box at the time it was gathered.</summary>
internal readonly struct FixtureRef(Collider2D collider, Fixture fixture, ATransform pose, AABB box)
{
    public Collider2D Collider { get; } = collider;

    public Fixture Fixture { get; } = fixture;

    public ATransform Pose { get; } = pose;

    public AABB Box { get; } = box;
}
