using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>
/// A look shared by labels: face colour and weight, an outline and an underlay (a shadow). Labels that
/// hold the same material all change when it changes. Widths and offsets are fractions of the font size.
/// </summary>
public sealed class TextMaterial
{
    /// <summary>Multiplied into the text's own colour.</summary>
    public Color FaceColor { get; set; } = Color.White;

    /// <summary>Thickens (above 0) the strokes; −1..1.</summary>
    public float FaceDilate { get; set; }

    public bool OutlineEnabled { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>0..1: the outline's width as a fraction of a tenth of the font size.</summary>
    public float OutlineWidth { get; set; }

    public bool UnderlayEnabled { get; set; }

    public Color UnderlayColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>−1..1 each: the underlay's offset as a fraction of a tenth of the font size (y up).</summary>
    public float UnderlayOffsetX { get; set; }

    public float UnderlayOffsetY { get; set; }

    /// <summary>Thickens (above 0) the underlay; −1..1.</summary>
    public float UnderlayDilate { get; set; }

    /// <summary>How soft the underlay's edge is, 0..1; kept for the look's authors, drawn hard.</summary>
    public float UnderlaySoftness { get; set; }
}
