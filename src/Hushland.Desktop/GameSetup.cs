using Hushland.Desktop.Demo;
using Hushland.Game.Battle;
using Hushland.Game.Content;
using Hushland.Game.Content.Levels;
using Hushland.Game.Data;
using Hushland.Game.Demo;
using Hushland.Game.Screens.Battle;
using Hushland.Game.Screens.Home;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using LumSdk.Support;

namespace Hushland.Desktop;

/// <summary>Makes the engine the window (or headless run) drives: options, log, scenes, first scene.</summary>
internal static class GameSetup
{
    /// <summary>
    /// The engine, with its content checked and its save opened before any window: a fault found here
    /// (<see cref="StartUpProblem"/>, <see cref="Platform.Storage.SaveStoreException"/>) stops the start.
    /// </summary>
    public static Engine CreateEngine(HostOptions options, string dataDir, LogFile log)
    {
        var engine = new Engine(new EngineOptions
        {
            Seed = options.Seed ?? (ulong)DateTime.UtcNow.Ticks,
            DataDirectory = dataDir,
            LogLevel = LogLevel.Info,
        });
        try
        {
            log.Attach(engine.Log);
            // Pictures by address go out over plain HTTP; nothing is fetched unless a screen asks for an address.
            WebFetch.Of(engine).Fetch = new HttpWebFetch();
            var texts = GameTexts.Of(engine);
            texts.SystemLocale = SystemLanguage.Locale();
            if (options.Language is { } language)
            {
                texts.UseForThisRun(language);
            }
            engine.Log.Info($"Hushland {Program.Version} starting; content: {engine.Resources.ContentRoot ?? "none found"}; data: {dataDir}");
            CheckBeforeStart(engine, options, log);
            return Populate(engine, options);
        }
        catch
        {
            engine.Dispose();
            throw;
        }
    }

    /// <summary>Content the game can play, a level that can be played, and a save it may write.</summary>
    private static void CheckBeforeStart(Engine engine, HostOptions options, LogFile log)
    {
        if (ContentCheck.FirstProblem(engine) is { } content)
        {
            throw new StartUpProblem(content);
        }
        if (options is { Level: { } level, Scene: null } && LevelProblem(engine, options.Mode, level) is { } unplayable)
        {
            throw new StartUpProblem($"--level {level}: {unplayable}");
        }
        // Opening the store takes the data folder and checks the file (locked, read-only, damaged).
        var store = engine.Storage;
        if (log.Problem is { } noLog)
        {
            engine.Log.Warning(noLog);
        }
        if (store.SetAsideFile is { } aside)
        {
            var kept = store.SalvagedValues > 0 ? LocalText.Of("save.fileKept") : LocalText.Plain(string.Empty);
            PlayerNotices.Post(engine, LocalText.Of("save.fileDamaged").With(Path.GetFileName(aside), kept));
        }
    }

    private static string? LevelProblem(Engine engine, GameMode mode, int level) =>
        mode == GameMode.Battle ? BattleScenes.Problem(engine, level) : LevelScenes.Problem(engine, level);

    /// <summary>Registers the scenes and asks for the first one.</summary>
    private static Engine Populate(Engine engine, HostOptions options)
    {
        DemoRoom.Register(engine);
        PoseGallery.Register(engine);
        TextStress.Register(engine);
        GameContent.Register(engine, options.Autoplay);
        DemoScenes.Register(engine);
        if (options.Overview)
        {
            engine.Scenes.SceneLoaded += _ => ShowWholeLevel(engine);
        }
        if (options.Mode == GameMode.Battle)
        {
            // The home screen opens on the battle panel, as it does after a battle.
            BattleChoice.Choose(engine, true);
        }
        if (options.Level is { } n && options.Scene is null)
        {
            GoStraightToLevel(engine, n, options.Mode == GameMode.Battle ? BattleManager.ScenePrefix : LevelFiles.ScenePrefix);
        }
        if (options.Layer is { } layer)
        {
            OpenOnHome(engine, layer);
        }
        var first = options.Scene ?? HomeScreens.FirstScene;
        if (!engine.Scenes.LoadScene(first))
        {
            engine.Scenes.LoadScene(HomeScreens.FirstScene);
        }
        return engine;
    }

    /// <summary>
    /// "--level N": the save game loads as usual, and the moment it opens the home scene the level is
    /// opened instead (a battle on its map with "--mode battle"), so the round records its outcome and
    /// can return home.
    /// </summary>
    private static void GoStraightToLevel(Engine engine, int level, string scenePrefix)
    {
        var name = scenePrefix + level;
        void OnLoaded(Scene scene)
        {
            if (scene.Name != UserData.HomeScene)
            {
                return;
            }
            engine.Scenes.SceneLoaded -= OnLoaded;
            Hushland.Game.Shared.StaticData.LEVEL = level;
            engine.Scenes.LoadScene(name);
        }
        engine.Scenes.SceneLoaded += OnLoaded;
    }

    /// <summary>"--layer NAME": the first time the home scene is up, the layer opens over it.</summary>
    private static void OpenOnHome(Engine engine, string layer)
    {
        void OnLoaded(Scene scene)
        {
            if (scene.Name != UserData.HomeScene)
            {
                return;
            }
            engine.Scenes.SceneLoaded -= OnLoaded;
            new GameObject(scene, "LayerOnHome").AddComponent<LayerOnHome>().Layer = layer;
        }
        engine.Scenes.SceneLoaded += OnLoaded;
    }

    /// <summary>Adds the overview camera to a freshly loaded level.</summary>
    private static void ShowWholeLevel(Engine engine)
    {
        if (engine.FindObjectOfType<LevelInfo>() is not null)
        {
            engine.CreateObject("Overview").AddComponent<OverviewCamera>();
        }
    }
}
