using Hushland.Platform.Core;
using Hushland.Platform.Tweening;

namespace Hushland.Platform.Rendering;

/// <summary>Text drawn in the world (names over heads, distance labels), centred on its transform by default.</summary>
public sealed class TextMesh : RenderComponent, IAlphaTarget, IColorTarget
{
    /// <summary>Text with optional rich-text tags.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>Line height in world units.</summary>
    public float CharacterSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public bool Bold { get; set; }

    /// <summary>A dark outline keeps light text readable on any floor.</summary>
    public bool Outline { get; set; } = true;
}
