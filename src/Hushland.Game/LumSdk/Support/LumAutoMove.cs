using System.Numerics;
using Hushland.Platform.Tweening;

namespace LumSdk.Support;

/// <summary>A looping move: from the local position it was made at to <see cref="LumAutoLoop.vTarget"/> and on, while enabled.</summary>
public class LumAutoMove : LumAutoLoop
{
    protected override Vector3 Current
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    protected override Tween TweenTo(Vector3 target, float duration) => Transform.LocalMoveTo(target, duration);
}
