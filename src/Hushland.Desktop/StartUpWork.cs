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
    private readonly Task<(MonoGameAudioBackend? Backend, IReadOnlyList<string> Warnings)> _audio;
    private readonly Task<Engine> _engine;
    private readonly Task<(FontLibrary Fonts, IReadOnlyList<string> Warnings)> _fonts;

    private StartUpWork(Func<Engine> makeEngine, bool muted, string pictureFolder)
    {
        _engine = Task.Run(makeEngine);
        // The device is opened and filled here too: nothing of the sound output needs the window.
        _audio = Task.Run(() =>
        {
            var warnings = new List<string>();
            var backend = MonoGameAudioBackend.TryCreate(SoundBank.Synthesise(), muted, warnings.Add);
            return (backend, (IReadOnlyList<string>)warnings);
        });
        _fonts = Task.Run(() =>
        {
            var root = ResourceRegistry.FindContentRoot();
            var warnings = new List<string>();
            var fonts = FontLibrary.Load(root is null ? null : Path.Combine(root, "fonts"), warnings.Add);
            return (fonts, (IReadOnlyList<string>)warnings);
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

    /// <summary>
    /// Starts the work, and the making of the engine with <paramref name="makeEngine"/> (it runs on one
    /// thread from then on); <paramref name="pictureFolder"/> is the renderer's picture store.
    /// </summary>
    public static StartUpWork Begin(Func<Engine> makeEngine, bool muted, string pictureFolder) => new(makeEngine, muted, pictureFolder);

    /// <summary>The engine, waiting for it if it is not made yet (a failure to make it is thrown here).</summary>
    public Engine Engine => _engine.GetAwaiter().GetResult();

    /// <summary>
    /// The sound device with every synthesised sound on it (null when there is no usable device), with
    /// what making it had to say, waiting for it if it is not ready yet.
    /// </summary>
    public (MonoGameAudioBackend? Backend, IReadOnlyList<string> Warnings) Audio => _audio.GetAwaiter().GetResult();

    /// <summary>The fonts, with what loading them had to say, waiting for them if they are not loaded yet.</summary>
    public (FontLibrary Fonts, IReadOnlyList<string> Warnings) Fonts => _fonts.GetAwaiter().GetResult();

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
