namespace Hushland.Platform.UI;

/// <summary>A label's text broken into lines and placed in its rectangle, ready to draw.</summary>
public sealed class TextLayout
{
    internal TextLayout(List<TextLine> lines, float width, float height)
    {
        Lines = lines;
        Width = width;
        Height = height;
    }

    public static TextLayout Empty { get; } = new(new List<TextLine>(), 0f, 0f);

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Width of the widest line.</summary>
    public float Width { get; }

    /// <summary>Sum of the line heights.</summary>
    public float Height { get; }
}
