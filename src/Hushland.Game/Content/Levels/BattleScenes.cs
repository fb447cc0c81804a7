using Hushland.Game.Battle;
using Hushland.Game.Data;
using Hushland.Platform.Core;

namespace Hushland.Game.Content.Levels;

/// <summary>Registers a scene "Battle_&lt;n&gt;" for every battle of the battle catalogue whose map is in the content folder.</summary>
public static class BattleScenes
{
    /// <summary>The battle maps that can be played: listed in the battle catalogue, with a map and a level record.</summary>
    public static List<int> Playable(Engine engine)
    {
        var root = engine.Resources.ContentRoot;
        var battles = BattleInitData.Instance(engine);
        if (root is null || battles is null)
        {
            return [];
        }
        var levels = LevelSet.Playable(root, InitData.Instance(engine));
        return battles.Levels().Where(levels.Contains).ToList();
    }

    /// <summary>Registers the battle scenes; a battle whose map is missing is left out with a warning.</summary>
    public static List<int> RegisterAll(Engine engine, Func<LevelBuildHooks>? hooks = null)
    {
        var root = engine.Resources.ContentRoot;
        var playable = Playable(engine);
        foreach (var missing in BattleInitData.Instance(engine)?.Levels().Except(playable) ?? [])
        {
            engine.Log.Warning($"battle on map {missing}: the level set has no playable level {missing}; the battle is left out");
        }
        foreach (var level in playable)
        {
            LevelScenes.Register(engine, root!, BattleManager.ScenePrefix + level, level, hooks);
        }
        return playable;
    }

    /// <summary>Why there is no battle on map <paramref name="level"/>, in one line, or null when there is one.</summary>
    public static string? Problem(Engine engine, int level)
    {
        var playable = Playable(engine);
        if (playable.Contains(level))
        {
            return LevelScenes.Problem(engine, level);
        }
        var maps = playable.Count == 0 ? "none" : string.Join(", ", playable);
        return $"map {level} has no battle; the battle maps: {maps}";
    }
}
