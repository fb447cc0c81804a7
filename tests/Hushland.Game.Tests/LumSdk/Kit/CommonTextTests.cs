/*
 * Pins down the text helpers of LumCommon by example: money, times and dates, rich text, masking,
 * validation and the bad word filter. Most are plain calls whose result depends only on their
 * arguments. The word filter is the exception, as it reads the static list badMessages; the tests
 * that replace it put the former list back in a finally block.
 */
using LumSdk;

namespace Hushland.Game.Tests.LumSdk.Kit;

public class CommonTextTests
{
    /// <summary>
    /// maxLength counts digits, not decimals: 1234 gives 1.23K and 12345 gives 12.3K. The space is
    /// added even without a suffix, and from a trillion on the result is 0.
    /// </summary>
    [Theory]
    [InlineData(999999, 3, false, "999K")] // truncated, never rounded up to 1M
    [InlineData(1234, 3, false, "1.23K")]
    [InlineData(12345, 3, false, "12.3K")]
    [InlineData(999, 3, true, "999 ")]
    [InlineData(1500000, 4, false, "1.5M")]
    [InlineData(2000, 3, false, "2K")]
    [InlineData(1290, 3, false, "1.29K")] // 0.29 × 100 in doubles is 28.999…
    [InlineData(999999999999, 3, false, "999B")]
    [InlineData(1e12, 3, false, "0")]
    [InlineData(5e15, 3, true, "0 ")]
    public void Short_money_texts(double money, int maxLength, bool space, string expected) =>
        Assert.Equal(expected, LumCommon.ConvertSubMoneyString(money, maxLength, space));

    /// <summary>
    /// Fractions are cut towards zero, and -0.7 comes out as "0" without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(0.7, ",", "0")]
    [InlineData(-0.7, ",", "0")]
    [InlineData(999.9, ",", "999")]
    [InlineData(1234567, ",", "1,234,567")]
    [InlineData(1234567, ".", "1.234.567")]
    [InlineData(-1500, ",", "-1,500")]
    [InlineData(1000, ",", "1,000")]
    public void Grouped_money_texts(double money, string comma, string expected) =>
        Assert.Equal(expected, LumCommon.ConvertStringMoney(money, comma));

    /// <summary>
    /// Digits are joined across the letters between them, so "a1b2" gives 12. When there are none,
    /// or the number does not fit a long, the result is 1.
    /// </summary>
    [Theory]
    [InlineData("a1b2", 12L)]
    [InlineData("no digits", 1L)]
    [InlineData("", 1L)]
    [InlineData("99999999999999999999999", 1L)] // too many digits to be a number
    public void The_number_in_a_text(string text, long expected) => Assert.Equal(expected, LumCommon.GetNumberFromString(text));

    [Fact]
    public void Money_texts_back_to_numbers_fall_back_to_zero()
    {
        Assert.Equal(1234567L, LumCommon.ConvertStringMoneyToNumber("1,234,567 coins"));
        // Falls back to 0 here, unlike GetNumberFromString, which falls back to 1.
        Assert.Equal(0L, LumCommon.ConvertStringMoneyToNumber("none"));
        Assert.Equal(0L, LumCommon.GetInputFieldNumber(""));
        Assert.Equal(42L, LumCommon.GetInputFieldNumber("4x2"));
        Assert.Equal("1,500", LumCommon.ConvertStringMoney("1500.9"));
        Assert.Equal("0", LumCommon.ConvertStringMoney("lots"));
        Assert.Equal("-3", LumCommon.ToStringF(-3.9));
    }

    /// <summary>
    /// Minutes run on past 59 instead of turning into hours: 3725 = 62 × 60 + 5.
    /// </summary>
    [Theory]
    [InlineData(75, "01:15")]
    [InlineData(600, "10:00")]
    [InlineData(3725, "62:05")]
    [InlineData(9, "00:09")]
    public void Clock_texts(int seconds, string expected) => Assert.Equal(expected, LumCommon.ConvertIntegerToTime(seconds));

