namespace Hushland.Platform.UI;

/// <summary>One laid-out line: its segments and its place from the rectangle's upper-left corner (y downward).</summary>
public sealed class TextLine
{
    internal TextLine()
    {
    }

    public List<TextSegment> Segments { get; } = new();

    /// <summary>Left edge from the rectangle's left edge (alignment included; negative when a centred line overflows).</summary>
    public float X { get; internal set; }

    /// <summary>Top from the rectangle's top edge, downward.</summary>
    public float Y { get; internal set; }

    public float Width { get; internal set; }

    public float Height { get; internal set; }
}
