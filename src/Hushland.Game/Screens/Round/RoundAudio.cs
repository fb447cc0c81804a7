using Hushland.Game.Audio;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The screens' way to the sound player of their own engine. The shared instance is the first
/// manager made; where engines run side by side (tests) it may belong to another one, so the
/// engine's own is looked up instead.
/// </summary>
internal static class RoundAudio
{
    public static AudioManager? Of(Engine engine) =>
        AudioManager.instance is { } shared && shared.Engine == engine ? shared : engine.FindObjectOfType<AudioManager>();

    public static void Play(Engine engine, string sound) => Of(engine)?.Play(sound);
}
