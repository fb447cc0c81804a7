using Hushland.Platform.Core;
using Hushland.Platform.Storage;
using Hushland.Testing;

namespace Hushland.Game.Tests.Data;

/// <summary>
/// A fresh engine over the repository's content with an in-memory store and a clock the test moves,
/// plus helpers to start and restart the data components.
/// </summary>
internal sealed class DataWorld : IDisposable
{
    public const long StartTime = 1_700_000_000;

    public DataWorld(ulong seed = 1)
    {
        Engine = TestEngines.Create(new EngineOptions
        {
            ContentRoot = ContentRoot,
            InMemoryStorage = true,
            Clock = () => Now,
            Seed = seed,
            LogLevel = LogLevel.Debug,
        });
        Runner = new HeadlessRunner(Engine);
    }

    public static string ContentRoot =>
        ResourceRegistry.FindContentRoot() ?? throw new InvalidOperationException("no content folder above the test binaries");

    /// <summary>The Unix time the engine reports.</summary>
    public long Now { get; set; } = StartTime;

    public Engine Engine { get; }

    public HeadlessRunner Runner { get; }

    public KeyValueStore Store => Engine.Storage;

    /// <summary>Layer names the data components asked the screen stack to show.</summary>
    public List<string> ShownLayers { get; } = new();

    /// <summary>Records every request to show a layer (call before starting the component).</summary>
    public DataWorld WatchLayers()
    {
        Engine.Events.AddObserver(this, "ShowLayer", n => ShownLayers.Add((string)n.data!));
        return this;
    }

    /// <summary>Gives the home scene a place to go, so a test can see that the loader opened it.</summary>
    public DataWorld WithHomeScene()
    {
        Engine.Scenes.Register("MainStartUI", _ => { });
        return this;
    }

    /// <summary>Adds the component to a new object and runs one frame, so its Start has run.</summary>
    public T Start<T>() where T : Behaviour, new()
    {
        var component = Engine.CreateObject(typeof(T).Name).AddComponent<T>();
        Runner.StepFrame();
        return component;
    }

    /// <summary>Destroys the component's object and starts a fresh one over the same store, as a new run would.</summary>
    public T Restart<T>(T old) where T : Behaviour, new()
    {
        Engine.Destroy(old.GameObject);
        Runner.StepFrame();
        return Start<T>();
    }

    public int LogLines(string fragment) => Engine.Log.Recent.Count(l => l.Text.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Engine.Dispose();
}
