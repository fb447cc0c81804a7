namespace Hushland.Game.Audio;

/// <summary>How the sound table is written in content: the clip is named, the backend supplies it.</summary>
public sealed class SoundTableEntry
{
#pragma warning disable IDE1006
    public string name = string.Empty;
    public string clip = string.Empty;
    public float volume = 1f;
    public float pitch = 1f;
    public bool loop;
#pragma warning restore IDE1006
}
