using Hushland.Platform.Core;
using Hushland.Testing;

namespace Hushland.Platform.Tests;

/// <summary>A fresh engine with no content and a throw-away store, plus a runner at 60 frames a second.</summary>
internal static class TestEngine
{
    private static EngineOptions Options(ulong seed) =>
        new() { Seed = seed, WithoutContent = true, InMemoryStorage = true, LogLevel = LogLevel.Debug };

    /// <summary>An engine whose callback exceptions fail the test.</summary>
    public static (Engine Engine, HeadlessRunner Runner) Create(ulong seed = 1)
    {
        var engine = TestEngines.Create(Options(seed));
        return (engine, new HeadlessRunner(engine));
    }

    /// <summary>An engine that logs callback exceptions and goes on, for tests that throw on purpose.</summary>
    public static (Engine Engine, HeadlessRunner Runner) CreateLenient(ulong seed = 1)
    {
        var engine = TestEngines.Lenient(Options(seed));
        return (engine, new HeadlessRunner(engine));
    }
}
