namespace Hushland.Game.Data;

/// <summary>One authored level of the catalogue.</summary>
public sealed class LevelData
{
    public string name = string.Empty;

    /// <summary>The lookup key; also the number in the level scene's name "Level_&lt;n&gt;".</summary>
    public int level;

    public int friendNumber;
    public List<ItemObject> Items = new();

    /// <summary>The round's time limit in seconds.</summary>
    public float timeout;

    /// <summary>Outer radius, in world units, of the light the player carries.</summary>
    public float radiusLight;

    /// <summary>A fresh progress record for this level: closed, never won or lost.</summary>
    public LevelObject ConvertToLevelObject() => new()
    {
        name = name,
        level = level,
        status = false,
        survive = 0,
        die = 0,
    };
}
