/*
 * Checks how RichText.Parse cuts marked-up text into styled runs and what it does with tags it
 * can't accept. Describe flattens each run to one string, so a test compares text, colour, size,
 * bold and italic together, along with where the runs split. The base size is 40 throughout.
 */
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Platform.Tests.UI;

public class RichTextTests
{
    /// <summary>Each run as "text|colour|size|b|i" ("-" for the label's colour).</summary>
    private static string[] Describe(string text) =>
        RichText.Parse(text, 40f).Select(r =>
            $"{r.Text}|{(r.Color is { } c ? $"{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}{(int)MathF.Round(c.A * 255):X2}" : "-")}|{r.FontSize}|{(r.Bold ? "b" : "")}|{(r.Italic ? "i" : "")}")
        .ToArray();

    [Theory]
    [InlineData("plain", new[] { "plain|-|40||" })]
    [InlineData("a<b>b</b>c", new[] { "a|-|40||", "b|-|40|b|", "c|-|40||" })]
    [InlineData("<color=#FF0000>红</color>", new[] { "红|FF0000FF|40||" })]
    [InlineData("<color=#00FF0080>g</color>", new[] { "g|00FF0080|40||" })]
    [InlineData("<color=yellow>y</color>", new[] { "y|FFFF00FF|40||" })]
    [InlineData("<color=\"red\">q</color>", new[] { "q|FF0000FF|40||" })]
    [InlineData("<size=20>s</size><size=150%>L</size>", new[] { "s|-|20||", "L|-|60||" })]
    [InlineData("<b><i>bi</i>b</b>", new[] { "bi|-|40|b|i", "b|-|40|b|" })]
    [InlineData("<color=red>r<color=blue>b</color>r</color>", new[] { "r|FF0000FF|40||", "b|0000FFFF|40||", "r|FF0000FF|40||" })]
    [InlineData("<b><i>x</b>y</i>", new[] { "x|-|40|b|i", "y|-|40||i" })] // each tag kind closes its own
    [InlineData("<b>to the end", new[] { "to the end|-|40|b|" })]
    public void Tags_become_styled_runs_and_nest(string text, string[] expected)
    {
        // A percentage counts from the base size: 150% of 40 gives 60. Colours are compared as
        // RRGGBBAA, so a tag with six digits must come out with alpha FF.
        Assert.Equal(expected, Describe(text));
    }

    [Theory]
    [InlineData("a < b")]
    [InlineData("1<2>3")]
    [InlineData("</b>closing nothing")]
    [InlineData("<color=#GGHHII>bad hex</color>")]
    [InlineData("<color=#FFF>short hex")]
    [InlineData("<color=>empty")]
    [InlineData("<size=abc>x")]
    [InlineData("<size=-5>x")]
    [InlineData("<align=\"left\">unknown</align>")]
    [InlineData("<b=1>x")]
    [InlineData("</color=red>x")]
    [InlineData("unclosed <color=red")]
    public void Malformed_tags_are_kept_as_plain_text(string text)
    {
        // Exactly one run is expected, so a refused tag must not split the text around it. A
        // refused opening tag also leaves its closing tag with nothing to close, and both stay
        // visible.
        Assert.Equal(new[] { $"{text}|-|40||" }, Describe(text));
    }

    [Fact]
    public void Malformed_tags_show_verbatim_beside_valid_ones()
    {
        Assert.Equal(new[] { "x</i>y|-|40|b|", "<z>|-|40||" }, Describe("<b>x</i>y</b><z>"));
        // Only the third "<" starts a valid tag; the two before it stay plain, and the last ">" is
        // already bold.
        Assert.Equal(new[] { "<<|-|40||", ">|-|40|b|" }, Describe("<<<b>>"));
        Assert.Equal("50% off<size=>", RichText.Strip("<size=50%>50% off</size><size=>"));
        // A style with no text between its tags makes no run.
        Assert.Empty(RichText.Parse("<b></b>", 40f));
        Assert.Empty(RichText.Parse(null, 40f));
    }
}
