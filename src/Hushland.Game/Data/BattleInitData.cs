using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>
/// The battle maps: each is drawn from a level of the level set (its <c>level</c> names the map it is
/// played on) with the battle's own friends, missions, clock and light. Authored, never written.
/// </summary>
public sealed class BattleInitData
{
    public const string ResourcePath = "BattleInitData";

    public List<LevelData> ListOfLevels = new();

    /// <summary>The catalogue of <paramref name="engine"/>'s content, loaded on first use; null when the asset is missing.</summary>
    public static BattleInitData? Instance(Engine engine) => Catalogue<BattleInitData>.Get(engine, ResourcePath);

    /// <summary>The first battle on map <paramref name="level"/>, or null when the map has none.</summary>
    public LevelData? Find(int level) => ListOfLevels.Find(l => l.level == level);

    /// <summary>The maps that have a battle, in the catalogue's order, each once.</summary>
    public List<int> Levels() => ListOfLevels.Select(l => l.level).Distinct().ToList();
}
