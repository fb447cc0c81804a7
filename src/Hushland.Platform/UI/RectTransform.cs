using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>
/// The rectangle of a user-interface object, laid out in its parent's rectangle: anchors (fractions of
/// the parent), a pivot (fraction of its own size), an anchored position (pivot relative to the anchor
/// reference point) and a size delta (size beyond the anchors' span). It sits beside the object's
/// <see cref="Core.Transform"/>: the transform's local position is kept equal to the laid-out pivot
/// position, so tweens and code that move the transform move the rectangle, and the transform's local
/// scale and rotation turn the rectangle about its pivot. Units are canvas units.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = UIAnchor.Center;
    private Vector2 _anchorMax = UIAnchor.Center;
    private Vector2 _pivot = UIAnchor.Center;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _writtenLocal;

    // The transform may already have a position when the rectangle is added; the first layout keeps it.
    private bool _adoptLocal = true;

    /// <summary>Lower-left anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    /// <summary>Upper-right anchor as a fraction of the parent rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    /// <summary>The point the rectangle is placed, scaled and rotated by, as a fraction of its size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Layout();
            return _anchoredPosition;
        }
        set
        {
            Layout();
            _anchoredPosition = value;
            Rewrite();
        }
    }

    /// <summary>Size beyond the span of the anchors; with equal anchors, the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var shift = value - OffsetMin;
            Layout();
            _sizeDelta -= shift;
            _anchoredPosition += shift * (Vector2.One - _pivot);
            Rewrite();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var shift = value - OffsetMax;
            Layout();
            _sizeDelta += shift;
            _anchoredPosition += shift * _pivot;
            Rewrite();
        }
    }

    /// <summary>The laid-out size in canvas units (before the transform's scale).</summary>
    public Vector2 Size => Layout();

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public UIRect Rect
    {
        get
        {
            var size = Layout();
            return new UIRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The nearest canvas on this object or above it.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The outermost canvas above this object: the one that maps canvas units to the screen.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? root = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null)
                {
                    root = c;
                }
            }
            return root;
        }
    }

    /// <summary>Puts both anchors on one point and sets the size: a fixed-size rectangle.</summary>
    public RectTransform SetAnchor(Vector2 anchor)
    {
        Layout();
        _anchorMin = anchor;
        _anchorMax = anchor;
        Rewrite();
        return this;
    }

    /// <summary>From own space (pivot origin) to canvas units, including every scale and rotation on the way.</summary>
    public Matrix3x2 GetCanvasMatrix()
    {
        Layout();
        var m = Transform.WorldMatrix;
        var root = RootCanvas;
        if (root is not null && !root.Transform.WorldMatrix.IsIdentity)
        {
            Matrix3x2.Invert(root.Transform.WorldMatrix, out var inverse);
            m *= inverse;
        }
        return m;
    }

    /// <summary>Writes the four corners in canvas units: lower left, upper left, upper right, lower right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("four corners need a span of four", nameof(corners));
        }
        var r = Rect;
        var m = GetCanvasMatrix();
        corners[0] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
    }

    /// <summary>The axis-aligned bounds of the rectangle in canvas units.</summary>
    public UIRect GetCanvasBounds()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetCanvasCorners(c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return UIRect.FromMinMax(min, max);
    }

    /// <summary>A screen pixel (origin upper left, y down) in this rectangle's own space; false when it cannot be mapped (no canvas, zero scale).</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        local = default;
        var root = RootCanvas;
        if (root is null || !Matrix3x2.Invert(GetCanvasMatrix(), out var inverse))
        {
            return false;
        }
        local = Vector2.Transform(root.ScreenToCanvas(screen), inverse);
        return true;
    }

    /// <summary>True when the screen pixel falls inside the rectangle (rotation and scale included).</summary>
    public bool ContainsScreenPoint(Vector2 screen) => ScreenPointToLocal(screen, out var local) && Rect.Contains(local);

    /// <summary>
    /// Brings the transform's local position in line with the layout and returns the size. A local
    /// position changed by someone else since the last layout is taken over as the new anchored position.
    /// </summary>
    internal Vector2 Layout()
    {
        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas is not null && canvas.IsRootCanvas)
        {
            // A root canvas covers the screen, centred on the canvas origin.
            canvas.KeepRootTransform();
            _pivot = UIAnchor.Center;
            return canvas.Size;
        }
        var (parentSize, parentPivot) = ParentFrame();
        var span = _anchorMax - _anchorMin;
        var size = span * parentSize + _sizeDelta;
        var reference = -parentPivot * parentSize + (_anchorMin + span * _pivot) * parentSize;

        var lp = Transform.LocalPosition;
        var current = new Vector2(lp.X, lp.Y);
        if (_adoptLocal || current != _writtenLocal)
        {
            _anchoredPosition = current - reference;
            _adoptLocal = false;
        }
        var wanted = reference + _anchoredPosition;
        if (wanted != current)
        {
            Transform.LocalPosition = new Vector3(wanted, lp.Z);
        }
        _writtenLocal = wanted;
        return size;
    }

    private (Vector2 Size, Vector2 Pivot) ParentFrame()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var rect = t.GameObject.GetComponent<RectTransform>();
            if (rect is not null)
            {
                return (rect.Layout(), rect._pivot);
            }
        }
        // Not under any rectangle: the anchors have nothing to span.
        return (Vector2.Zero, UIAnchor.Center);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        Layout();
        field = value;
        Rewrite();
    }

    /// <summary>After a field changed: lay out again from the stored anchored position.</summary>
    private void Rewrite()
    {
        var lp = Transform.LocalPosition;
        _writtenLocal = new Vector2(lp.X, lp.Y);
        _adoptLocal = false;
        Layout();
    }
}
