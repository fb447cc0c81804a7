namespace Hushland.Platform.UI;

/// <summary>
/// Measures text for layout. The host implements it with its real fonts; headless runs use
/// <see cref="FallbackTextMeasurer"/>. Sizes are given in canvas units and answers are expected in the
/// same units (widths grow in proportion to the size, so a font measured in pixels at that size serves).
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of one line of text (no line breaks in it).</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>Distance between the tops of two lines at line spacing 1.</summary>
    float LineHeight(float fontSize);
}
