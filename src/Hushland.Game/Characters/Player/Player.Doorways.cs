using System.Numerics;

namespace Hushland.Game.Characters.Player;

public sealed partial class Player
{
    /// <summary>
    /// How hard the character leans towards the open side of a doorway, against its forward push: it
    /// slides round a jamb, and in a corridor a hair too narrow for comfort it is only nudged to the middle.
    /// </summary>
    private const float SlipLean = 0.6f;

    private float _radius = -1f;

    /// <summary>Eases the character past the corner of a doorway instead of stopping it against the jamb.</summary>
    private Vector2 SlipPastCorners(Vector2 position, Vector2 way)
    {
        if (_radius < 0f)
        {
            _radius = BodyRadius();
        }
        return DoorwaySlip.Steer(Engine.Physics, position, way, _radius, forward: 1f, sideways: SlipLean);
    }
}
