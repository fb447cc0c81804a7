using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>The level catalogue: every world and level, authored and never written by the game.</summary>
public sealed class InitData
{
    public const string ResourcePath = "InitData";

    public List<WORLD> WORLDS = new();

    /// <summary>The catalogue of <paramref name="engine"/>'s content, loaded on first use; null when the asset is missing.</summary>
    public static InitData? Instance(Engine engine) => Catalogue<InitData>.Get(engine, ResourcePath);

    public List<WORLD> GetWorldData() => WORLDS;

    /// <summary>The first world numbered <paramref name="world"/>; throws when there is none.</summary>
    public WORLD GetWorldDataByWorld(int world) =>
        FindWorld(world) ?? throw new KeyNotFoundException($"level catalogue has no world {world}");

    /// <summary>The first level numbered <paramref name="lv"/> in world <paramref name="world"/>; throws when either is missing.</summary>
    public LevelData GetLevelData(int lv, int world)
    {
        foreach (var level in GetWorldDataByWorld(world).ListOfLevels)
        {
            if (level.level == lv)
            {
                return level;
            }
        }
        throw new KeyNotFoundException($"level catalogue has no level {lv} in world {world}");
    }

    internal WORLD? FindWorld(int world)
    {
        foreach (var w in WORLDS)
        {
            if (w.world == world)
            {
                return w;
            }
        }
        return null;
    }
}
