using System.Numerics;
using Hushland.Platform.Tweening;

namespace LumSdk.Support;

/// <summary>A looping scale pulse: from the scale it was made with to <see cref="LumAutoLoop.vTarget"/> and on, while enabled.</summary>
public class LumAutoScale : LumAutoLoop
{
    public LumAutoScale() => vTarget = new Vector3(1.1f, 1.1f, 1f);

    protected override Vector3 Current
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    protected override Tween TweenTo(Vector3 target, float duration) => Transform.ScaleTo(target, duration);
}