    /// <summary>
    /// The plural starts at 2, so 0 is singular. Seconds of zero are left out, but a zero minute
    /// stays when seconds follow an hour, as in 3605.
    /// </summary>
    [Theory]
    [InlineData(61, false, "1 MINUTE 1 SECOND")]
    [InlineData(3600, false, "1 HOUR")]
    [InlineData(7200, false, "2 HOURS")]
    [InlineData(3605, false, "1 HOUR 0 MINUTE 5 SECONDS")]
    [InlineData(3720, false, "1 HOUR 2 MINUTES")]
    [InlineData(3725, false, "1 HOUR 2 MINUTES 5 SECONDS")]
    [InlineData(180, false, "3 MINUTES")]
    [InlineData(125, false, "2 MINUTES 5 SECONDS")]
    [InlineData(45, false, "45 SECONDS")]
    [InlineData(0, true, "0 SECOND")]
    [InlineData(125, true, "125 SECONDS")]
    public void Durations_in_words(int seconds, bool onlySeconds, string expected) =>
        Assert.Equal(expected, LumCommon.ConvertIntegerToTimeString(seconds, onlySeconds));

    [Fact]
    public void Dates_from_millisecond_counts_and_unreadable_dates()
    {
        var ms = (long)(new DateTime(2024, 3, 5, 12, 0, 0, DateTimeKind.Utc) - LumCommon.dtStart).TotalMilliseconds;
        // Formatted in local time, as the helper does, so the test passes in whatever time zone it
        // runs.
        var expected = new DateTime(2024, 3, 5, 12, 0, 0, DateTimeKind.Utc).ToLocalTime().ToString("yyyy-MM-dd HH:mm");
        Assert.Equal(expected, LumCommon.FormatStringToStringDateTime("yyyy-MM-dd HH:mm", "/Date(" + ms + ")/"));
        // A count that cannot be read gives an empty text instead of an exception.
        Assert.Equal(string.Empty, LumCommon.FormatStringToStringDateTime("yyyy", "/Date(soon)/"));
        Assert.Equal("05/03/2024", LumCommon.FormatExactStringToStringDateTime("2024-03-05", "yyyy-MM-dd", "dd/MM/yyyy"));
        Assert.Equal(string.Empty, LumCommon.FormatExactStringToStringDateTime("5 March", "yyyy-MM-dd", "dd/MM/yyyy"));
    }

    /// <summary>
    /// An unknown alignment returns the text without a tag.
    /// </summary>
    [Theory]
    [InlineData("left", "<align=\"left\">hi</align>")]
    [InlineData("center", "<align=\"center\">hi</align>")]
    [InlineData("right", "<align=\"right\">hi</align>")]
    [InlineData("justified", "hi")]
    [InlineData("", "hi")]
    public void Align_tags_only_for_the_three_alignments(string align, string expected) => Assert.Equal(expected, LumCommon.SetAlign("hi", align));

    [Fact]
    public void Rich_text_wrappers_and_their_removal()
    {
        Assert.Equal("<color=#FF090D>危险</color>", LumCommon.FillColorString("危险", LumCommon.HEX_RED));
        Assert.Equal("<i><size=80%>x</size></i>", LumCommon.SetSizeItalicsString("x", 80));
        Assert.Equal("<b>x</b>", LumCommon.SetBoldString("x"));
        Assert.Equal("a\nb", LumCommon.StringReplate("a<br/>b"));
        // Each space becomes a line break, which puts every word on its own line.
        Assert.Equal("a\nb\nc", LumCommon.GetStraightString("a b c"));
        // Tags are removed whatever their letter case, and the text between them stays.
        Assert.Equal("bold and red", LumCommon.ConvertStringHTML("<B>bold</b> and <color=red>red</COLOR>"));
    }

    [Fact]
    public void Text_edits()
    {
        Assert.Equal("abc...", LumCommon.ConvertEllipseText("abcdef", 3));
        // A text exactly as long as the limit is not cut and gets no dots.
        Assert.Equal("abc", LumCommon.ConvertEllipseText("abc", 3));
        // Keeps 3 characters, masks the next 4 and leaves the remaining 5678.
        Assert.Equal("138xxxx5678", LumCommon.ConvertStringStar("13812345678", 3, 4));
        // 2 + 4 reaches past the three characters, so the text comes back unmasked.
        Assert.Equal("123", LumCommon.ConvertStringStar("123", 2, 4));
        Assert.Equal(string.Empty, LumCommon.ConvertStringStar("", 0, 1));
        // Placeholders are filled from left to right, and one without a value stays as it is.
        Assert.Equal("1 and 2 and {}", LumCommon.CustomString("{} and {} and {}", "{}", "1", "2"));
        Assert.Equal(["a", "b", "c"], LumCommon.SplitString("a1b22c", "[0-9]+"));
        Assert.True(LumCommon.IsStringContains("hello", "ELL", true));
        Assert.False(LumCommon.IsStringContains("hello", "ELL", false));
        Assert.True(LumCommon.IsMatch("a b"));
        Assert.False(LumCommon.IsMatch("ab"));
        // The dot, the space and the exclamation mark each count.
        Assert.Equal(3, LumCommon.CountSpecialCharacter("a.b c!"));
        Assert.True(LumCommon.IsAvatarDefault("https://x/img/avatar_default_2.png"));
        // The word "default" in the host name is not enough to mark an avatar as the default one.
        Assert.False(LumCommon.IsAvatarDefault("https://default/img/me.png"));
    }

