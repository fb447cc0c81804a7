using Hushland.Platform.Audio;

namespace Hushland.Game.Audio;

/// <summary>One entry of the sound table: a name callers use, its clip and how it plays.</summary>
public sealed class Sound
{
#pragma warning disable IDE1006
    public string name = string.Empty;
    public AudioClip? clip;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
    public AudioSource? source;
#pragma warning restore IDE1006
}
