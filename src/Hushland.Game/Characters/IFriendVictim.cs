using System.Numerics;

namespace Hushland.Game.Characters;

/// <summary>What a monster does to a friend it catches.</summary>
public interface IFriendVictim
{
    /// <summary>Caught by a monster.</summary>
    void Death();

    /// <summary>Swallowed by the green monster standing at <paramref name="q"/>.</summary>
    void DeathGreen(Vector2 q);
}
