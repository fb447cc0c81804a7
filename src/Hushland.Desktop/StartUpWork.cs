using Hushland.Desktop.Audio;
using Hushland.Desktop.Rendering;
using Hushland.Game.Content;
using Hushland.Platform.Core;
using Hushland.Platform.Storage;

namespace Hushland.Desktop;

/// <summary>
/// Work the first screen needs that does not need the window, started on other cores the moment the
/// game starts so it is done while the window and the engine are being made: the sound bank is
/// synthesised (a sixth of a second), and the readers the first screens use for the first time are
/// readied (the vector art reader, a quarter second of first-time code on the first picture; the JSON
/// records, a tenth; the save store's database, a twentieth). The engine itself is made alongside.
/// </summary>
internal sealed class StartUpWork : IDisposable
{
    private Task<SoundBank>? _sounds;
    private readonly Task<Engine> _engine;

    private StartUpWork(Func<Engine> makeEngine)
    {
        _engine = Task.Run(makeEngine);
        _sounds = Task.Run(SoundBank.Synthesise);
        _ = Task.Run(() => JsonRecord.Prime(GameContent.StartUpRecords));
        _ = Task.Run(() =>
        {
            using var store = KeyValueStore.InMemory();
            store.SetString("warm-up", "ready");
            _ = store.GetString("warm-up");
        });
        _ = SvgTextureCache.WarmUpAsync();
    }

    /// <summary>Starts the work, and the making of the engine with <paramref name="makeEngine"/> (it runs on one thread from then on).</summary>
    public static StartUpWork Begin(Func<Engine> makeEngine) => new(makeEngine);

    /// <summary>The engine, waiting for it if it is not made yet (a failure to make it is thrown here).</summary>
    public Engine Engine => _engine.GetAwaiter().GetResult();

    /// <summary>
    /// The synthesised sounds, waiting for them if they are not done yet; once only, so the samples
    /// (a few megabytes) are not kept once the sound device has its copy.
    /// </summary>
    public SoundBank TakeSounds()
    {
        var sounds = _sounds ?? throw new InvalidOperationException("the sounds were taken already");
        _sounds = null;
        return sounds.GetAwaiter().GetResult();
    }

    /// <summary>Lets go of the engine, once it is made (waiting for it if need be).</summary>
    public void Dispose()
    {
        try
        {
            _engine.Wait();
        }
        catch (AggregateException)
        {
            // Reported where the engine was wanted; there is nothing to let go.
            return;
        }
        _engine.Result.Dispose();
    }
}
