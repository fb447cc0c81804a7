namespace Hushland.Platform.Tweening;

/// <summary>
/// One running tween. Its start value is read when it begins (after its delay), so a tween queued
/// behind another starts from wherever the first one left the target. Configure it fluently:
/// <c>t.MoveTo(p, 1f).SetEase(Ease.OutExpo).SetDelay(0.5f).OnComplete(done)</c>.
/// </summary>
public sealed class Tween
{
    private const float EndTolerance = 1e-5f;

    private readonly ITweenBody _body;
    private float _elapsed;
    private bool _begun;
    private bool _fresh = true;

    internal Tween(object target, float duration, Action begin, Action<float> apply)
        : this(target, duration, new CallBody(begin, apply))
    {
    }

    internal Tween(object target, float duration, ITweenBody body)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        _body = body;
    }

    public object Target { get; }

    public float Duration { get; private set; }

    public float Delay { get; private set; }

    /// <summary>The library's default curve is ease-out quadratic.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Number of loops; −1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Runs on unscaled time (keeps moving while the game is paused).</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>False once finished or killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    internal Action? Completed { get; private set; }

    /// <summary>In its manager's list of tweens, which a tween leaves at the end of the frame it stops in.</summary>
    internal bool Listed { get; set; }

    /// <summary>
    /// Makes a stopped tween that has left its manager's list as it was when new, with another duration
    /// (same target, same body), for an owner that keeps its tweens from one use to the next.
    /// </summary>
    internal void Reset(float duration)
    {
        Duration = Math.Max(0f, duration);
        Delay = 0f;
        Ease = Ease.OutQuad;
        Loops = 1;
        LoopType = LoopType.Restart;
        IsUnscaled = false;
        IsActive = true;
        IsComplete = false;
        Completed = null;
        _elapsed = 0f;
        _begun = false;
        _fresh = true;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    /// <summary>true: advance on real time, ignoring the time scale.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        IsUnscaled = unscaled;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        Completed += action;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, jumps to the end and raises completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }
        if (complete)
        {
            Finish();
            return;
        }
        IsActive = false;
    }

    /// <summary>Advances the tween; returns false once it is no longer active.</summary>
    internal bool Step(float dt)
    {
        if (!IsActive)
        {
            return false;
        }
        // A tween made during a frame starts counting on the next one.
        if (_fresh)
        {
            _fresh = false;
            if (Delay <= 0f)
            {
                Begin();
                Apply(Easing.Evaluate(Ease, 0f));
            }
            return IsActive;
        }
        _elapsed += dt;
        if (_elapsed < Delay)
        {
            return true;
        }
        Begin();
        var t = _elapsed - Delay;
        if (Duration <= 0f)
        {
            Finish();
            return false;
        }
        // Frame times add up in floats: sixty steps of 1/60 s may fall a hair short of 1 s.
        if (Loops > 0 && t >= Duration * Loops - EndTolerance)
        {
            Finish();
            return false;
        }
        var loop = (int)(t / Duration);
        if (Loops > 0 && loop >= Loops)
        {
            Finish();
            return false;
        }
        var local = (t - loop * Duration) / Duration;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            local = 1f - local;
        }
        Apply(Easing.Evaluate(Ease, local));
        return true;
    }

    private void Begin()
    {
        if (!_begun)
        {
            _begun = true;
            _body.Begin();
        }
    }

    private void Apply(float eased) => _body.Apply(eased);

    private void Finish()
    {
        Begin();
        var end = LoopType == LoopType.Yoyo && Loops > 0 && (Loops & 1) == 0 ? 0f : 1f;
        Apply(Easing.Evaluate(Ease, end));
        IsActive = false;
        IsComplete = true;
        Completed?.Invoke();
    }

    /// <summary>A body given as two calls, for tweens made from lambdas.</summary>
    private sealed class CallBody(Action begin, Action<float> apply) : ITweenBody
    {
        public void Begin() => begin();

        public void Apply(float eased) => apply(eased);
    }
}
