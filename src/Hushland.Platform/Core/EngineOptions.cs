namespace Hushland.Platform.Core;

/// <summary>How an engine is set up: its random seed, content folder and log.</summary>
public sealed record EngineOptions
{
    /// <summary>Seed of <see cref="Engine.Random"/>; one seed reproduces a whole run.</summary>
    public ulong Seed { get; init; } = 1;

    /// <summary>Content folder; null looks for one beside the program (see <see cref="ResourceRegistry.FindContentRoot"/>).</summary>
    public string? ContentRoot { get; init; }

    /// <summary>True to run with no content folder at all (pure logic tests).</summary>
    public bool WithoutContent { get; init; }

    /// <summary>Folder of the save store; null uses <see cref="Storage.DataFolder.Resolve"/>.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Keep the save store in memory (tests); nothing is written to disk.</summary>
    public bool InMemoryStorage { get; init; }

    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    public bool LogToConsole { get; init; }

    /// <summary>Unix time in seconds; tests replace it to move the calendar.</summary>
    public Func<long>? Clock { get; init; }

    /// <summary>
    /// Rethrow an exception from a behaviour, routine, observer, tween or contact callback after logging
    /// it, instead of carrying on. A shipped game keeps going past a faulty callback; a test wants the
    /// fault (an assert inside a callback, say) to fail it.
    /// </summary>
    public bool RethrowCallbackExceptions { get; init; }

    /// <summary>
    /// Keep the name of every sound played while no audio device is set (<see cref="Audio.SilentAudioBackend.Played"/>),
    /// for tests to read. Off, a long run without a window does not grow the record for ever.
    /// </summary>
    public bool RecordSounds { get; init; }
}
