using Hushland.Game.Data;
using Hushland.Game.Texts;
using Hushland.Platform.Core;

namespace Hushland.Game.Content.Levels;

/// <summary>Registers a scene "Level_&lt;n&gt;" for every map in the content folder.</summary>
public static class LevelScenes
{
    private static readonly LocalText BrokenMapNotice = LocalText.Of("level.brokenMap");

    /// <summary>
    /// Registers the level scenes; each parses its map when loaded. A map that cannot be played logs an
    /// error naming the file and object, and the player goes back to the home scene with a notice.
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
                if (!TryLoad(root, level, out var layout, out var problem))
                {
                    engine.Log.Error($"level {level} cannot be built: {problem}");
                    PlayerNotices.Post(engine, BrokenMapNotice.With(level));
                    if (engine.Scenes.Has(UserData.HomeScene))
                    {
                        engine.Scenes.LoadScene(UserData.HomeScene);
                    }
                    return;
                }
                LevelSceneBuilder.Build(scene, layout!, level, hooks?.Invoke());
            });
        }
        return numbers;
    }

    /// <summary>
    /// Why level <paramref name="level"/> cannot be played, in one line, or null when it can: it has no
    /// map or no catalogue record (see <see cref="LevelSet"/>), or its map cannot be read or played.
    /// </summary>
    public static string? Problem(Engine engine, int level)
    {
        var root = engine.Resources.ContentRoot;
        if (LevelSet.WhyNotPlayable(level, root, InitData.Instance(engine)) is { } missing)
        {
            return missing;
        }
        return TryLoad(root!, level, out _, out var problem) ? null : problem;
    }

    // A map with neither a start nor a win area (no layers at all, say) parses, but no round can be
    // played in it.
    private static bool TryLoad(string root, int level, out LevelLayout? layout, out string? problem)
    {
        layout = null;
        try
        {
            layout = LevelFiles.Load(root, level);
        }
        catch (Exception e) when (e is Tiled.MapFormatException or IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
        var missing = new[] { layout.Start is null ? "start point" : null, layout.WinArea is null ? "win area" : null }.OfType<string>().ToList();
        problem = missing.Count == 0 ? null : $"{layout.File}: has no {string.Join(" and no ", missing)}{(missing.Count == 2 ? " (does the map have its layers?)" : "")}";
        return problem is null;
    }
}
