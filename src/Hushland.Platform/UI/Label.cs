using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>
/// A text in its rectangle, with rich-text tags (<see cref="UI.RichText"/>), alignment, wrapping and
/// line spacing. The layout is measured with the engine's <see cref="UIInput.TextMeasurer"/> and kept
/// until the text, its style, its size or the measurer changes.
/// </summary>
public sealed class Label : Graphic
{
    private readonly List<RichTextRun> _runs = new();
    private string _text = string.Empty;
    private string? _runsText;
    private float _runsSize;
    private bool _runsBold;
    private bool _runsRich;
    private TextLayout? _layout;
    private LayoutKey _layoutKey;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>Size of the text in canvas units (one em).</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>Where the block of lines sits in the rectangle, and how each line is aligned.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Wrap at the rectangle's width, or let lines run on.</summary>
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    /// <summary>Drop lines past the rectangle's height, or keep them.</summary>
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Overflow;

    public bool Bold { get; set; }

    /// <summary>Distance between lines as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>A look shared with other labels (outline, underlay, face colour); null draws the plain text.</summary>
    public TextMaterial? Material { get; set; }

    /// <summary>True: tags in <see cref="Text"/> style it; false: the text is shown as typed.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Width of the widest line when nothing wraps, in canvas units.</summary>
    public float PreferredWidth => Build(wrap: false, truncate: false).Width;

    /// <summary>Height of all lines at the current width.</summary>
    public float PreferredHeight => Build(wrap: HorizontalOverflow == HorizontalWrapMode.Wrap, truncate: false).Height;

    /// <summary>The text as styled runs (tags parsed; one plain run when <see cref="RichText"/> is off).</summary>
    public IReadOnlyList<RichTextRun> GetRuns()
    {
        if (!ReferenceEquals(_runsText, _text) || _runsSize != FontSize || _runsBold != Bold || _runsRich != RichText)
        {
            _runsText = _text;
            _runsSize = FontSize;
            _runsBold = Bold;
            _runsRich = RichText;
            if (RichText)
            {
                UI.RichText.Parse(_text, FontSize, Bold, _runs);
            }
            else
            {
                _runs.Clear();
                if (_text.Length > 0)
                {
                    _runs.Add(new RichTextRun(_text, null, FontSize, Bold, false));
                }
            }
        }
        return _runs;
    }

    /// <summary>
    /// The lines to draw, placed in the rectangle: <see cref="TextLine"/> positions are from its
    /// upper-left corner in laid-out canvas units, y downward. To draw, start at the upper-left corner
    /// of <see cref="Graphic.GetDrawRect"/> and multiply positions and font sizes by
    /// <see cref="Graphic.GetDrawScale"/> (a popup opening at scale 0.6 draws its text at 0.6).
    /// </summary>
    public TextLayout GetLayout() =>
        Build(wrap: HorizontalOverflow == HorizontalWrapMode.Wrap, truncate: VerticalOverflow == VerticalWrapMode.Truncate);

    /// <summary>
    /// The colour to draw a segment in: its run's colour (or the label's), tinted, with the label's
    /// own alpha and every group's above multiplied in, so fading the label fades coloured runs too.
    /// </summary>
    public Color GetDrawColor(in TextSegment segment)
    {
        var c = (segment.Color ?? Color.WithAlpha(1f)) * TintColor;
        return c.WithAlpha(c.A * Color.A * CanvasGroup.AlphaOf(GameObject));
    }

    private TextLayout Build(bool wrap, bool truncate)
    {
        var runs = GetRuns();
        var size = RectTransform.Size;
        var rect = new UIRect(0f, 0f, size.X, size.Y);
        var measurer = Engine.UI.TextMeasurer;
        var key = new LayoutKey(_text, FontSize, Bold, RichText, size, Alignment, wrap, truncate, LineSpacing, measurer);
        if (_layout is not null && key.Equals(_layoutKey))
        {
            return _layout;
        }
        // Keep the one the renderer asks for every frame, laid out again in place when the text
        // changes; the measuring properties are rare, and get a layout of their own.
        if (wrap == (HorizontalOverflow == HorizontalWrapMode.Wrap) && truncate == (VerticalOverflow == VerticalWrapMode.Truncate))
        {
            _layout = TextLayoutBuilder.Build(runs, FontSize, measurer, wrap ? size.X : 0f, rect, Alignment, truncate, LineSpacing, _layout ?? new TextLayout());
            _layoutKey = key;
            return _layout;
        }
        return TextLayoutBuilder.Build(runs, FontSize, measurer, wrap ? size.X : 0f, rect, Alignment, truncate, LineSpacing, new TextLayout());
    }

    private readonly record struct LayoutKey(
        string Text, float Size, bool Bold, bool Rich, System.Numerics.Vector2 Rect, TextAnchor Alignment,
        bool Wrap, bool Truncate, float Spacing, ITextMeasurer Measurer);
}
