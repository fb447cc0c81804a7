using Hushland.Platform.Core;

namespace Hushland.Game.Content.Levels;

/// <summary>Registers a scene "Level_&lt;n&gt;" for every map in the content folder.</summary>
public static class LevelScenes
{
    /// <summary>
    /// Registers the level scenes; each parses its map when loaded. A malformed map logs an error naming
    /// the file and object and leaves an empty scene (the round then has nothing to start).
    /// </summary>
    public static List<int> RegisterAll(Engine engine, Func<LevelBuildHooks>? hooks = null)
    {
        var root = engine.Resources.ContentRoot;
        if (root is null)
        {
            return [];
        }
        var numbers = LevelFiles.Numbers(root);
        foreach (var n in numbers)
        {
            var level = n;
            engine.Scenes.Register(LevelFiles.ScenePrefix + level, scene =>
            {
                LevelLayout layout;
                try
                {
                    layout = LevelFiles.Load(root, level);
                }
                catch (Tiled.MapFormatException e)
                {
                    engine.Log.Error($"level {level} cannot be built: {e.Message}");
                    return;
                }
                LevelSceneBuilder.Build(scene, layout, level, hooks?.Invoke());
            });
        }
        return numbers;
    }
}
