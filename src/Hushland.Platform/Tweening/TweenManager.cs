using Hushland.Platform.Core;

namespace Hushland.Platform.Tweening;

/// <summary>
/// Runs every tween of one engine once per frame, after the timed routines. Tweens are grouped by
/// target so that all tweens of an object can be cancelled together; a tween whose target has been
/// destroyed ends quietly.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new();
    private readonly EngineLog _log;

    internal TweenManager(EngineLog log) => _log = log;

    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
            {
                n += t.IsActive ? 1 : 0;
            }
            return n;
        }
    }

    /// <summary>
    /// A tween that calls <paramref name="begin"/> when it starts (capture start values there) and
    /// <paramref name="apply"/> with the eased progress (0..1, may overshoot) every frame.
    /// </summary>
    public Tween Start(object target, float duration, Action begin, Action<float> apply)
    {
        var tween = new Tween(target, duration, begin, apply);
        Add(tween);
        return tween;
    }

    internal Tween Start(object target, float duration, ITweenBody body)
    {
        var tween = new Tween(target, duration, body);
        Add(tween);
        return tween;
    }

    /// <summary>
    /// Starts a tween again from the beginning that has stopped and left the list, exactly as a new one
    /// on its target would start (it joins the end of the list); for owners that keep their tweens.
    /// </summary>
    internal void Restart(Tween tween, float duration)
    {
        if (tween.Listed)
        {
            throw new InvalidOperationException("a tween still in the list cannot start again");
        }
        tween.Reset(duration);
        Add(tween);
    }

    private void Add(Tween tween)
    {
        tween.Listed = true;
        _tweens.Add(tween);
    }

    /// <summary>Tweens a float from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onUpdate"/>.</summary>
    public Tween Value(object target, float from, float to, float duration, Action<float> onUpdate) =>
        Start(target, duration, static () => { }, e => onUpdate(from + (to - from) * e));

    /// <summary>Cancels every tween of <paramref name="target"/>; with <paramref name="complete"/>, each jumps to its end first.</summary>
    public int Kill(object target, bool complete = false)
    {
        var n = 0;
        // Completion actions may start new tweens on the same target; those are kept.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in _tweens)
        {
            if (t.IsActive && ReferenceEquals(t.Target, target))
            {
                return true;
            }
        }
        return false;
    }

    public void KillAll()
    {
        foreach (var t in _tweens)
        {
            t.Kill();
            t.Listed = false;
        }
        _tweens.Clear();
    }

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        var count = _tweens.Count;
        var finished = false;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && t.Target is Component { IsDestroyed: true })
            {
                t.Kill();
            }
            if (!t.IsActive)
            {
                finished = true;
                continue;
            }
            try
            {
                if (!t.Step(t.IsUnscaled ? unscaledDelta : scaledDelta))
                {
                    finished = true;
                }
            }
            catch (Exception e)
            {
                _log.Exception(e, $"tween of {t.Target}");
                t.Kill();
                finished = true;
            }
        }
        if (finished)
        {
            _tweens.RemoveAll(Leaves);
        }
    }

    private static bool Leaves(Tween t)
    {
        if (t.IsActive)
        {
            return false;
        }
        t.Listed = false;
        return true;
    }
}
