using Hushland.Platform.Core;

namespace Hushland.Platform.Rendering;

/// <summary>
/// A point light. While at least one is active the map is dark except a soft-edged circle of each
/// light's outer radius; with none active the whole map is lit.
/// </summary>
public sealed class Light2D : RenderComponent
{
    public float PointLightOuterRadius { get; set; } = 5f;

    /// <summary>Fraction of the outer radius that is fully lit before the edge starts to fade.</summary>
    public float InnerFraction { get; set; } = 0.55f;

    public float Intensity { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;
}
