using System.Text;
using Hushland.Platform.UI;

namespace Hushland.Desktop.Text;

/// <summary>Measures UI text with the real fonts, so labels wrap and align as they will be drawn.</summary>
internal sealed class FontTextMeasurer(TextDrawer text) : ITextMeasurer
{
    // Fonts are measured at a fixed size and scaled: widths grow in proportion, and one size keeps
    // the glyph cache from filling with every size a tween passes through.
    private const float MeasureSize = 64f;

    [ThreadStatic]
    private static StringBuilder? s_scratch;

    public float MeasureWidth(ReadOnlySpan<char> value, float fontSize, bool bold)
    {
        if (value.IsEmpty || fontSize <= 0)
        {
            return 0f;
        }
        // Measured through a kept buffer: a label's words are measured whenever its text changes.
        var scratch = s_scratch ??= new StringBuilder();
        scratch.Clear().Append(value);
        return text.Measure(scratch, MeasureSize, bold).X * (fontSize / MeasureSize);
    }

    public float LineHeight(float fontSize) => fontSize * 1.25f;
}
