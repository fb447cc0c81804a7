namespace Hushland.Platform.Audio;

/// <summary>
/// Plays nothing but keeps time as if it did, so game logic that waits for a sound to end behaves the
/// same without a device. Clips are the registered names; when <see cref="Records"/> is set, every play
/// is recorded for tests.
/// </summary>
public sealed class SilentAudioBackend(Func<double> clock) : IAudioBackend
{
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, double> _endsAt = new();

    /// <summary>Clip names in the order they were played (one-shots included), while <see cref="Records"/> is set.</summary>
    public List<string> Played { get; } = new();

    /// <summary>Whether plays are kept in <see cref="Played"/>.</summary>
    public bool Records { get; set; } = true;

    public void AddClip(AudioClip clip) => _clips[clip.Name] = clip;

    public AudioClip? GetClip(string name) => _clips.TryGetValue(name, out var clip) ? clip : new AudioClip(name, 1f);

    public void Play(AudioSource source)
    {
        if (source.Clip is null)
        {
            return;
        }
        Record(source.Clip.Name);
        _endsAt[source] = source.Loop ? double.PositiveInfinity : clock() + source.Clip.Length / Math.Max(0.01f, source.Pitch);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => Record(clip.Name);

    private void Record(string name)
    {
        if (Records)
        {
            Played.Add(name);
        }
    }

    public void Stop(AudioSource source) => _endsAt.Remove(source);

    public bool IsPlaying(AudioSource source) => _endsAt.TryGetValue(source, out var end) && clock() < end;

    public void Refresh(AudioSource source)
    {
    }

    /// <summary>The master volume last set, for tests.</summary>
    public float MasterVolume { get; private set; } = 1f;

    public void SetMasterVolume(float volume) => MasterVolume = volume;
}
