using Hushland.Platform.Core;

namespace Hushland.Testing;

/// <summary>
/// The one way a test makes an engine. Engines made here rethrow what a callback throws, so an assert
/// inside a behaviour, routine, observer or contact callback fails its test instead of being logged.
/// </summary>
public static class TestEngines
{
    /// <summary>An engine that rethrows callback exceptions and keeps the names of the sounds it plays.</summary>
    public static Engine Create(EngineOptions options) => new(options with { RethrowCallbackExceptions = true, RecordSounds = true });

    /// <summary>
    /// An engine that logs callback exceptions and carries on, as the shipped game does: only for tests
    /// that make a callback throw on purpose to see the rest go on.
    /// </summary>
    public static Engine Lenient(EngineOptions options) => new(options with { RethrowCallbackExceptions = false, RecordSounds = true });
}
