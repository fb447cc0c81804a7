using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>
/// Clips the objects under it to its rectangle: what they draw outside is cut away and the pointer
/// cannot reach them there. A scroll view's viewport carries one. Nested masks clip to the overlap;
/// the axis-aligned bounds of a turned rectangle are used. Nested canvases that draw themselves
/// (<see cref="Canvas.OverrideSorting"/>) are not clipped.
/// </summary>
public sealed class RectMask2D : Behaviour
{
    public RectTransform RectTransform => UIObjects.EnsureRect(GameObject);

    /// <summary>The clip rectangle in canvas units of the root canvas.</summary>
    public UIRect CanvasRect => RectTransform.GetCanvasBounds();

    /// <summary>The overlap of two clip rectangles (empty when they do not meet); null means no clip.</summary>
    public static UIRect? Intersect(UIRect? a, UIRect b)
    {
        if (a is not { } r)
        {
            return b;
        }
        var min = System.Numerics.Vector2.Max(r.Min, b.Min);
        var max = System.Numerics.Vector2.Max(min, System.Numerics.Vector2.Min(r.Max, b.Max));
        return UIRect.FromMinMax(min, max);
    }

    internal override void OnAttached() => UIObjects.EnsureRect(GameObject);
}
