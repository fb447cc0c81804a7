using System.Numerics;
using Hushland.Platform.UI;

namespace LumSdk.Support;

/// <summary>Takes the width and/or height of <see cref="rectTarget"/>, plus offsets.</summary>
public class LumSizeFollow : LumDelayedChange
{
#pragma warning disable IDE1006 // the package's field names
    public RectTransform? rectTarget;
    public bool followWidth = true;
    public bool followHeight = true;
    public float offsetWidth;
    public float offsetHeight;
#pragma warning restore IDE1006

    public override void Change()
    {
        var own = GetComponent<RectTransform>();
        if (own is null || rectTarget is null)
        {
            return;
        }
        var target = rectTarget.Size;
        var size = own.Size;
        var wanted = new Vector2((followWidth ? target.X : size.X) + offsetWidth, (followHeight ? target.Y : size.Y) + offsetHeight);
        // The size delta is the size beyond the anchors' span.
        own.SizeDelta += wanted - size;
    }
}
