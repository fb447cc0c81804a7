namespace Hushland.Platform.Animation;

/// <summary>
/// A state table shared by every animator that uses it: named states (poses), a default state and
/// transitions tried in the order they were added, any-state transitions first.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<string> _states = new();
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly HashSet<string> _parameters = new(StringComparer.Ordinal);

    public AnimatorController(string defaultState, params string[] states)
    {
        DefaultState = defaultState;
        AddState(defaultState);
        foreach (var s in states)
        {
            AddState(s);
        }
    }

    public string DefaultState { get; }

    public IReadOnlyList<string> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Counts the transitions added, so animators that settled on the old table look again.</summary>
    public int Version { get; private set; }

    public AnimatorController AddState(string name)
    {
        if (!_states.Contains(name))
        {
            _states.Add(name);
        }
        return this;
    }

    public bool HasState(string name) => _states.Contains(name);

    /// <summary>
    /// The parameter and trigger names the table's users may set. An animator accepts any name, so this
    /// list is what a test holds the users against: a name set but not declared is a misspelling or a
    /// pose nobody drew.
    /// </summary>
    public IReadOnlyCollection<string> Parameters => _parameters;

    public AnimatorController DeclareParameters(IEnumerable<string> names)
    {
        foreach (var n in names)
        {
            _parameters.Add(n);
        }
        return this;
    }

    /// <summary>Adds a transition from <paramref name="from"/> (null: from any state) to <paramref name="to"/>.</summary>
    public AnimatorController AddTransition(string? from, string to, params AnimatorCondition[] conditions)
    {
        if (from is not null)
        {
            AddState(from);
        }
        AddState(to);
        var transition = new AnimatorTransition(from, to, conditions);
        Version++;
        if (from is null)
        {
            // Any-state transitions win over ordinary ones: insert after the last any-state entry.
            var at = _transitions.FindLastIndex(t => t.From is null) + 1;
            _transitions.Insert(at, transition);
        }
        else
        {
            _transitions.Add(transition);
        }
        return this;
    }
}
