using Hushland.Platform.Core;

namespace Hushland.Platform.Animation;

/// <summary>
/// Named clips played once over time: each clip is a length and a function of its progress (0..1)
/// that poses the object. Used for one-off animations such as a door opening.
/// </summary>
public sealed class LegacyAnimation : Behaviour
{
    private readonly Dictionary<string, (float Length, Action<float> Sample)> _clips = new(StringComparer.Ordinal);
    private string? _playing;
    private float _time;

    public string? Playing => _playing;

    public bool IsPlaying => _playing is not null;

    public void AddClip(string name, float length, Action<float> sample) => _clips[name] = (Math.Max(0f, length), sample);

    public bool HasClip(string name) => _clips.ContainsKey(name);

    /// <summary>Starts a clip from its beginning; false (and a warning) when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            Log.Warning($"{Name}: no animation clip '{name}'");
            return false;
        }
        _playing = name;
        _time = 0f;
        clip.Sample(0f);
        if (clip.Length <= 0f)
        {
            clip.Sample(1f);
            _playing = null;
        }
        return true;
    }

    protected internal override void Update()
    {
        if (_playing is null || !_clips.TryGetValue(_playing, out var clip))
        {
            return;
        }
        _time += Time.DeltaTime;
        var t = Math.Min(1f, _time / clip.Length);
        clip.Sample(t);
        if (t >= 1f)
        {
            _playing = null;
        }
    }
}
