using System.Collections;
using System.Collections.Concurrent;
using Hushland.Platform.Core;

namespace Hushland.Platform.Timing;

/// <summary>
/// The frame scheduler: timed routines (iterators) and delayed or repeating calls, each owned by a
/// behaviour and known by name. Routines stop when their owner's object is deactivated or destroyed;
/// delayed calls outlive deactivation and end with the owner's destruction.
/// </summary>
public sealed class Scheduler
{
    // Waits compare accumulated doubles; a hair of tolerance keeps "1.0 s after" from missing the
    // frame at which sixty 1/60 s steps add up to 0.99999999.
    private const double Tolerance = 1e-7;

    // Bounds the catch-up of a repeating call after a long frame, so a tiny rate cannot stall the game.
    private const int MaxCatchUp = 1000;

    // Routine and call names by the call expression they were cut from (see NameFromExpression).
    private static readonly ConcurrentDictionary<string, string> s_names = new(StringComparer.Ordinal);

    private readonly Engine _engine;
    private readonly List<Coroutine> _routines = new();
    private readonly List<DelayedCall> _calls = new();

    // Calls that have left the list, to be used again: behaviours schedule calls all round long
    // (an emotion's end, a carried item shown), and none is ever handed out.
    private readonly Stack<DelayedCall> _freeCalls = new();
    private bool _routinesDirty;
    private bool _callsDirty;

    internal Scheduler(Engine engine) => _engine = engine;

