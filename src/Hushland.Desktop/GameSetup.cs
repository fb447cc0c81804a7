using Hushland.Desktop.Demo;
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
        var first = options.Scene ?? DemoRoom.SceneName;
        if (!engine.Scenes.LoadScene(first))
        {
            engine.Scenes.LoadScene(DemoRoom.SceneName);
        }
        return engine;
    }
}
