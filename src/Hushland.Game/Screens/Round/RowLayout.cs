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
    private RectTransform? _rect;
    private readonly List<(Transform? Child, RectTransform? Rect)> _rects = new();

    private RectTransform? Rect => _rect.IsAlive() ? _rect : _rect = GetComponent<RectTransform>();

    public void Arrange()
    {
        var rect = Rect;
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
    /// row is as it was left and needs no work (laying out every frame walked the whole UI tree). A
    /// plain multiply-and-add over the raw values: it runs every frame and only has to notice change.
    /// </summary>
    private int Fingerprint(RectTransform rect)
    {
        // With its anchors on one point the row's size is its own; only a stretched row asks its parents.
        var size = rect.AnchorMin == rect.AnchorMax ? rect.SizeDelta : rect.Size;
        var t = Transform;
        var h = Mix(Mix(Mix(Mix(17, size.X), size.Y), Spacing), Align) * 31 + t.ChildCount;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var p = child.LocalPosition;
            h = Mix(Mix(Mix(h * 31 + (child.GameObject.ActiveSelf ? 1 : 2), p.X), p.Y), p.Z);
            if (RectOf(i, child) is { } rt)
            {
                h = Mix(Mix(h, rt.SizeDelta), rt.Pivot);
                h = Mix(Mix(h, rt.AnchorMin), rt.AnchorMax);
            }
        }
        return h;
    }

    private static int Mix(int h, float v) => unchecked(h * 31 + BitConverter.SingleToInt32Bits(v));

    private static int Mix(int h, System.Numerics.Vector2 v) => Mix(Mix(h, v.X), v.Y);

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
        if (Rect is { } rect && Fingerprint(rect) != _arranged)
        {
            Arrange();
        }
    }
}
