using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Platform.Tests.UI;

public class LabelLayoutTests
{
    private static Label Make(string text, float width, float height, TextAnchor align = TextAnchor.UpperLeft)
    {
        var ui = new UIScene();
        var label = UIBuilder.Label(ui.Canvas, "Text", text, 40f, Color.White, align).Place(0f, 0f, width, height);
        return label;
    }

    /// <summary>
    /// Joins the styled runs of each line, so a test of line breaks does not depend on where styles
    /// change.
    /// </summary>
    private static string[] Lines(Label label) =>
        label.GetLayout().Lines.Select(l => string.Concat(l.Segments.Select(s => s.Text))).ToArray();

    [Fact]
    public void The_fallback_measures_ideographs_one_em_and_the_rest_narrower()
    {
        var m = FallbackTextMeasurer.Instance;
        Assert.Equal(80f, m.MeasureWidth("提示", 40f, false));
        Assert.Equal(22f, m.MeasureWidth("a", 40f, false));
        Assert.Equal(40f + 22f * 2, m.MeasureWidth("你ok", 40f, false));
        // Measuring must go by code point; counting UTF-16 units would give the pair twice the
        // width.
        Assert.Equal(40f, m.MeasureWidth("𠀀", 40f, false)); // one astral ideograph, two UTF-16 units
        Assert.Equal(48f, m.LineHeight(40f));
        Assert.Equal(22f * 5 + 40f * 2, Make("hello世界", 1000f, 100f).PreferredWidth, 3);
    }

