using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;

namespace LumSdk.Support;

/// <summary>
/// A looping tween of one vector of the transform: remembered when the object is made, reset to it
/// and tweened toward <see cref="vTarget"/> over <see cref="time"/> whenever it is enabled, stopped
/// when it is disabled.
/// </summary>
public abstract class LumAutoLoop : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public float time = 1f;
    public LoopType loopType = LoopType.Yoyo;
    public Ease easeType = Ease.InOutSine;
    public Vector3 vTarget;
#pragma warning restore IDE1006

    private Vector3 _start;

    /// <summary>The vector looped.</summary>
    protected abstract Vector3 Current { get; set; }

    protected abstract Tween TweenTo(Vector3 target, float duration);

    protected override void Awake() => _start = Current;

    protected override void OnEnable()
    {
        Current = _start;
        TweenTo(vTarget, time).SetLoops(-1, loopType).SetEase(easeType);
    }

    protected override void OnDisable() => Transform.KillTweens();
}
