/*
 * Answers line-of-sight questions by casting rays through the physics world against one layer
 * mask, fixed at construction.
 */
using System.Numerics;
using Hushland.Game.Shared;
using Hushland.Platform.Physics;

namespace Hushland.Game.Navigation;

/// <summary>Sight through the physics world: a ray against the sight blockers and obstacles.</summary>
public sealed class PhysicsSightQuery : ISightQuery
{
    private readonly PhysicsWorld2D _world;
    private readonly int _layerMask;

    public PhysicsSightQuery(PhysicsWorld2D world, int layerMask = LevelLayers.SightMask)
    {
        _world = world;
        _layerMask = layerMask;
    }

    public bool Blocked(Vector2 origin, Vector2 direction, float distance) =>
        _world.Raycast(origin, direction, distance, _layerMask) is not null;

    /// <summary>
    /// Must use the same mask as the raycast: with a narrower one, kept sight graphs could outlive
    /// a change to a blocker.
    /// </summary>
    public int Version => _world.GetLayerVersion(_layerMask);
}
