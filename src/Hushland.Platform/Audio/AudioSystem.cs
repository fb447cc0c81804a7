namespace Hushland.Platform.Audio;

/// <summary>The engine's sound output: a backend (device or silent) and a master volume.</summary>
public sealed class AudioSystem
{
    private IAudioBackend _backend;
    private float _masterVolume = 1f;

    internal AudioSystem(IAudioBackend silent) => _backend = silent;

    /// <summary>The device the host installed, or the silent stand-in. A new backend takes the master volume at once.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            _backend = value ?? throw new ArgumentNullException(nameof(value));
            _backend.SetMasterVolume(_masterVolume);
        }
    }

    /// <summary>
    /// How loud everything plays, 0..1, on top of each source's own volume (the listener's volume).
    /// A value out of range is clamped; one that is not a number leaves the volume as it was.
    /// </summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            if (float.IsNaN(value))
            {
                return;
            }
            _masterVolume = Math.Clamp(value, 0f, 1f);
            _backend.SetMasterVolume(_masterVolume);
        }
    }

    /// <summary>The clip of that name in the current bank, or null.</summary>
    public AudioClip? GetClip(string name) => _backend.GetClip(name);
}
