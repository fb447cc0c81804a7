using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>
/// Plays <see cref="UIClip"/>s by trigger: setting a trigger that names a clip starts that clip at the
/// next animator step (after the frame's updates); the clip runs on scaled time (or unscaled) and raises
/// its end event once. A trigger without a clip stays set, as does any trigger while the animator is
/// disabled; a disabled animator holds its pose.
/// </summary>
public sealed class UIAnimator : Behaviour
{
    private readonly Dictionary<string, UIClip> _clips = new(StringComparer.Ordinal);
    private readonly List<string> _triggers = new();
    private UIClip? _current;
    private float _time;
    private bool _finished;

    public float Speed { get; set; } = 1f;

    /// <summary>True: clips advance on real time, whatever the time scale.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The clip playing or last played, or null.</summary>
    public string? CurrentClip => _current?.Name;

    /// <summary>Seconds into the current clip.</summary>
    public float ClipTime => _time;

    /// <summary>True while a clip has started and not reached its end.</summary>
    public bool IsPlaying => _current is not null && !_finished;

    /// <summary>Adds (or replaces) the clip its trigger name plays.</summary>
    public UIAnimator AddClip(UIClip clip)
    {
        _clips[clip.Name] = clip;
        return this;
    }

    public UIClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    /// <summary>Asks for the clip of that name; it starts at the next animator step while the animator is enabled.</summary>
    public void SetTrigger(string name)
    {
        if (!_triggers.Contains(name))
        {
            _triggers.Add(name);
        }
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    protected internal override void LateUpdate()
    {
        var dt = (UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        for (var i = 0; i < _triggers.Count; i++)
        {
            if (_clips.TryGetValue(_triggers[i], out var clip))
            {
                _triggers.RemoveAt(i);
                Begin(clip);
                return;
            }
        }
        if (_current is null || _finished)
        {
            return;
        }
        _time += dt;
        if (_time >= _current.Length - 1e-5f)
        {
            Finish();
            return;
        }
        Apply(_time);
    }

    private void Begin(UIClip clip)
    {
        _current = clip;
        _time = 0f;
        _finished = false;
        Apply(0f);
        if (clip.Length <= 0f)
        {
            Finish();
        }
    }

    private void Finish()
    {
        var clip = _current!;
        _time = clip.Length;
        _finished = true;
        Apply(clip.Length);
        try
        {
            clip.Ended?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{this} end of clip '{clip.Name}'");
        }
    }

    private void Apply(float seconds)
    {
        try
        {
            _current!.Sample(seconds);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{this} clip '{_current!.Name}'");
        }
    }
}
