namespace Hushland.Game.Data;

/// <summary>The player's record on one battle map, as stored in the battle document.</summary>
public sealed class BattleLevelRecord
{
    /// <summary>The map's level number.</summary>
    public int level;

    /// <summary>Battles played to their end on this map.</summary>
    public int played;

    /// <summary>Battles won: every friend caught before the clock ran out.</summary>
    public int wins;

    /// <summary>The most friends caught in one battle.</summary>
    public int bestCaught;

    /// <summary>The fastest win in seconds; 0 until the first win.</summary>
    public float bestSeconds;
}
