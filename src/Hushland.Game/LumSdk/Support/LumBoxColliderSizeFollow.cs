using Hushland.Platform.Physics;
using Hushland.Platform.UI;

namespace LumSdk.Support;

/// <summary>Sizes a box collider to <see cref="rectTarget"/> (the engine's physics is two-dimensional, so there is no 3D collider to follow).</summary>
public class LumBoxColliderSizeFollow : LumDelayedChange
{
#pragma warning disable IDE1006 // the package's field names
    public RectTransform? rectTarget;
    public BoxCollider2D? boxCollider2d;
#pragma warning restore IDE1006

    public override void Change()
    {
        if (rectTarget is not null && boxCollider2d is not null)
        {
            boxCollider2d.Size = rectTarget.Size;
        }
    }
}
