using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;

namespace LumSdk.Support;

/// <summary>A looping move: from the local position it was made at to <see cref="vTarget"/> and on, while enabled.</summary>
public class LumAutoMove : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public float time = 1f;
    public LoopType loopType = LoopType.Yoyo;
    public Ease easeType = Ease.InOutSine;
    public Vector3 vTarget;
#pragma warning restore IDE1006

    private Vector3 _start;

    protected override void Awake() => _start = Transform.LocalPosition;

    protected override void OnEnable()
    {
        Transform.LocalPosition = _start;
        Transform.LocalMoveTo(vTarget, time).SetLoops(-1, loopType).SetEase(easeType);
    }

    protected override void OnDisable() => Transform.KillTweens();
}
