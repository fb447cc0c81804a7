using Hushland.Platform.Core;

namespace Hushland.Platform.Tests;

/// <summary>A fresh engine with no content and a throw-away store, plus a runner at 60 frames a second.</summary>
internal static class TestEngine
{
    public static (Engine Engine, HeadlessRunner Runner) Create(ulong seed = 1)
    {
        var engine = new Engine(new EngineOptions { Seed = seed, WithoutContent = true, InMemoryStorage = true, LogLevel = LogLevel.Debug });
        return (engine, new HeadlessRunner(engine));
    }
}
