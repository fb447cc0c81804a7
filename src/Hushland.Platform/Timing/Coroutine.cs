using System.Collections;
using Hushland.Platform.Core;

namespace Hushland.Platform.Timing;

/// <summary>A running timed routine: an iterator and the routines it is nested in.</summary>
public sealed class Coroutine
{
    // The routine itself, and the routines it yielded that are running inside it (made only when one
    // does: most routines nest none, and a round starts them by the hundred).
    private IEnumerator? _root;
    private List<IEnumerator>? _nested;

    internal Coroutine(Behaviour? owner, string name, IEnumerator routine)
    {
        Owner = owner;
        Name = name;
        _root = routine;
        IsRunning = true;
    }

    /// <summary>The innermost routine running, the one to move on; null once all have ended.</summary>
    internal IEnumerator? Top => _nested is { Count: > 0 } nested ? nested[^1] : _root;

    /// <summary>A routine yielded by the innermost one runs inside it until it ends.</summary>
    internal void Push(IEnumerator nested) => (_nested ??= new List<IEnumerator>(2)).Add(nested);

    /// <summary>The innermost routine ended; false when it was the routine itself.</summary>
    internal bool Pop()
    {
        if (_nested is { Count: > 0 } nested)
        {
            nested.RemoveAt(nested.Count - 1);
            return true;
        }
        _root = null;
        return false;
    }

    internal void Clear()
    {
        _nested?.Clear();
        _root = null;
    }

    public string Name { get; }

    public Behaviour? Owner { get; }

    public bool IsRunning { get; internal set; }

    internal WaitKind Kind { get; set; }

    internal long ReadyFrame { get; set; }

    internal double ResumeAt { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal bool ResumeWhen { get; set; }

    internal Coroutine? Awaited { get; set; }

    public override string ToString() => $"{Owner?.ToString() ?? "engine"}.{Name}";
}

internal enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    RealSeconds,
    EndOfFrame,
    FixedUpdate,
    Condition,
    Routine,
}
