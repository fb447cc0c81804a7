using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;

namespace LumSdk.Support;

/// <summary>A looping scale pulse: from the scale it was made with to <see cref="vTarget"/> and on, while enabled.</summary>
public class LumAutoScale : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public float time = 1f;
    public LoopType loopType = LoopType.Yoyo;
    public Ease easeType = Ease.InOutSine;
    public Vector3 vTarget = new(1.1f, 1.1f, 1f);
#pragma warning restore IDE1006

    private Vector3 _start = Vector3.One;

    protected override void Awake() => _start = Transform.LocalScale;

    protected override void OnEnable()
    {
        Transform.LocalScale = _start;
        Transform.ScaleTo(vTarget, time).SetLoops(-1, loopType).SetEase(easeType);
    }

    protected override void OnDisable() => Transform.KillTweens();
}
