using System.Numerics;
using Hushland.Game.Shared;
using Hushland.Platform.Physics;

namespace Hushland.Game.Characters.Player;

public sealed partial class Player
{
    /// <summary>
    /// Where a revive may put the character, tried in order: three units to the right, then the other
    /// side, then shorter steps; the death spot when none of them is open.
    /// </summary>
    private static readonly float[] ReviveSteps = [3f, -3f, 2f, -2f, 1f, -1f];

    // Room to spare around the body, so a spot that only grazes a wall still counts as blocked.
    private const float ClearanceMargin = 0.05f;

    private readonly List<Collider2D> _overlaps = new();

    /// <summary>
    /// The revive spot: the first step whose spot is clear of walls and whose way there crosses none, so
    /// the character never lands inside or beyond a wall.
    /// </summary>
    private Vector3 ReviveSpot()
    {
        var position = Transform.Position;
        var here = new Vector2(position.X, position.Y);
        var radius = BodyRadius() + ClearanceMargin;
        foreach (var dx in ReviveSteps)
        {
            var spot = here + new Vector2(dx, 0f);
            if (IsOpenFloor(here, spot, radius))
            {
                return position with { X = spot.X };
            }
        }
        return position;
    }

    private bool IsOpenFloor(Vector2 from, Vector2 to, float radius)
    {
        var physics = Engine.Physics;
        if (physics.OverlapCircleAll(to, radius, _overlaps, LevelLayers.ObstacleMask) > 0)
        {
            return false;
        }
        // The body sweeps a band as wide as itself: its middle and both edges must pass.
        var way = to - from;
        var length = way.Length();
        var side = new Vector2(-way.Y, way.X) / length * radius;
        return physics.Raycast(from, way, length, LevelLayers.ObstacleMask) is null
            && physics.Raycast(from + side, way, length, LevelLayers.ObstacleMask) is null
            && physics.Raycast(from - side, way, length, LevelLayers.ObstacleMask) is null;
    }

    /// <summary>The radius of the character's solid circle, as its template made it.</summary>
    private float BodyRadius()
    {
        foreach (var c in GameObject.GetComponentsInChildren<CircleCollider2D>(includeInactive: true))
        {
            if (!c.IsTrigger)
            {
                return c.Radius;
            }
        }
        return 0.5f;
    }
}
