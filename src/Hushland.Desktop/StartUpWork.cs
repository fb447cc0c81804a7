using Hushland.Desktop.Audio;
using Hushland.Desktop.Rendering;

namespace Hushland.Desktop;

/// <summary>
/// Work the first screen needs that does not need the window, started on other cores the moment the
/// game starts so it is done while the window and the engine are being made: the sound bank is
/// synthesised (a sixth of a second) and the vector art reader is warmed up (a quarter second of
/// first-time code on the first picture).
/// </summary>
internal sealed class StartUpWork
{
    private readonly Task<SoundBank> _sounds;

    private StartUpWork()
    {
        _sounds = Task.Run(SoundBank.Synthesise);
        _ = SvgTextureCache.WarmUpAsync();
    }

    public static StartUpWork Begin() => new();

    /// <summary>The synthesised sounds, waiting for them if they are not done yet.</summary>
    public SoundBank Sounds => _sounds.GetAwaiter().GetResult();
}
