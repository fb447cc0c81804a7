using Hushland.Desktop.Audio;
using Hushland.Desktop.Rendering;
using Hushland.Desktop.Text;
using Hushland.Game.Content;
using Hushland.Platform.Core;
using Hushland.Platform.Storage;

namespace Hushland.Desktop;

/// <summary>
/// Work the first screen needs that does not need the window, started on other cores the moment the
/// game starts so it is done while the window and the engine are being made: the sound bank is
/// synthesised and put on the sound device (a fifth of a second), the fonts are read, and the readers the first screens use for the first time are
/// readied (the vector art reader, a quarter second of first-time code on the first picture, unless the
/// picture store already holds what this build reads; the JSON
/// records, a tenth; the save store's database, a twentieth). The engine itself is made alongside.
/// </summary>
internal sealed class StartUpWork : IDisposable
{
    private readonly Task<(MonoGameAudioBackend?, IReadOnlyList<string>)> _audio;
    private readonly Task<Engine> _engine;
    private readonly Task<(FontLibrary, IReadOnlyList<string>)> _fonts;

    private StartUpWork(Func<Engine> makeEngine, bool muted, string pictureFolder)
    {
        _engine = Task.Run(makeEngine);
        // The device is opened and filled here too: nothing of the sound output needs the window.
        _audio = Collecting(warn => MonoGameAudioBackend.TryCreate(SoundBank.Synthesise(), muted, warn));
        _fonts = Collecting(warn =>
        {
            var root = ResourceRegistry.FindContentRoot();
            return FontLibrary.Load(root is null ? null : Path.Combine(root, "fonts"), warn);
        });
        _ = Task.Run(() => JsonRecord.Prime(GameContent.StartUpRecords));
        _ = Task.Run(() =>
        {
            using var store = KeyValueStore.InMemory();
            store.SetString("warm-up", "ready");
            _ = store.GetString("warm-up");
        });
        _ = SvgTextureCache.WarmUpAsync(pictureFolder);
    }

    /// <summary>Runs <paramref name="make"/> on another core, keeping its warnings for the engine's log, which may not be made yet.</summary>
    private static Task<(T, IReadOnlyList<string>)> Collecting<T>(Func<Action<string>, T> make) => Task.Run(() =>
    {
        var warnings = new List<string>();
        var value = make(warnings.Add);
        return (value, (IReadOnlyList<string>)warnings);
    });

    /// <summary>
    /// Starts the work, and the making of the engine with <paramref name="makeEngine"/> (it runs on one
    /// thread from then on); <paramref name="pictureFolder"/> is the renderer's picture store.
    /// </summary>
    public static StartUpWork Begin(Func<Engine> makeEngine, bool muted, string pictureFolder) => new(makeEngine, muted, pictureFolder);

    /// <summary>The engine, waiting for it if it is not made yet (a failure to make it is thrown here).</summary>
    public Engine Engine => _engine.GetAwaiter().GetResult();

    /// <summary>
    /// The sound device with every synthesised sound on it (null when there is no usable device),
    /// waiting for it if it is not ready yet; what making it had to say goes to <paramref name="warn"/>.
    /// </summary>
    public MonoGameAudioBackend? Audio(Action<string> warn) => Result(_audio, warn);

    /// <summary>The fonts, waiting for them if they are not loaded yet; what loading them had to say goes to <paramref name="warn"/>.</summary>
    public FontLibrary Fonts(Action<string> warn) => Result(_fonts, warn);

    private static T Result<T>(Task<(T Value, IReadOnlyList<string> Warnings)> work, Action<string> warn)
    {
        var (value, warnings) = work.GetAwaiter().GetResult();
        foreach (var warning in warnings)
        {
            warn(warning);
        }
        return value;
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
