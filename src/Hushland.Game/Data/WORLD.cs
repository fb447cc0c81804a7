namespace Hushland.Game.Data;

/// <summary>One group of levels.</summary>
public sealed class WORLD
{
    public List<LevelData> ListOfLevels = new();

    /// <summary>The world's number, its lookup key.</summary>
    public int world;
}
