/*
 * Copies the sorting order once per enabling, so a later change to the followed canvas shows only
 * after the next one; without a canvas on either side nothing changes.
 */
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace LumSdk.Support;

/// <summary>When enabled, its canvas draws <see cref="orderAdd"/> above <see cref="followCanvas"/>.</summary>
public class LumFollowOrder : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public Canvas? followCanvas;
    public int orderAdd;
#pragma warning restore IDE1006

    protected override void OnEnable()
    {
        if (GetComponent<Canvas>() is { } canvas && followCanvas is not null)
        {
            canvas.SortingOrder = followCanvas.SortingOrder + orderAdd;
        }
    }
}