    /// <summary>
    /// The ignore list lifts single characters from the check, so "-" passes once it is named
    /// there.
    /// </summary>
    [Theory]
    [InlineData("name", new string[0], false)]
    [InlineData("na-me", new string[0], true)]
    [InlineData("na-me", new[] { "-" }, false)]
    [InlineData("a\\b", new string[0], true)] // the set starts with a backslash
    [InlineData("say \"hi\"", new[] { "\"" }, true)] // a double quote cannot be ignored
    [InlineData("€5", new string[0], true)]
    public void Special_characters(string input, string[] ignores, bool expected) => Assert.Equal(expected, LumCommon.HasSpecialChar(input, ignores));

    /// <summary>
    /// A domain needs a dot, though a numeric address in square brackets is accepted, and null
    /// gives false without throwing.
    /// </summary>
    [Theory]
    [InlineData("me@example.com", true)]
    [InlineData("first.last@mail.co.uk", true)]
    [InlineData("me@[192.168.0.1]", true)]
    [InlineData("me@example", false)]
    [InlineData("me example@x.com", false)]
    [InlineData(null, false)]
    public void Addresses(string? address, bool expected) => Assert.Equal(expected, LumCommon.IsEmail(address));

    [Fact]
    public void Server_answers_and_query_parameters()
    {
        // An empty answer or an HTML page counts as an error; a JSON body does not.
        Assert.True(LumCommon.CheckResponseError(""));
        Assert.True(LumCommon.CheckResponseError("<!DOCTYPE html><html>"));
        Assert.False(LumCommon.CheckResponseError("{\"ok\":true}"));
        var query = LumCommon.GetParamsFromURL("https://x/cb?code=a%20b&state=7#top");
        // Values are percent-decoded, and the fragment after "#" does not leak into the last one.
        Assert.Equal(("a b", "7"), (query["code"], query["state"]));
        // A repeated name throws instead of overwriting the first value.
        Assert.Throws<ArgumentException>(() => LumCommon.GetParamsFromURL("https://x/?a=1&a=2"));
    }

    [Fact]
    public void Bad_words_become_stars_however_they_are_spaced_and_in_chinese_sentences_too()
    {
        // The list is static and shared with the rest of the process, so it is saved here and
        // restored even if an assertion fails.
        var kept = LumCommon.badMessages;
        try
        {
            LumCommon.badMessages = ["shit", "傻逼"];
            Assert.Equal("oh **** no", LumCommon.ReplaceBadMessage("oh shit no"));
            // The spaces between the letters are masked as well, which makes seven stars for four
            // letters.
            Assert.Equal("oh ******* no", LumCommon.ReplaceBadMessage("oh S h i t no"));
            Assert.Equal("shitake", LumCommon.ReplaceBadMessage("shitake")); // a latin word inside another is not one
            // Chinese is written without spaces, so a word there is matched inside the sentence,
            // with one star for each character.
            Assert.Equal("你是**吗", LumCommon.ReplaceBadMessage("你是傻逼吗"));
            // An empty list turns the filter off; it does not cause the shipped list to be loaded,
            // as null does.
            LumCommon.badMessages = [];
            Assert.Equal("oh shit", LumCommon.ReplaceBadMessage("oh shit"));
        }
        finally
        {
            LumCommon.badMessages = kept;
        }
    }

    [Fact]
    public void The_shipped_word_list_is_read_on_first_use()
    {
        var kept = LumCommon.badMessages;
        try
        {
            // Null makes the next call load the list, which then stays in the field, as the last
            // assertion shows.
            LumCommon.badMessages = null;
            Assert.Equal("你这个***", LumCommon.ReplaceBadMessage("你这个王八蛋"));
            Assert.Contains("fuck", LumCommon.badMessages!);
        }
        finally
        {
            LumCommon.badMessages = kept;
        }
    }
}