    /// <summary>
    /// At width 200 five ideographs fit. In 我们正在更。新 the full stop would be sixth and may not start
    /// a line, so 更 moves down with it. In the row with ！, aaaa bbbb takes 9 × 22 = 198, but the
    /// mark adds 40 and passes 230, so bbbb goes down with its mark. A trailing newline leaves an
    /// empty last line.
    /// </summary>
    [Theory]
    [InlineData("我们正在更新我们正在更新", 200f, new[] { "我们正在更", "新我们正在", "更新" })] // any two ideographs may part
    [InlineData("aaaa bbbb cccc", 230f, new[] { "aaaa bbbb", "cccc" })] // the space at the break is dropped
    [InlineData("aaaaaaaaaaaa", 110f, new[] { "aaaaa", "aaaaa", "aa" })] // a word longer than a line breaks anywhere
    [InlineData("我们正在更。新", 200f, new[] { "我们正在", "更。新" })] // closing punctuation keeps to what it follows
    [InlineData("我们正在「更新」", 200f, new[] { "我们正在", "「更新」" })] // an opening bracket keeps to what follows
    [InlineData("aaaa bbbb！", 230f, new[] { "aaaa", "bbbb！" })]
    [InlineData("确定\n取消", 1000f, new[] { "确定", "取消" })]
    [InlineData("end\n", 1000f, new[] { "end", "" })]
    public void Lines_wrap_at_the_width_between_words_or_ideographs(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(Make(text, width, 1000f)));
    }

    [Fact]
    public void Overflow_keeps_one_line_and_truncate_drops_lines_that_do_not_fit()
    {
        var label = Make("一二三四五六七八九十", 200f, 100f);
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(new[] { "一二三四五六七八九十" }, Lines(label));
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        label.VerticalOverflow = VerticalWrapMode.Truncate; // 48-unit lines in 100 units: two fit
        Assert.Equal(new[] { "一二三四五", "六七八九十" }, Lines(label));
        label.Text = "一二三四五六七八九十一二三";
        Assert.Equal(2, label.GetLayout().Lines.Count);
        // The preferred height counts all three lines of the 13 ideographs, even though truncation
        // lays out only two.
        Assert.Equal(3 * 48f, label.PreferredHeight, 3);
    }

    /// <summary>
    /// The text is 80 × 48 in a box of 200 × 100. Centred, that leaves (200 − 80) / 2 = 60 and (100
    /// − 48) / 2 = 26; at the lower right the whole remainder, 120 and 52.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 60f, 26f)]
    [InlineData(TextAnchor.LowerRight, 120f, 52f)]
    public void Alignment_places_lines_in_the_rectangle(TextAnchor align, float x, float y)
    {
        var label = Make("提示", 200f, 100f, align);
        var line = label.GetLayout().Lines.Single();
        Assert.Equal(x, line.X, 3);
        Assert.Equal(y, line.Y, 3);
    }

    [Fact]
    public void Styled_runs_keep_their_style_and_smaller_text_sits_on_the_line_bottom()
    {
        var label = Make("<b>金币</b> <size=20><color=#FFD700>+10</color></size>", 1000f, 100f);
        var segments = label.GetLayout().Lines.Single().Segments;
        Assert.Equal(new[] { "金币", " ", "+10" }, segments.Select(s => s.Text));
        Assert.True(segments[0].Bold);
        Assert.Equal(20f, segments[2].FontSize);
        Assert.NotNull(segments[2].Color);
        // After two ideographs and a space. The run at size 20 is 24 high, so it starts 24 down to
        // end level with the 48-high line.
        Assert.Equal(80f + 22f, segments[2].X, 3);
        Assert.Equal(48f - 24f, segments[2].Y, 3);

        label.Alpha = 0.5f; // fading the label fades its coloured runs with it
        Assert.Equal(0.5f, label.GetDrawColor(segments[2]).A, 4);
        Assert.Equal(1f, label.GetDrawColor(segments[2]).R, 4); // #FFD700
        // A run without a colour of its own takes the label's.
        Assert.Equal(label.GetDrawColor(), label.GetDrawColor(segments[0]));

        label.RichText = false; // a field shows what was typed
        // With its tags shown the text is 50 × 22 + 2 × 40 = 1180 wide and would wrap at 1000.
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(label.Text, Lines(label).Single());
    }

    [Fact]
    public void A_text_laid_out_again_in_its_kept_layout_shows_only_the_new_text_and_style()
    {
        // The label fills the same layout again at every change (a clock's text changes each second).
        var label = Make("<color=#FF0000>一二三四五六七八九十一二</color>", 200f, 1000f);
        Assert.Equal(new[] { "一二三四五", "六七八九十", "一二" }, Lines(label));
        var kept = label.GetLayout();

        label.Text = "短";
        label.Bold = true;
        // The same object is refilled, so a layout kept by a caller changes with the label. Lines,
        // runs, colours and sizes from the longer text must not linger in it.
        Assert.Same(kept, label.GetLayout());
        var only = label.GetLayout().Lines.Single().Segments.Single();
        Assert.Equal(("短", true, (Color?)null, 40f), (only.Text, only.Bold, only.Color, only.FontSize));
        Assert.Equal(48f, label.GetLayout().Height, 3);
        Assert.Equal(40f, label.GetLayout().Width, 3);

        // The preferred width ignores wrapping: 6 × 40 = 240 although the box is 100 wide.
        Assert.Equal(40f * 6, Make("一二三四五六", 100f, 100f).PreferredWidth, 3); // measuring lays out apart
        label.Text = "一二<b>三四五</b>六七";
        label.Bold = false;
        // Asked for before the layout on purpose: measuring the unwrapped 280 must not disturb the
        // wrapped lines read next.
        Assert.Equal(7 * 40f, label.PreferredWidth, 3);
        Assert.Equal(new[] { "一二三四五", "六七" }, Lines(label));
        // The bold run stays a separate segment within the first line.
        Assert.Equal(new[] { "一二", "三四五" }, label.GetLayout().Lines[0].Segments.Select(g => g.Text));
    }

    [Fact]
    public void The_host_measurer_is_used_and_a_change_of_measurer_lays_out_again()
    {
        var label = Make("abc", 1000f, 100f);
        Assert.Equal(66f, label.PreferredWidth, 3);
        // The label has already been measured, so the old 66 (3 × 22) must be discarded and the
        // text measured anew: 3 × 10 = 30.
        label.Engine.UI.TextMeasurer = new Monospace();
        Assert.Equal(30f, label.PreferredWidth, 3);
        Assert.Equal(30f, label.GetLayout().Width, 3);
    }

    /// <summary>
    /// Ten units per UTF-16 unit whatever the size or weight, so its results cannot be mistaken for
    /// the fallback's.
    /// </summary>
    private sealed class Monospace : ITextMeasurer
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * 10f;

        public float LineHeight(float fontSize) => fontSize;
    }
}
