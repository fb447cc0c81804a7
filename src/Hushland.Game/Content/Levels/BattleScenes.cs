using Hushland.Game.Battle;
using Hushland.Game.Data;
using Hushland.Game.Texts;
using Hushland.Platform.Core;

namespace Hushland.Game.Content.Levels;

/// <summary>
/// Registers a scene "Battle_&lt;n&gt;" for every map in the content folder; it is played when the battle
/// catalogue has a battle on that map. Nothing is read until a scene is loaded or the list is asked for.
/// </summary>
public static class BattleScenes
{
    private static readonly LocalText NoBattleNotice = LocalText.Of("battle.noBattle");

    /// <summary>The battle maps that can be played: listed in the battle catalogue and with a map, in the catalogue's order.</summary>
    public static List<int> Playable(Engine engine)
    {
        var root = engine.Resources.ContentRoot;
        if (root is null || BattleInitData.Instance(engine) is not { } battles)
        {
            return [];
        }
        var maps = LevelFiles.Numbers(root);
        return battles.Levels().Where(maps.Contains).ToList();
    }

    /// <summary>Registers the battle scenes. A scene whose map has no battle, or whose map is broken, goes home with a notice.</summary>
    public static void RegisterAll(Engine engine, Func<LevelBuildHooks>? hooks = null)
    {
        if (engine.Resources.ContentRoot is not { } root)
        {
            return;
        }
        foreach (var n in LevelFiles.Numbers(root))
        {
            var level = n;
            engine.Scenes.Register(BattleManager.ScenePrefix + level, scene =>
            {
                if (BattleInitData.Instance(engine)?.Find(level) is null)
                {
                    LevelScenes.CannotBuild(engine, $"battle on map {level}: {BattleInitData.ResourcePath} has no battle there", NoBattleNotice);
                    return;
                }
                LevelScenes.Build(engine, root, scene, level, hooks);
            });
        }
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
