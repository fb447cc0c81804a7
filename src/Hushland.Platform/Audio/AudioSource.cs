/*
 * Keeps one voice's settings and hands playing, stopping and status queries to the engine's audio
 * backend. Setters store the value before calling Refresh, so the backend can read the new one
 * from the source.
 */
using Hushland.Platform.Core;

namespace Hushland.Platform.Audio;

/// <summary>One voice: a clip with its volume, pitch and loop flag, played through the engine's audio backend.</summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            Backend.Refresh(this);
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = Math.Clamp(value, 0.1f, 3f);
            Backend.Refresh(this);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            Backend.Refresh(this);
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Backend.Refresh(this);
        }
    }

    public bool IsPlaying => Backend.IsPlaying(this);

    /// <summary>
    /// Looked up on each use, so a newly installed backend gets the next call.
    /// </summary>
    private IAudioBackend Backend => Engine.Audio.Backend;

    public void Play()
    {
        if (Clip is not null)
        {
            Backend.Play(this);
        }
    }

    public void Stop() => Backend.Stop(this);

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        // A one-shot requested while muted is dropped, so unmuting later does not bring it back;
        // Play has no such check.
        if (!_mute)
        {
            Backend.PlayOneShot(this, clip, volumeScale);
        }
    }

    /// <summary>
    /// Without this, SilentAudioBackend would keep the detached source in its table of end times.
    /// </summary>
    internal override void OnDetached() => Backend.Stop(this);
}
