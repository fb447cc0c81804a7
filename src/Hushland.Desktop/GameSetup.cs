using Hushland.Desktop.Demo;
using Hushland.Game.Content;
using Hushland.Game.Content.Levels;
using Hushland.Platform.Rendering;
using Hushland.Platform.Core;

namespace Hushland.Desktop;

/// <summary>Makes the engine the window (or headless run) drives: options, log, scenes, first scene.</summary>
internal static class GameSetup
{
    public static Engine CreateEngine(HostOptions options, string dataDir, LogFile log)
    {
        var engine = new Engine(new EngineOptions
        {
            Seed = options.Seed ?? (ulong)DateTime.UtcNow.Ticks,
            DataDirectory = dataDir,
            LogLevel = LogLevel.Info,
        });
        log.Attach(engine.Log);
        engine.Log.Info($"Hushland {Program.Version} starting; content: {engine.Resources.ContentRoot ?? "none found"}; data: {dataDir}");

        DemoRoom.Register(engine);
        PoseGallery.Register(engine);
        TextStress.Register(engine);
        GameContent.Register(engine, options.Autoplay);
        if (options.Overview)
        {
            engine.Scenes.SceneLoaded += _ => ShowWholeLevel(engine);
        }
        var first = options.Scene ?? (options.Level is { } n ? LevelFiles.ScenePrefix + n : DemoRoom.SceneName);
        if (!engine.Scenes.LoadScene(first))
        {
            engine.Scenes.LoadScene(DemoRoom.SceneName);
        }
        return engine;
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
