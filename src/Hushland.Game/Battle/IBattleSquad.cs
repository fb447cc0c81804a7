using Hushland.Game.Round;
using Hushland.Platform.Core;

namespace Hushland.Game.Battle;

/// <summary>What the battle asks of the friends beyond what every round does.</summary>
public interface IBattleSquad : IFriendSquad
{
    /// <summary>The friends play against <paramref name="monster"/>: each watches for it, and hides or flees on sight.</summary>
    void Hunted(Transform monster);

    /// <summary>The friends won: every one still free strikes its win pose.</summary>
    void Cheer();
}
