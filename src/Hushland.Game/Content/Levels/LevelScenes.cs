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
            Register(engine, root, LevelFiles.ScenePrefix + n, n, hooks);
        }
        return numbers;
    }

    /// <summary>
    /// Registers the scene <paramref name="sceneName"/> played on the map of level
    /// <paramref name="level"/>, built with the hooks of its mode.
    /// </summary>
    internal static void Register(Engine engine, string root, string sceneName, int level, Func<LevelBuildHooks>? hooks) =>
        engine.Scenes.Register(sceneName, scene => Build(engine, root, scene, level, hooks));

    /// <summary>Builds <paramref name="scene"/> on the map of level <paramref name="level"/>, or goes home with a notice when the map is broken.</summary>
    internal static void Build(Engine engine, string root, Scene scene, int level, Func<LevelBuildHooks>? hooks)
    {
        if (!TryLoad(root, level, out var layout, out var problem))
        {
            CannotBuild(engine, $"level {level} cannot be built: {problem}", BrokenMapNotice.With(level));
            return;
        }
        LevelSceneBuilder.Build(scene, layout!, level, hooks?.Invoke());
    }

    /// <summary>A scene that cannot be built: one line in the log, a notice for the player, and home.</summary>
    internal static void CannotBuild(Engine engine, string why, LocalText notice)
    {
        engine.Log.Error(why);
        PlayerNotices.Post(engine, notice);
        if (engine.Scenes.Has(UserData.HomeScene))
        {
            engine.Scenes.LoadScene(UserData.HomeScene);
        }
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
