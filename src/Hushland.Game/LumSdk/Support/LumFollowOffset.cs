/*
 * Awake measures the base size once, as the follower's size less the target's edge offsets, and
 * Change adds the current offsets back to it. Change also stores the offsets it used, and the
 * Detect routine compares against these to resize only after a move. The base must be measured
 * before Change runs.
 */
using System.Collections;
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;
using Hushland.Platform.UI;

namespace LumSdk.Support;

/// <summary>
/// Grows <see cref="rectFollow"/> with the offsets of <see cref="rectTarget"/>: its size is its own
/// base size plus the target's edge offsets, re-read every <see cref="secondDetect"/> seconds.
/// </summary>
public class LumFollowOffset : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public RectTransform? rectFollow;
    public RectTransform? rectTarget;
    public int secondDetect = 1;
    public bool autoDetect;
    public Vector2 offsetMax;
    public Vector2 offsetMin;
    public float defaultSizeX;
    public float defaultSizeY;
#pragma warning restore IDE1006

    public void Change()
    {
        if (rectFollow is null || rectTarget is null)
        {
            return;
        }
        offsetMax = rectTarget.OffsetMax;
        offsetMin = rectTarget.OffsetMin;
        var x = offsetMin.X + defaultSizeX + offsetMax.X;
        var y = offsetMin.Y + defaultSizeY + offsetMax.Y;
        // Adds only the gap between wanted and current size, so SizeDelta need not equal Size:
        // from 300 to 270 it adds -30.
        rectFollow.SizeDelta += new Vector2(x, y) - rectFollow.Size;
        Log.Info($"LumFollowOffset {Name}: {x} x {y}");
    }

    protected override void Awake()
    {
        if (rectFollow is null || rectTarget is null)
        {
            return;
        }
        // With a width of 300 and offsets of -20 (max) and 10 (min), the base is 310; if max
        // becomes -50, Change gives 10 + 310 - 50 = 270.
        defaultSizeX = rectFollow.Size.X - rectTarget.OffsetMax.X - rectTarget.OffsetMin.X;
        defaultSizeY = rectFollow.Size.Y - rectTarget.OffsetMax.Y - rectTarget.OffsetMin.Y;
        Change();
    }

    protected override void OnEnable()
    {
        if (autoDetect)
        {
            StartCoroutine(Detect());
        }
    }

    private IEnumerator Detect()
    {
        while (rectTarget is not null)
        {
            if (rectTarget.OffsetMax != offsetMax || rectTarget.OffsetMin != offsetMin)
            {
                Change();
            }
            // At least one second, so a zero or negative setting cannot make the loop poll without
            // a pause.
            yield return new WaitForSeconds(Math.Max(1, secondDetect));
        }
    }
}
