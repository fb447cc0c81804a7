using Hushland.Platform.Core;

namespace Hushland.Platform.Animation;

/// <summary>
/// Parameters (bool, int, float, trigger) and the current state of a state table. After every frame's
/// updates the animator takes at most one transition whose conditions hold; the triggers it tested
/// are consumed. Renderers read <see cref="CurrentState"/> and <see cref="StateTime"/> to pick a pose.
/// </summary>
public sealed class Animator : Behaviour
{
    // Parameters by name. An animator has a dozen at most and callers pass the same string constants
    // every frame, so a scan that compares references first beats hashing the name. Characters set
    // their parameters in the same order every frame, so the slot after the last one found is tried first.
    private string[] _names = new string[8];
    private float[] _values = new float[8];
    private int _count;
    private int _hint;
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggersEverSet = new(StringComparer.Ordinal);
    private AnimatorController? _controller;

    // No transition applied at the last evaluation and nothing it reads has changed since: the answer
    // would be the same (conditions look only at parameters, triggers and the current state).
    private bool _settled;
    private int _settledVersion;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            CurrentState = value?.DefaultState ?? string.Empty;
            StateTime = 0;
            _settled = false;
        }
    }

    public string CurrentState { get; private set; } = string.Empty;

    /// <summary>Seconds spent in the current state, times <see cref="Speed"/>.</summary>
    public float StateTime { get; private set; }

    /// <summary>Playback speed; 0 freezes the pose.</summary>
    public float Speed { get; set; } = 1f;

    public void SetBool(string name, bool value) => SetValue(name, value ? 1f : 0f);

    public bool GetBool(string name) => ValueOf(name) != 0f;

    public void SetInteger(string name, int value) => SetValue(name, value);

    public int GetInteger(string name) => (int)ValueOf(name);

    public void SetFloat(string name, float value) => SetValue(name, value);

    public float GetFloat(string name) => ValueOf(name);

    /// <summary>Sets a trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name)
    {
        _triggersEverSet.Add(name);
        _settled &= !_triggers.Add(name);
    }

    /// <summary>Every parameter and trigger name this animator has been given so far.</summary>
    public IEnumerable<string> NamesSet => _names.Take(_count).Concat(_triggersEverSet);

    public void ResetTrigger(string name) => _settled &= !_triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void ResetAllTriggers()
    {
        _settled &= _triggers.Count == 0;
        _triggers.Clear();
    }

    /// <summary>Jumps straight to a state, restarting its time.</summary>
    public void Play(string state)
    {
        CurrentState = state;
        StateTime = 0;
        _settled = false;
    }

    /// <summary>Takes the first transition that applies now; public so that tests and editors can step it.</summary>
    public bool Evaluate()
    {
        if (_controller is null)
        {
            return false;
        }
        // Index loops: the table is read through interfaces, and a foreach over them would allocate an
        // enumerator for every transition and condition of every animator, every frame.
        var transitions = _controller.Transitions;
        for (var ti = 0; ti < transitions.Count; ti++)
        {
            var t = transitions[ti];
            if ((t.From is not null && t.From != CurrentState) || (t.From is null && t.To == CurrentState && !UsesTrigger(t)))
            {
                continue;
            }
            if (!Holds(t))
            {
                continue;
            }
            for (var ci = 0; ci < t.Conditions.Count; ci++)
            {
                _triggers.Remove(t.Conditions[ci].Parameter);
            }
            Play(t.To);
            return true;
        }
        _settled = true;
        _settledVersion = _controller.Version;
        return false;
    }

    protected internal override void LateUpdate()
    {
        if ((_settled && _settledVersion == _controller?.Version) || !Evaluate())
        {
            StateTime += Time.DeltaTime * Speed;
        }
    }

    private void SetValue(string name, float value)
    {
        var i = IndexOf(name);
        if (i < 0)
        {
            if (_count == _names.Length)
            {
                Array.Resize(ref _names, _count * 2);
                Array.Resize(ref _values, _count * 2);
            }
            i = _count++;
            _names[i] = name;
        }
        else if (_values[i] == value)
        {
            return;
        }
        _values[i] = value;
        _settled = false;
    }

    private float ValueOf(string name)
    {
        var i = IndexOf(name);
        return i < 0 ? 0f : _values[i];
    }

    private int IndexOf(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_hint < _count && (object)_names[_hint] == name)
        {
            return Found(_hint);
        }
        for (var i = 0; i < _count; i++)
        {
            if ((object)_names[i] == name)
            {
                return Found(i);
            }
        }
        for (var i = 0; i < _count; i++)
        {
            if (string.Equals(_names[i], name, StringComparison.Ordinal))
            {
                return Found(i);
            }
        }
        return -1;
    }

    private int Found(int index)
    {
        _hint = index + 1;
        return index;
    }

    private bool UsesTrigger(AnimatorTransition t)
    {
        for (var i = 0; i < t.Conditions.Count; i++)
        {
            var c = t.Conditions[i];
            if (c.Mode == AnimatorConditionMode.If && _triggers.Contains(c.Parameter))
            {
                return true;
            }
        }
        return false;
    }

    private bool Holds(AnimatorTransition t)
    {
        for (var i = 0; i < t.Conditions.Count; i++)
        {
            var c = t.Conditions[i];
            var v = ValueOf(c.Parameter);
            var ok = c.Mode switch
            {
                AnimatorConditionMode.If => v != 0f || _triggers.Contains(c.Parameter),
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok)
            {
                return false;
            }
        }
        return true;
    }
}
