namespace Hushland.Platform.UI;

/// <summary>
/// A label's text broken into lines and placed in its rectangle, ready to draw. A label lays its text
/// out again into the same layout when the text or its style changes (a clock's text changes every
/// second): read it when drawing, do not keep it past a change.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = new();

    // Lines of an earlier text, kept to be filled again.
    private readonly List<TextLine> _spare = new();

    internal TextLayout()
    {
    }

    public static TextLayout Empty { get; } = new();

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Sum of the line heights.</summary>
    public float Height { get; private set; }

    /// <summary>Starts a new text: every line goes back to be filled again.</summary>
    internal void Clear()
    {
        for (var i = _lines.Count - 1; i >= 0; i--)
        {
            _spare.Add(_lines[i]);
        }
        _lines.Clear();
        Width = Height = 0f;
    }

    /// <summary>An empty line at the end.</summary>
    internal TextLine AddLine()
    {
        TextLine line;
        if (_spare.Count > 0)
        {
            line = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
            line.Segments.Clear();
        }
        else
        {
            line = new TextLine();
        }
        _lines.Add(line);
        return line;
    }

    /// <summary>Drops the lines from <paramref name="count"/> on.</summary>
    internal void KeepLines(int count)
    {
        while (_lines.Count > count)
        {
            _spare.Add(_lines[^1]);
            _lines.RemoveAt(_lines.Count - 1);
        }
    }

    internal void SetSize(float width, float height)
    {
        Width = width;
        Height = height;
    }
}
