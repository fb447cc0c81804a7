using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;

namespace Hushland.Platform.UI;

/// <summary>
/// Base of everything a canvas draws (<see cref="Image"/>, <see cref="Label"/>): a colour, a tint set by
/// buttons, and whether the pointer can hit it. Its rectangle is its object's <see cref="RectTransform"/>.
/// </summary>
public abstract class Graphic : Behaviour, IAlphaTarget, IColorTarget
{
    /// <summary>The graphic's own colour (a sprite is multiplied by it).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Opacity of <see cref="Color"/>; what fades tween.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>A second colour multiplied in at draw time; buttons set it for their pressed and disabled looks.</summary>
    public Color TintColor { get; set; } = Color.White;

    /// <summary>True: the pointer can hit this graphic and the objects above it receive the events.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => UIObjects.EnsureRect(GameObject);

    /// <summary>The canvas this graphic belongs to (the nearest one above it).</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>
    /// The rectangle to draw in canvas units, scaled by the transforms on the way up and placed about
    /// the pivot point but not rotated: draw it turned by <see cref="GetDrawRotation"/> degrees about
    /// the point at <see cref="UI.RectTransform.Pivot"/> of it. Without rotation it is exact.
    /// </summary>
    public virtual UIRect GetDrawRect() => GetLayoutRect();

    /// <summary>Counter-clockwise rotation in degrees (canvas y up), the sum of the rotations on the way up.</summary>
    public float GetDrawRotation()
    {
        var root = RectTransform.RootCanvas;
        var rotation = Transform.Rotation;
        return root is null ? rotation : rotation - root.Transform.Rotation;
    }

    /// <summary>Colour × tint, with the alpha of every canvas group above multiplied in.</summary>
    public Color GetDrawColor()
    {
        var c = Color * TintColor;
        return c.WithAlpha(c.A * CanvasGroup.AlphaOf(GameObject));
    }

    /// <summary>The alpha the graphic is drawn with: its own, the tint's and every group's above.</summary>
    public float GetEffectiveAlpha() => Color.A * TintColor.A * CanvasGroup.AlphaOf(GameObject);

    /// <summary>True when the screen pixel lies within the rectangle (rotation included).</summary>
    public virtual bool HitTest(Vector2 screen) => RectTransform.ContainsScreenPoint(screen);

    /// <summary>The whole laid-out rectangle in canvas units, scaled, about the pivot point.</summary>
    protected UIRect GetLayoutRect()
    {
        var rt = RectTransform;
        var size = rt.Size;
        var m = rt.GetCanvasMatrix();
        var origin = m.Translation;
        var scale = ScaleWithinCanvas();
        var drawn = new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y));
        var min = origin - rt.Pivot * drawn;
        return new UIRect(min.X, min.Y, drawn.X, drawn.Y);
    }

    /// <summary>
    /// Product of the local scales from this object up to (not including) its root canvas: how much
    /// bigger than its laid-out size the graphic is drawn. Text layouts are in laid-out units; scale
    /// their positions and font sizes by this.
    /// </summary>
    public Vector2 GetDrawScale() => ScaleWithinCanvas();

    /// <summary>Product of the local scales from this object up to (not including) its root canvas.</summary>
    protected Vector2 ScaleWithinCanvas()
    {
        var scale = Vector2.One;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<Canvas>();
            if (c is not null && c.IsRootCanvas)
            {
                break;
            }
            scale *= new Vector2(t.LocalScale.X, t.LocalScale.Y);
        }
        return scale;
    }

    internal override void OnAttached() => UIObjects.EnsureRect(GameObject);
}
