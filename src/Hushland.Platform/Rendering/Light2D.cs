using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.Rendering;

/// <summary>
/// A point light. While at least one is active the map is dark except a soft-edged circle of each
/// light's outer radius; with none active the whole map is lit. A light with a <see cref="Shape"/> lights
/// only the part of its circle inside that outline (what walls leave of it).
/// </summary>
public sealed class Light2D : RenderComponent
{
    private readonly List<Vector2> _outline = new();
    private bool _shaped;

    public float PointLightOuterRadius { get; set; } = 5f;

    /// <summary>Fraction of the outer radius that is fully lit before the edge starts to fade.</summary>
    public float InnerFraction { get; set; } = 0.55f;

    public float Intensity { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// The lit area as a closed outline in world units, star-shaped about <see cref="ShapeCentre"/> so
    /// that it can be drawn as a fan from it; null lights the whole circle.
    /// </summary>
    public IReadOnlyList<Vector2>? Shape => _shaped ? _outline : null;

    /// <summary>The point the outline was made from (the light's position at the time).</summary>
    public Vector2 ShapeCentre { get; private set; }

    /// <summary>Changes whenever <see cref="Shape"/> is set, so a renderer can keep what it built from it.</summary>
    public int ShapeVersion { get; private set; }

    /// <summary>
    /// What keeps <see cref="Shape"/> brings it up to date when <see cref="RequestShape"/> is called: the
    /// outline is worked out only for a light that is drawn (a run without a window never asks).
    /// </summary>
    public Action? ShapeProvider { get; set; }

    /// <summary>A renderer about to draw the light asks for its <see cref="Shape"/> to be current.</summary>
    public void RequestShape() => ShapeProvider?.Invoke();

    /// <summary>Sets the lit outline (copied), made from <paramref name="centre"/>; null lights the whole circle again.</summary>
    public void SetShape(ReadOnlySpan<Vector2> outline, Vector2 centre)
    {
        // Kept in one list that only grows, so a light that moves every frame allocates nothing.
        _outline.Clear();
        _outline.AddRange(outline);
        _shaped = true;
        ShapeCentre = centre;
        ShapeVersion++;
    }

    /// <summary>Drops the outline: the whole circle is lit.</summary>
    public void ClearShape()
    {
        if (_shaped)
        {
            _shaped = false;
            _outline.Clear();
            ShapeVersion++;
        }
    }
}
