namespace Hushland.Platform.Audio;

/// <summary>What plays sound: the desktop's device, or a silent stand-in that only keeps time.</summary>
public interface IAudioBackend
{
    /// <summary>The clip of that name, or null when the bank has none.</summary>
    AudioClip? GetClip(string name);

    /// <summary>Starts <paramref name="source"/>'s clip from the beginning.</summary>
    void Play(AudioSource source);

    /// <summary>Plays a clip once on top of whatever the source is playing.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);

    void Stop(AudioSource source);

    bool IsPlaying(AudioSource source);

    /// <summary>The source's volume, pitch, loop or mute changed while playing.</summary>
    void Refresh(AudioSource source);

    /// <summary>Every sound, playing or to come, plays at this share of its volume (0..1).</summary>
    void SetMasterVolume(float volume);
}
