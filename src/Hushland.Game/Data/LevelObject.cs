namespace Hushland.Game.Data;

/// <summary>The player's progress on one level, as stored in the save game.</summary>
public sealed class LevelObject
{
    public string name = string.Empty;
    public int level;

    /// <summary>True when the level is open to play.</summary>
    public bool status;

    /// <summary>Rounds of this level won.</summary>
    public int survive;

    /// <summary>Rounds of this level lost.</summary>
    public int die;
}
