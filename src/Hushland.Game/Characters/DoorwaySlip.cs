using System.Numerics;
using Hushland.Game.Shared;
using Hushland.Platform.Physics;

namespace Hushland.Game.Characters;

/// <summary>
/// Eases a steered body past the corner of a doorway: when the way straight on is walled but a shift
/// of up to a unit to one side would clear it, it steers that way too, as a person walking into a
/// door frame turns into the opening instead of stopping against the jamb.
/// </summary>
public static class DoorwaySlip
{
    /// <summary>How far ahead a wall must be to count as in the way.</summary>
    private const float BlockedAhead = 0.3f;

    /// <summary>The sideways shifts a doorway is looked for at, the farthest the body's centre a little beyond the jamb.</summary>
    private static readonly float[] s_slipSteps = [0.15f, 0.3f, 0.45f, 0.6f, 0.8f, 1f];

    /// <summary>The direction to go for a body of <paramref name="radius"/> at <paramref name="position"/> asked to go <paramref name="way"/>.</summary>
    public static Vector2 Steer(PhysicsWorld2D physics, Vector2 position, Vector2 way, float radius)
    {
        if (way.LengthSquared() < 1e-8f)
        {
            return way;
        }
        var dir = Vector2.Normalize(way);
        var side = new Vector2(-dir.Y, dir.X);
        var ahead = radius + BlockedAhead;
        if (Passable(physics, position, dir, side, 0f, ahead, radius))
        {
            return way;
        }
        foreach (var shift in s_slipSteps)
        {
            var left = Passable(physics, position, dir, side, shift, ahead, radius);
            var right = Passable(physics, position, dir, side, -shift, ahead, radius);
            if (left != right)
            {
                // Mostly sideways, still a little forwards, so the body rounds the jamb.
                return Vector2.Normalize(dir * 0.35f + side * (left ? 1f : -1f)) * way.Length();
            }
            if (left)
            {
                return way; // open both ways: a post in the middle of a room, nothing to lean towards
            }
        }
        return way;
    }

    /// <summary>True when the body shifted sideways by <paramref name="shift"/> could go <paramref name="ahead"/> straight on.</summary>
    private static bool Passable(PhysicsWorld2D physics, Vector2 position, Vector2 dir, Vector2 side, float shift, float ahead, float radius)
    {
        var edge = radius * 0.9f;
        var from = position + side * shift;
        // The sideways shift itself must be open floor too, or the slip would lead into a wall.
        if (shift != 0f && physics.Raycast(position, side * MathF.Sign(shift), MathF.Abs(shift) + edge, LevelLayers.SightMask) is not null)
        {
            return false;
        }
        return physics.Raycast(from + side * edge, dir, ahead, LevelLayers.SightMask) is null
            && physics.Raycast(from - side * edge, dir, ahead, LevelLayers.SightMask) is null
            && physics.Raycast(from, dir, ahead, LevelLayers.SightMask) is null;
    }
}
