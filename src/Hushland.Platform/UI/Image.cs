using System.Numerics;
using Hushland.Platform.Rendering;

namespace Hushland.Platform.UI;

/// <summary>
/// A sprite (or a plain colour block when it has none) drawn in its rectangle, optionally only partly
/// (<see cref="ImageType.Filled"/>) and optionally keeping the sprite's aspect ratio.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    /// <summary>The picture; null draws a rectangle of <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Whole (simple) or partly drawn (filled).</summary>
    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where filling starts; see <see cref="UI.FillMethod"/> for the values of each method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fill only: sweep clockwise (true) or counter-clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Fraction drawn, 0..1 (clamped).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draw the sprite at its own aspect ratio inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>True when a fill is in effect (a filled image below 1).</summary>
    public bool IsFilled => Type == ImageType.Filled;

    /// <summary>Makes the rectangle the sprite's own size: its pixel size at 100 pixels per canvas unit of the sprite's density.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
        {
            return;
        }
        var rt = RectTransform;
        var density = 100f / Sprite.PixelsPerUnit;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(Sprite.PixelWidth * density, Sprite.PixelHeight * density);
    }

    /// <summary>The full rectangle to draw the sprite in (narrowed to the sprite's aspect when <see cref="PreserveAspect"/>).</summary>
    public override UIRect GetDrawRect()
    {
        var r = GetLayoutRect();
        if (!PreserveAspect || Sprite is null || Sprite.PixelWidth <= 0 || Sprite.PixelHeight <= 0 || r.Width <= 0 || r.Height <= 0)
        {
            return r;
        }
        var spriteRatio = Sprite.PixelWidth / Sprite.PixelHeight;
        var rectRatio = r.Width / r.Height;
        var pivot = RectTransform.Pivot;
        if (spriteRatio > rectRatio)
        {
            var h = r.Width / spriteRatio;
            return new UIRect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
        }
        var w = r.Height * spriteRatio;
        return new UIRect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
    }

    /// <summary>
    /// For horizontal and vertical fills, the part of <see cref="GetDrawRect"/> that is drawn and the
    /// matching part of the sprite (u left to right, v bottom to top, both 0..1). A simple or radial
    /// image gives the whole rectangle and (0, 0)–(1, 1).
    /// </summary>
    public (UIRect Rect, Vector2 UvMin, Vector2 UvMax) GetFillRect()
    {
        var r = GetDrawRect();
        var f = _fillAmount;
        if (!IsFilled || FillMethod == FillMethod.Radial360)
        {
            return (r, Vector2.Zero, Vector2.One);
        }
        if (FillMethod == FillMethod.Horizontal)
        {
            return FillOrigin == 1
                ? (new UIRect(r.XMax - r.Width * f, r.Y, r.Width * f, r.Height), new Vector2(1f - f, 0f), Vector2.One)
                : (new UIRect(r.X, r.Y, r.Width * f, r.Height), Vector2.Zero, new Vector2(f, 1f));
        }
        return FillOrigin == 1
            ? (new UIRect(r.X, r.YMax - r.Height * f, r.Width, r.Height * f), new Vector2(0f, 1f - f), Vector2.One)
            : (new UIRect(r.X, r.Y, r.Width, r.Height * f), Vector2.Zero, new Vector2(1f, f));
    }

    /// <summary>
    /// The quad to draw (the filled part; corners lower left, upper left, upper right, lower right,
    /// turned by <see cref="Graphic.GetDrawRotation"/>, coloured with <see cref="Graphic.Color"/>) after
    /// every active <see cref="IMeshModifier"/> on the object has changed it. False, with nothing
    /// written, when no modifier is active or the image is radial: then the plain quad is drawn.
    /// </summary>
    public bool BuildMesh(List<UIVertex> into)
    {
        into.Clear();
        var modifiers = 0;
        // Index loops: every image asks this every frame, and a foreach over the read-only list would box an enumerator.
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is IMeshModifier { IsActiveModifier: true } && !c.IsDestroyed)
            {
                modifiers++;
            }
        }
        if (modifiers == 0 || (IsFilled && FillMethod == FillMethod.Radial360))
        {
            return false;
        }
        var (r, uvMin, uvMax) = GetFillRect();
        if (r.Width <= 0 || r.Height <= 0)
        {
            return false;
        }
        var full = GetDrawRect();
        var pivot = new Vector2(full.X + full.Width * RectTransform.Pivot.X, full.Y + full.Height * RectTransform.Pivot.Y);
        var turn = Matrix3x2.CreateRotation(GetDrawRotation() * (MathF.PI / 180f), pivot);
        void Add(float x, float y, float u, float v) => into.Add(new UIVertex(Vector2.Transform(new Vector2(x, y), turn), Color, new Vector2(u, v)));
        Add(r.XMin, r.YMin, uvMin.X, uvMin.Y);
        Add(r.XMin, r.YMax, uvMin.X, uvMax.Y);
        Add(r.XMax, r.YMax, uvMax.X, uvMax.Y);
        Add(r.XMax, r.YMin, uvMax.X, uvMin.Y);
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is IMeshModifier { IsActiveModifier: true } m && !c.IsDestroyed)
            {
                m.ModifyMesh(into);
            }
        }
        return into.Count >= 3;
    }

    /// <summary>
    /// For a radial fill: the angle the pie starts at (degrees counter-clockwise from the +x axis,
    /// canvas y up: bottom −90, right 0, top 90, left 180) and its signed sweep (negative clockwise).
    /// A full image sweeps ±360.
    /// </summary>
    public (float StartDegrees, float SweepDegrees) GetRadialFill()
    {
        var start = (FillOrigin & 3) switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => -90f,
        };
        var amount = IsFilled ? _fillAmount : 1f;
        var sweep = 360f * amount;
        return (start, FillClockwise ? -sweep : sweep);
    }
}
