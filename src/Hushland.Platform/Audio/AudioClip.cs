namespace Hushland.Platform.Audio;

/// <summary>A sound known by name; the audio backend owns its samples.</summary>
public sealed class AudioClip(string name, float length)
{
    public string Name { get; } = name;

    /// <summary>Length in seconds.</summary>
    public float Length { get; } = length;

    public override string ToString() => Name;
}
