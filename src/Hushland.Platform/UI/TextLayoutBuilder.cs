namespace Hushland.Platform.UI;

/// <summary>
/// Breaks styled runs into lines: at line breaks always, and with wrapping at the width, between words
/// or between any two wide (CJK) characters; a word longer than a line is broken between characters.
/// As Chinese typesetting wants, closing punctuation (，。！？ and the like) never starts a line and an
/// opening bracket never ends one: each keeps to the character beside it.
/// </summary>
/// <remarks>
/// One builder per thread serves every layout, and a layout is filled again in place, so laying out
/// a changed text makes nothing new once its lines exist.
/// </remarks>
internal sealed class TextLayoutBuilder
{
    private const float Slack = 0.01f;

    [ThreadStatic]
    private static TextLayoutBuilder? s_builder;

    private readonly List<(int Run, int Start, int End, float Width)> _pending = new();
    private IReadOnlyList<RichTextRun> _runs = [];
    private ITextMeasurer _measurer = FallbackTextMeasurer.Instance;
    private TextLayout _layout = TextLayout.Empty;
    private float _maxWidth;
    private float _lineSpacing;
    private float _x;
    private float _lastSize;
    private bool _wrappedStart;

    /// <summary>Lays out <paramref name="runs"/> into <paramref name="into"/>; <paramref name="wrapWidth"/> ≤ 0 means no wrapping.</summary>
    public static TextLayout Build(IReadOnlyList<RichTextRun> runs, float baseSize, ITextMeasurer measurer, float wrapWidth,
        UIRect rect, TextAnchor alignment, bool truncate, float lineSpacing, TextLayout into)
    {
        into.Clear();
        if (runs.Count == 0)
        {
            return into;
        }
        var b = s_builder ??= new TextLayoutBuilder();
        b._runs = runs;
        b._measurer = measurer;
        b._layout = into;
        b._maxWidth = wrapWidth;
        b._lineSpacing = lineSpacing <= 0f ? 1f : lineSpacing;
        b._lastSize = baseSize;
        b._x = 0f;
        b._wrappedStart = false;
        b._pending.Clear();
        try
        {
            b.Run();
            b.Place(rect, alignment, truncate);
        }
        finally
        {
            // Nothing of this text is held on to by the builder.
            b._runs = [];
            b._layout = TextLayout.Empty;
            b._pending.Clear();
        }
        return into;
    }

    private bool Wraps => _maxWidth > 0f;

    private void Run()
    {
        var endedWithBreak = false;
        for (var r = 0; r < _runs.Count; r++)
        {
            var text = _runs[r].Text;
            var i = 0;
            while (i < text.Length)
            {
                var c = text[i];
                endedWithBreak = false;
                if (c == '\n')
                {
                    FinishLine(wrapped: false);
                    endedWithBreak = true;
                    i++;
                    continue;
                }
                if (c == '\r')
                {
                    i++;
                    continue;
                }
                var length = TokenLength(text, i);
                var space = c is ' ' or '\t';
                var width = Measure(r, i, length);
                if (Wraps && _x + width > _maxWidth + Slack && _pending.Count > 0)
                {
                    FinishLine(wrapped: true);
                    if (space)
                    {
                        i += length; // the space the line broke at is not drawn
                        continue;
                    }
                }
                if (space && _wrappedStart && _pending.Count == 0)
                {
                    i += length;
                    continue;
                }
                if (!space && Wraps && width > _maxWidth + Slack && length > 1)
                {
                    PlaceByCharacters(r, i, length);
                }
                else
                {
                    Append(r, i, length, width);
                }
                i += length;
            }
        }
        if (_pending.Count > 0 || endedWithBreak)
        {
            FinishLine(wrapped: false);
        }
    }

    private void PlaceByCharacters(int run, int start, int length)
    {
        var text = _runs[run].Text;
        var end = start + length;
        for (var i = start; i < end;)
        {
            var n = char.IsHighSurrogate(text[i]) && i + 1 < end ? 2 : 1;
            var w = Measure(run, i, n);
            if (_x + w > _maxWidth + Slack && _pending.Count > 0)
            {
                FinishLine(wrapped: true);
            }
            Append(run, i, n, w);
            i += n;
        }
    }

