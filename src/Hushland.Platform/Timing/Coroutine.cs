using System.Collections;
using Hushland.Platform.Core;

namespace Hushland.Platform.Timing;

/// <summary>A running timed routine: an iterator and the routines it is nested in.</summary>
public sealed class Coroutine
{
    internal readonly List<IEnumerator> Stack = new(2);

    internal Coroutine(Behaviour? owner, string name, IEnumerator routine)
    {
        Owner = owner;
        Name = name;
        Stack.Add(routine);
        IsRunning = true;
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
