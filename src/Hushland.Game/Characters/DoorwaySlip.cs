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

    /// <summary>The body's edge rays run this share of its radius out from its centre line.</summary>
    private const float EdgeShare = 0.9f;

    /// <summary>The sideways shifts a doorway is looked for at, the farthest the body's centre a little beyond the jamb.</summary>
    private static readonly float[] s_slipSteps = [0.15f, 0.3f, 0.45f, 0.6f, 0.8f, 1f];

    /// <summary>
    /// The direction to go for a body of <paramref name="radius"/> at <paramref name="position"/> asked to
    /// go <paramref name="way"/>. Past a jamb it turns to <paramref name="forward"/> parts straight on and
    /// <paramref name="sideways"/> parts to the open side: mostly sideways rounds the jamb at once; mostly
    /// forwards with a lean slides along it, and in a corridor a hair too narrow only nudges the body to
    /// its middle instead of turning it across.
    /// </summary>
    public static Vector2 Steer(PhysicsWorld2D physics, Vector2 position, Vector2 way, float radius, float forward = 0.35f, float sideways = 1f)
    {
        if (way.LengthSquared() < 1e-8f)
        {
            return way;
        }
        var dir = Vector2.Normalize(way);
        var side = new Vector2(-dir.Y, dir.X);
        var ahead = radius + BlockedAhead;
        // Out in the open (most of the time) one look at the box the three rays straight on lie in
        // settles it, for a fraction of their cost.
        var edge = side * radius * EdgeShare;
        var reach = dir * ahead;
        var from = position + edge;
        var to = position - edge;
        var min = Vector2.Min(Vector2.Min(from, to), Vector2.Min(from + reach, to + reach));
        var max = Vector2.Max(Vector2.Max(from, to), Vector2.Max(from + reach, to + reach));
        if (!physics.MayHitInBox(min, max, LevelLayers.SightMask) || Passable(physics, position, dir, side, 0f, ahead, radius))
        {
            return way;
        }
        foreach (var shift in s_slipSteps)
        {
            var left = Passable(physics, position, dir, side, shift, ahead, radius);
            var right = Passable(physics, position, dir, side, -shift, ahead, radius);
            if (left != right)
            {
                return Vector2.Normalize(dir * forward + side * (left ? sideways : -sideways)) * way.Length();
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
        var edge = radius * EdgeShare;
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