    /// <summary>Number of routines still running (for diagnostics and tests).</summary>
    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var r in _routines)
            {
                n += r.IsRunning ? 1 : 0;
            }
            return n;
        }
    }

    /// <summary>"SessionGame()" → "SessionGame"; "this.TravelPoint(path)" → "TravelPoint".</summary>
    /// <remarks>
    /// The expressions are the call sites' own text, so there are few of them; each is cut once and
    /// its name kept, since routines and delayed calls start by the hundred in a round.
    /// </remarks>
    public static string NameFromExpression(string expression) => s_names.GetOrAdd(expression, CutName);

    private static string CutName(string expression)
    {
        var span = expression.AsSpan().Trim();
        var paren = span.IndexOf('(');
        if (paren >= 0)
        {
            span = span[..paren];
        }
        var dot = span.LastIndexOf('.');
        if (dot >= 0)
        {
            span = span[(dot + 1)..];
        }
        return span.Trim().ToString();
    }

    /// <summary>
    /// Starts a routine. It runs up to its first yield before this returns. An owner whose object is
    /// inactive cannot start routines: the call logs a warning and returns a routine that is not running.
    /// </summary>
    public Coroutine Start(Behaviour? owner, string name, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(owner, name, routine);
        if (owner is not null && (owner.IsDestroyed || !owner.GameObject.ActiveInHierarchy))
        {
            _engine.Log.Warning($"routine '{name}' not started: '{owner.Name}' is inactive");
            coroutine.IsRunning = false;
            return coroutine;
        }
        _routines.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    /// <summary>Stops every running routine of <paramref name="owner"/> named <paramref name="name"/>; false (and a debug line) when none ran.</summary>
    public bool Stop(Behaviour owner, string name)
    {
        var any = false;
        foreach (var r in _routines)
        {
            if (r.IsRunning && r.Owner == owner && r.Name == name)
            {
                Finish(r);
                any = true;
            }
        }
        if (!any && _engine.Log.Writes(LogLevel.Debug))
        {
            _engine.Log.Debug($"StopCoroutine: no routine '{name}' running on '{owner}'");
        }
        return any;
    }

    public void Stop(Coroutine? routine)
    {
        if (routine is { IsRunning: true })
        {
            Finish(routine);
        }
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
        {
            if (r.IsRunning && r.Owner == owner)
            {
                Finish(r);
            }
        }
    }

    public bool IsRunning(Behaviour owner, string name)
    {
        foreach (var r in _routines)
        {
            if (r.IsRunning && r.Owner == owner && r.Name == name)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Schedules a call after <paramref name="delay"/> seconds of scaled time, repeating every
    /// <paramref name="rate"/> seconds when rate &gt; 0. A delay below zero counts as zero.
    /// </summary>
    public void Invoke(Behaviour? owner, string name, Action action, float delay, float rate)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (owner is { IsDestroyed: true })
        {
            return;
        }
        var call = _freeCalls.Count > 0 ? _freeCalls.Pop() : new DelayedCall();
        _calls.Add(call.Set(owner, name, action, _engine.Time.ElapsedPrecise + Math.Max(0f, delay), rate));
    }

    /// <summary>Cancels the owner's pending calls of that name, or all of them when <paramref name="name"/> is null.</summary>
    public void CancelInvoke(Behaviour? owner, string? name)
    {
        foreach (var c in _calls)
        {
            if (c.Active && c.Owner == owner && (name is null || c.Name == name))
            {
                c.Active = false;
                _callsDirty = true;
            }
        }
    }

    public bool IsInvoking(Behaviour? owner, string? name)
    {
        foreach (var c in _calls)
        {
            if (c.Active && c.Owner == owner && (name is null || c.Name == name))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Frame stage: routines waiting on frames, time or conditions, then due calls.</summary>
    internal void RunFrameStage()
    {
        var frame = _engine.Time.FrameCount;
        var now = _engine.Time.ElapsedPrecise + Tolerance;
        var real = _engine.Time.RealtimeSinceStartupPrecise + Tolerance;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || frame < r.ReadyFrame)
            {
                continue;
            }
            var ready = r.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.ScaledSeconds => now >= r.ResumeAt,
                WaitKind.RealSeconds => real >= r.ResumeAt,
                WaitKind.Condition => SafeCondition(r),
                WaitKind.Routine => r.Awaited is not { IsRunning: true },
                _ => false,
            };
            if (ready)
            {
                Advance(r);
            }
        }
        RunDueCalls(now);
        Compact();
    }

    internal void RunFixedStage() => RunKind(WaitKind.FixedUpdate);

    internal void RunEndOfFrameStage() => RunKind(WaitKind.EndOfFrame);

    private void RunKind(WaitKind kind)
    {
        var frame = _engine.Time.FrameCount;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsRunning && r.Kind == kind && frame >= r.ReadyFrame)
            {
                Advance(r);
            }
        }
    }

    private void RunDueCalls(double now)
    {
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _calls[i];
            // A repeating call faster than the frame rate catches up: it runs once for every interval
            // that has passed, so "every 0.01 s for one second" is a hundred calls however slow the frames.
            var runs = 0;
            while (c.Active && now >= c.DueAt && runs++ < MaxCatchUp)
            {
                if (c.Rate > 0f)
                {
                    c.DueAt += c.Rate;
                }
                else
                {
                    c.Active = false;
                    _callsDirty = true;
                }
                try
                {
                    c.Action();
                }
                catch (Exception e)
                {
                    _engine.Log.Exception(e, $"delayed call {c.Owner?.ToString() ?? "engine"}.{c.Name}");
                }
            }
        }
    }

    private bool SafeCondition(Coroutine r)
    {
        try
        {
            return r.Condition!() == r.ResumeWhen;
        }
        catch (Exception e)
        {
            _engine.Log.Exception(e, $"wait condition of routine {r}");
            Finish(r);
            return false;
        }
    }

    /// <summary>Runs the routine until it yields something to wait for, or ends.</summary>
    private void Advance(Coroutine r)
    {
        while (r.IsRunning)
        {
            var top = r.Top!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                _engine.Log.Exception(e, $"routine {r}");
                Finish(r);
                return;
            }
            if (!r.IsRunning)
            {
                return;
            }
            if (!moved)
            {
                if (!r.Pop())
                {
                    Finish(r);
                    return;
                }
                continue;
            }
            if (Suspend(r, top.Current))
            {
                return;
            }
        }
    }

    /// <summary>Records what the routine waits for; false when it may go on at once.</summary>
    private bool Suspend(Coroutine r, object? yielded)
    {
        var time = _engine.Time;
        r.ReadyFrame = time.FrameCount + 1;
        switch (yielded)
        {
            case WaitForSeconds w:
                r.Kind = WaitKind.ScaledSeconds;
                r.ResumeAt = time.ElapsedPrecise + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                r.Kind = WaitKind.RealSeconds;
                r.ResumeAt = time.RealtimeSinceStartupPrecise + w.Seconds;
                return true;
            case WaitForEndOfFrame:
                r.Kind = WaitKind.EndOfFrame;
                r.ReadyFrame = _engine.Stage < FrameStage.EndOfFrame ? time.FrameCount : time.FrameCount + 1;
                return true;
            case WaitForFixedUpdate:
                r.Kind = WaitKind.FixedUpdate;
                r.ReadyFrame = time.FrameCount;
                return true;
            case WaitUntil u:
                r.Kind = WaitKind.Condition;
                r.Condition = u.Condition;
                r.ResumeWhen = true;
                return true;
            case WaitWhile w:
                r.Kind = WaitKind.Condition;
                r.Condition = w.Condition;
                r.ResumeWhen = false;
                return true;
            case IEnumerator nested:
                r.Push(nested);
                return false;
            case Coroutine other:
                if (!other.IsRunning)
                {
                    return false;
                }
                r.Kind = WaitKind.Routine;
                r.Awaited = other;
                r.ReadyFrame = time.FrameCount;
                return true;
            default:
                r.Kind = WaitKind.NextFrame;
                return true;
        }
    }

    private void Finish(Coroutine r)
    {
        r.IsRunning = false;
        r.Clear();
        r.Condition = null;
        r.Awaited = null;
        _routinesDirty = true;
    }

    private void Compact()
    {
        if (_routinesDirty)
        {
            _routines.RemoveAll(static r => !r.IsRunning);
            _routinesDirty = false;
        }
        if (_callsDirty)
        {
            // In place and in order: the calls still pending run in the order they were made.
            var kept = 0;
            for (var i = 0; i < _calls.Count; i++)
            {
                var c = _calls[i];
                if (c.Active)
                {
                    _calls[kept++] = c;
                }
                else
                {
                    c.Release();
                    _freeCalls.Push(c);
                }
            }
            _calls.RemoveRange(kept, _calls.Count - kept);
            _callsDirty = false;
        }
    }

    /// <summary>Drops routines and calls whose owners are gone (end of frame).</summary>
    internal void Sweep() => Compact();

    /// <summary>A pending call; kept for the next one once it has run or been cancelled and left the list.</summary>
    private sealed class DelayedCall
    {
        public Behaviour? Owner { get; private set; }

        public string Name { get; private set; } = string.Empty;

        public Action Action { get; private set; } = Nothing;

        public double DueAt { get; set; }

        public float Rate { get; private set; }

        public bool Active { get; set; }

        public DelayedCall Set(Behaviour? owner, string name, Action action, double dueAt, float rate)
        {
            Owner = owner;
            Name = name;
            Action = action;
            DueAt = dueAt;
            Rate = rate;
            Active = true;
            return this;
        }

        /// <summary>Lets go of the owner and the action, so a kept call holds no gone scene.</summary>
        public void Release()
        {
            Owner = null;
            Name = string.Empty;
            Action = Nothing;
            Active = false;
        }

        private static void Nothing()
        {
        }
    }
}
