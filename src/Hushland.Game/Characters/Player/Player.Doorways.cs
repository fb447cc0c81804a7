using System.Numerics;
using Hushland.Game.Shared;

namespace Hushland.Game.Characters.Player;

public sealed partial class Player
{
    /// <summary>How far ahead a wall must be to count as in the way.</summary>
    private const float BlockedAhead = 0.3f;

    /// <summary>The farthest sideways shift a doorway is looked for at: the body's centre a little beyond the jamb.</summary>
    private const float SlipReach = 1f;

    private static readonly float[] s_slipSteps = [0.15f, 0.3f, 0.45f, 0.6f, 0.8f, SlipReach];

    /// <summary>How hard the character leans towards the open side, against its forward push.</summary>
    private const float SlipLean = 0.6f;

    private float _radius = -1f;

    /// <summary>
    /// Eases the character past the corner of a doorway: when the way straight on is walled but a shift
    /// of up to a unit to one side would clear it, it steers that way too, as a person
    /// walking into a door frame turns into the opening instead of stopping against the jamb.
    /// </summary>
    private Vector2 SlipPastCorners(Vector2 position, Vector2 way)
    {
        var dir = Vector2.Normalize(way);
        var side = new Vector2(-dir.Y, dir.X);
        if (_radius < 0f)
        {
            _radius = BodyRadius();
        }
        var ahead = _radius + BlockedAhead;
        if (Passable(position, dir, side, 0f, ahead))
        {
            return way;
        }
        foreach (var shift in s_slipSteps)
        {
            var left = Passable(position, dir, side, shift, ahead);
            var right = Passable(position, dir, side, -shift, ahead);
            if (left != right)
            {
                // Forwards with a lean to the open side: against a jamb the lean slides the character round
                // it; in a corridor a hair too narrow for comfort it only nudges the character to its middle
                // instead of turning it across.
                return Vector2.Normalize(dir + side * (left ? SlipLean : -SlipLean));
            }
            if (left)
            {
                return way; // open both ways: a post in the middle of a room, nothing to lean towards
            }
        }
        return way;
    }

    /// <summary>True when a body shifted sideways by <paramref name="shift"/> could walk <paramref name="ahead"/> straight on.</summary>
    private bool Passable(Vector2 position, Vector2 dir, Vector2 side, float shift, float ahead)
    {
        var physics = Engine.Physics;
        var edge = _radius * 0.9f;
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
