namespace Hushland.Game.Battle;

/// <summary>How a battle ended.</summary>
public enum BattleOutcome
{
    None,

    /// <summary>The monster caught every friend before the clock ran out: the player wins.</summary>
    Caught,

    /// <summary>The friends completed their missions: they win.</summary>
    Delivered,

    /// <summary>The friends outlasted the clock: they win.</summary>
    Timeout,
}
