/*
 * Builds a SoundEffect for each entry of a SoundBank up front, then plays them for audio sources
 * through MonoGame. TryCreate is the way in and returns null when the device can't be used. Play
 * keeps a voice per source in _voices, where Stop, IsPlaying and Refresh look it up; PlayOneShot
 * bypasses that table, so those three don't affect its sounds. Play and Refresh both copy a
 * source's settings to its voice through Apply.
 */
using Hushland.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Hushland.Desktop.Audio;

/// <summary>Plays the synthesised bank through the system's audio device, one voice per audio source.</summary>
internal sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<string, SoundEffect> _effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, SoundEffectInstance> _voices = new();
    /// <summary>
    /// 0 when created muted, otherwise 1; multiplied into each volume, apart from the device-wide
    /// volume set by SetMasterVolume.
    /// </summary>
    private readonly float _master;

    private MonoGameAudioBackend(SoundBank bank, float master)
    {
        _master = master;
        foreach (var (name, samples) in bank.Samples)
        {
            _effects[name] = new SoundEffect(SoundBank.ToPcm16(samples), SoundBank.SampleRate, AudioChannels.Mono);
            _clips[name] = new AudioClip(name, bank.Length(name));
        }
    }

    /// <summary>The device backend, or null (and one log line) when there is no usable audio device.</summary>
    public static MonoGameAudioBackend? TryCreate(SoundBank bank, bool muted, Action<string> log)
    {
        try
        {
            return new MonoGameAudioBackend(bank, muted ? 0f : 1f);
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or DllNotFoundException or InvalidOperationException or TypeInitializationException)
        {
            // Only the exception types in the filter mean silence; others still reach the caller.
            log($"no audio device ({e.GetType().Name}: {e.Message}); the game runs silently");
            return null;
        }
    }

    public AudioClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    public void Play(AudioSource source)
    {
        if (source.Clip is null || !_effects.TryGetValue(source.Clip.Name, out var effect))
        {
            return;
        }
        if (!_voices.TryGetValue(source, out var voice) || voice.IsDisposed)
        {
            voice = effect.CreateInstance();
            _voices[source] = voice;
        }
        // Stopping first makes the sound restart from its beginning and lets Apply set looping,
        // which it does only on a stopped voice.
        voice.Stop();
        Apply(source, voice);
        voice.Play();
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (_effects.TryGetValue(clip.Name, out var effect))
        {
            effect.Play(Math.Clamp(source.Volume * volumeScale * _master, 0f, 1f), ToOctaves(source.Pitch), 0f);
        }
    }

    public void Stop(AudioSource source)
    {
        // The entry leaves the table along with its voice, so the next Play creates a new
        // instance.
        if (_voices.Remove(source, out var voice))
        {
            voice.Stop();
            voice.Dispose();
        }
    }

    public bool IsPlaying(AudioSource source) =>
        _voices.TryGetValue(source, out var voice) && !voice.IsDisposed && voice.State == SoundState.Playing;

    public void Refresh(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice) && !voice.IsDisposed)
        {
            Apply(source, voice);
        }
    }

    /// <summary>The device's own master volume scales every voice, the ones already playing too.</summary>
    public void SetMasterVolume(float volume) => SoundEffect.MasterVolume = Math.Clamp(volume, 0f, 1f);

    /// <summary>
    /// On a voice still sounding, Refresh changes volume and pitch at once, but a changed Loop
    /// waits for the next Play.
    /// </summary>
    private void Apply(AudioSource source, SoundEffectInstance voice)
    {
        voice.Volume = source.Mute ? 0f : Math.Clamp(source.Volume * _master, 0f, 1f);
        // Ratio 2 gives 1 and 0.5 gives −1; 4 would give 2 and is clamped to 1. Zero or negative
        // ratios are raised to 0.01 before the logarithm, ending at −1.
        voice.Pitch = ToOctaves(source.Pitch);
        if (voice.State == SoundState.Stopped)
        {
            voice.IsLooped = source.Loop;
        }
    }

    // The device's pitch is in octaves (−1..1); sources speak in playback-rate ratios.
    private static float ToOctaves(float ratio) => Math.Clamp(MathF.Log2(Math.Max(0.01f, ratio)), -1f, 1f);

    public void Dispose()
    {
        // Voices go before the effects whose sound data they play.
        foreach (var v in _voices.Values)
        {
            v.Dispose();
        }
        foreach (var e in _effects.Values)
        {
            e.Dispose();
        }
        _voices.Clear();
        _effects.Clear();
    }
}
