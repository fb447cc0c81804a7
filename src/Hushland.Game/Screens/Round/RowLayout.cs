using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// Lays its active children out in a row, from its left edge, centred or against its right edge, so
/// hidden slots leave no gap and counters made at run time fall into place.
/// </summary>
public sealed class RowLayout : Behaviour
{
    public float Spacing { get; set; } = 20f;

    /// <summary>Where the row sits in the rectangle: 0 against the left edge, 0.5 centred, 1 against the right.</summary>
    public float Align { get; set; }

    private int _arranged;
    private readonly List<(Transform? Child, RectTransform? Rect)> _rects = new();

    public void Arrange()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is null)
        {
            return;
        }
        var t = Transform;
        var total = 0f;
        var count = 0;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is { GameObject.ActiveSelf: true } child && RectOf(i, child) is { } rt)
            {
                total += rt.SizeDelta.X;
                count++;
            }
        }
        if (count == 0)
        {
            return;
        }
        total += Spacing * (count - 1);
        // Anchored positions count from the row's centre.
        var x = -rect.Size.X / 2f + (rect.Size.X - total) * Align;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is { GameObject.ActiveSelf: true } child && RectOf(i, child) is { } rt)
            {
                var w = rt.SizeDelta.X;
                rt.SetAnchor(UIAnchor.Center);
                rt.AnchoredPosition = new System.Numerics.Vector2(x + w * rt.Pivot.X, rt.AnchoredPosition.Y);
                x += w + Spacing;
            }
        }
        _arranged = Fingerprint(rect);
    }

    /// <summary>
    /// Everything the arrangement depends on, and where the children now stand: while it holds, the
    /// row is as it was left and needs no work (laying out every frame walked the whole UI tree).
    /// </summary>
    private int Fingerprint(RectTransform rect)
    {
        var hash = new HashCode();
        // With its anchors on one point the row's size is its own; only a stretched row asks its parents.
        hash.Add(rect.AnchorMin == rect.AnchorMax ? rect.SizeDelta : rect.Size);
        hash.Add(Spacing);
        hash.Add(Align);
        var t = Transform;
        hash.Add(t.ChildCount);
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            hash.Add(child.GameObject.ActiveSelf);
            hash.Add(child.LocalPosition);
            if (RectOf(i, child) is { } rt)
            {
                hash.Add(rt.SizeDelta);
                hash.Add(rt.Pivot);
                hash.Add(rt.AnchorMin);
                hash.Add(rt.AnchorMax);
            }
        }
        return hash.ToHashCode();
    }

    /// <summary>The child's rectangle, looked up once per child, not every frame.</summary>
    private RectTransform? RectOf(int index, Transform child)
    {
        while (_rects.Count <= index)
        {
            _rects.Add((null, null));
        }
        var (known, rect) = _rects[index];
        if (known != child || rect is null || rect.IsDestroyed)
        {
            rect = child.GameObject.GetComponent<RectTransform>();
            _rects[index] = (child, rect);
        }
        return rect;
    }

    protected override void LateUpdate()
    {
        if (GetComponent<RectTransform>() is { } rect && Fingerprint(rect) != _arranged)
        {
            Arrange();
        }
    }
}