    /// <summary>
    /// A space run, one wide character, or a word (up to a space, break or wide character), with any
    /// closing punctuation right after it; an opening bracket takes the token after it along.
    /// </summary>
    private static int TokenLength(string text, int start)
    {
        var c = text[start];
        if (c is ' ' or '\t')
        {
            var k = start;
            while (k < text.Length && text[k] is ' ' or '\t')
            {
                k++;
            }
            return k - start;
        }
        int end;
        if (NoLineEnd(c) && start + 1 < text.Length && text[start + 1] is not (' ' or '\t' or '\n' or '\r'))
        {
            end = start + 1 + TokenLength(text, start + 1);
            return end - start;
        }
        if (FallbackTextMeasurer.IsWide(c))
        {
            end = start + (char.IsHighSurrogate(c) && start + 1 < text.Length ? 2 : 1);
        }
        else
        {
            end = start;
            while (end < text.Length && text[end] is not (' ' or '\t' or '\n' or '\r') && !FallbackTextMeasurer.IsWide(text[end]))
            {
                end++;
            }
        }
        while (end < text.Length && NoLineStart(text[end]))
        {
            end++;
        }
        return end - start;
    }

    /// <summary>Punctuation that closes: it belongs at the end of the line with what it follows.</summary>
    private static bool NoLineStart(char c) => "，。、；：！？）」』】〉》”’…—·,.;:!?)]}%".Contains(c);

    /// <summary>Punctuation that opens: it belongs at the start of the line with what it precedes.</summary>
    private static bool NoLineEnd(char c) => "（「『【〈《“‘([{".Contains(c);

    private float Measure(int run, int start, int length) =>
        _measurer.MeasureWidth(_runs[run].Text.AsSpan(start, length), _runs[run].FontSize, _runs[run].Bold);

    private void Append(int run, int start, int length, float width)
    {
        if (_pending.Count > 0 && _pending[^1].Run == run && _pending[^1].End == start)
        {
            var last = _pending[^1];
            _pending[^1] = (run, last.Start, start + length, last.Width + width);
        }
        else
        {
            _pending.Add((run, start, start + length, width));
        }
        _x += width;
        _lastSize = _runs[run].FontSize;
    }

    private void FinishLine(bool wrapped)
    {
        if (wrapped)
        {
            TrimTrailingSpaces();
        }
        var line = _layout.AddLine();
        var tallest = 0f;
        foreach (var p in _pending)
        {
            tallest = MathF.Max(tallest, _measurer.LineHeight(_runs[p.Run].FontSize));
        }
        if (_pending.Count == 0)
        {
            tallest = _measurer.LineHeight(_lastSize);
        }
        var x = 0f;
        foreach (var p in _pending)
        {
            var run = _runs[p.Run];
            var y = tallest - _measurer.LineHeight(run.FontSize);
            // A segment that is its whole run (most labels' text) shares the run's string.
            var text = p.Start == 0 && p.End == run.Text.Length ? run.Text : run.Text[p.Start..p.End];
            line.Segments.Add(new TextSegment(text, x, y, p.Width, run.Color, run.FontSize, run.Bold, run.Italic));
            x += p.Width;
        }
        line.Width = x;
        line.Height = tallest * _lineSpacing;
        _pending.Clear();
        _x = 0f;
        _wrappedStart = wrapped;
    }

    /// <summary>Spaces before a wrap are not drawn, so they must not count in the line's width either.</summary>
    private void TrimTrailingSpaces()
    {
        while (_pending.Count > 0)
        {
            var (run, start, end, width) = _pending[^1];
            var text = _runs[run].Text;
            var cut = end;
            while (cut > start && text[cut - 1] is ' ' or '\t')
            {
                cut--;
            }
            if (cut == end)
            {
                return;
            }
            if (cut == start)
            {
                _pending.RemoveAt(_pending.Count - 1);
                continue;
            }
            _pending[^1] = (run, start, cut, width - Measure(run, cut, end - cut));
            return;
        }
    }

    private void Place(UIRect rect, TextAnchor alignment, bool truncate)
    {
        var layout = _layout;
        if (truncate)
        {
            var used = 0f;
            var keep = 0;
            while (keep < layout.Lines.Count && used + layout.Lines[keep].Height <= rect.Height + Slack)
            {
                used += layout.Lines[keep].Height;
                keep++;
            }
            layout.KeepLines(keep);
        }
        var total = 0f;
        var widest = 0f;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            total += layout.Lines[i].Height;
            widest = MathF.Max(widest, layout.Lines[i].Width);
        }
        var (h, v) = Factors(alignment);
        var y = (rect.Height - total) * v;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var l = layout.Lines[i];
            l.X = (rect.Width - l.Width) * h;
            l.Y = y;
            y += l.Height;
        }
        layout.SetSize(widest, total);
    }

    private static (float H, float V) Factors(TextAnchor a) => a switch
    {
        TextAnchor.UpperLeft => (0f, 0f),
        TextAnchor.UpperCenter => (0.5f, 0f),
        TextAnchor.UpperRight => (1f, 0f),
        TextAnchor.MiddleLeft => (0f, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1f, 0.5f),
        TextAnchor.LowerLeft => (0f, 1f),
        TextAnchor.LowerCenter => (0.5f, 1f),
        _ => (1f, 1f),
    };
}
