namespace Hushland.Platform.Audio;

/// <summary>The engine's sound output: a backend (device or silent) and a master volume.</summary>
public sealed class AudioSystem
{
    private IAudioBackend _backend;

    internal AudioSystem(IAudioBackend silent) => _backend = silent;

    /// <summary>The device the host installed, or the silent stand-in.</summary>
    public IAudioBackend Backend
    {
        get => _backend;
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The clip of that name in the current bank, or null.</summary>
    public AudioClip? GetClip(string name) => _backend.GetClip(name);
}
