namespace Hushland.Platform.UI;

/// <summary>
/// A deterministic measurer for runs without fonts: CJK ideographs, kana, hangul and full-width forms
/// are one em wide, everything else 0.55 em; lines are 1.2 em apart.
/// </summary>
public sealed class FallbackTextMeasurer : ITextMeasurer
{
    public const float NarrowEm = 0.55f;
    public const float LineEm = 1.2f;

    public static readonly FallbackTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        var ems = 0f;
        foreach (var c in text)
        {
            if (char.IsLowSurrogate(c))
            {
                continue; // the high half already counted the character
            }
            ems += IsWide(c) ? 1f : NarrowEm;
        }
        return ems * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineEm;

    /// <summary>True for characters set one em wide: CJK ideographs and punctuation, kana, hangul, full-width forms (and astral characters, mostly ideographs).</summary>
    public static bool IsWide(char c) => c switch
    {
        >= '\u1100' and <= '\u115F' => true,
        >= '\u2E80' and <= '\u303F' => true,
        >= '\u3040' and <= '\u33FF' => true,
        >= '\u3400' and <= '\u4DBF' => true,
        >= '\u4E00' and <= '\u9FFF' => true,
        >= '\uAC00' and <= '\uD7A3' => true,
        >= '\uF900' and <= '\uFAFF' => true,
        >= '\uFE30' and <= '\uFE4F' => true,
        >= '\uFF00' and <= '\uFF60' => true,
        >= '\uFFE0' and <= '\uFFE6' => true,
        _ => char.IsHighSurrogate(c),
    };
}
