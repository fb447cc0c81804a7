/*
 * Pins down the command line that HostOptions.Parse accepts. A good line gives an options object
 * and a null error; a bad one gives null and an error that includes the usage text, so callers can
 * tell the two apart by either value.
 */
namespace Hushland.Desktop.Tests;

public class HostOptionsTests
{
    [Fact]
    public void Every_flag_is_read()
    {
        var o = HostOptions.Parse(
            ["--level", "3", "--seed", "42", "--data-dir", "/tmp/x", "--fullscreen", "--mute", "--autoplay", "--headless",
             "--frames", "10", "--screenshot", "a.png", "--time-from", "4", "--size", "1920x1080", "--scene", "UIDemo", "--layer", "UICongratulation", "--lang", "en", "--version"], out var error)!;
        Assert.Null(error);
        Assert.Equal((3, 42UL, "/tmp/x"), (o.Level, o.Seed, o.DataDir));
        Assert.True(o.FullScreen && o.Mute && o.Autoplay && o.Headless && o.ShowVersion);
        Assert.Equal((10, "a.png", 1920, 1080, "UIDemo"), (o.Frames, o.Screenshot, o.Width, o.Height, o.Scene));
        Assert.Equal(("UICongratulation", 4, "en"), (o.Layer, o.TimeFrom, o.Language));
    }

    /// <summary>
    /// The limits show in the neighbouring values: 18446744073709551616 is one more than a 64-bit
    /// unsigned seed can hold, level 0 is already too low, and language codes are case-sensitive,
    /// so EN fails where en passes. A --time-from of 5 is refused alone and with 5 frames, while 4
    /// with 10 frames is accepted above.
    /// </summary>
    [Theory]
    [InlineData("--level")]
    [InlineData("--level", "0")]
    [InlineData("--level", "-2")]
    [InlineData("--frames", "many")]
    [InlineData("--size", "big")]
    [InlineData("--seed", "-1")]
    [InlineData("--seed", "18446744073709551616")]
    [InlineData("--data-dir", "")]
    [InlineData("--nonsense")]
    [InlineData("--time-from", "5")]
    [InlineData("--frames", "5", "--time-from", "5")]
    [InlineData("--lang")]
    [InlineData("--lang", "fr")]
    [InlineData("--lang", "EN")]
    public void Bad_flags_give_an_error_with_the_usage(params string[] args)
    {
        Assert.Null(HostOptions.Parse(args, out var error));
        Assert.Contains("usage:", error);
    }

    [Fact]
    public void A_screenshot_without_a_frame_count_still_ends_and_defaults_are_a_720p_window()
    {
        var o = HostOptions.Parse(["--screenshot", "x.png"], out _)!;
        Assert.Equal(60, o.Frames);
        // The start at 30 fits under the 60 frames that a screenshot implies. If parsing failed,
        // the null would show up as an unequal value, not as an exception.
        Assert.Equal(30, HostOptions.Parse(["--screenshot", "x.png", "--time-from", "30"], out _)?.TimeFrom);
        var d = HostOptions.Parse([], out _)!;
        Assert.Equal((1280, 720, false, null), (d.Width, d.Height, d.Headless, d.Frames));
    }
}
