/*
 * Checks the colour parser and the random helpers of LumCommon. Colours are compared exactly, and
 * bad texts by the message they raise. Random results are tested by their range, distinctness or
 * alphabet, with a seeded GameRandom wherever the helper is given one, so that those runs repeat.
 */
using System.Numerics;
using Hushland.Platform.Core;
using LumSdk;

namespace Hushland.Game.Tests.LumSdk.Kit;

public class ColourAndRandomTests
{
    /// <summary>
    /// Six digits give an alpha of 1, and eight carry it last: 80 is 128 of 255. Both "#" and "0x"
    /// are dropped, alone or together.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("#00FF0080", 0f, 1f, 0f, 128f / 255f)]
    [InlineData("0x3A3BF7", 58f / 255f, 59f / 255f, 247f / 255f, 1f)]
    [InlineData("#0x0000FF", 0f, 0f, 1f, 1f)]
    public void Colours_from_hexadecimal(string text, float r, float g, float b, float a)
    {
        var c = LumCommon.ParseColor(text);
        Assert.Equal(new[] { r, g, b, a }, new[] { c.R, c.G, c.B, c.A });
    }

    /// <summary>
    /// The message quotes the text after the "#" has been removed.
    /// </summary>
    [Theory]
    [InlineData("#FFF", "FFF is not a valid color string.")]
    [InlineData("#GG0000", "GG0000 is not a valid color string.")]
    [InlineData("", " is not a valid color string.")]
    public void Other_colour_texts_fail_naming_the_text(string text, string message) =>
        Assert.Equal(message, Assert.Throws<FormatException>(() => LumCommon.ParseColor(text)).Message);

    [Fact]
    public void Ranges_keep_their_ends()
    {
        var random = new GameRandom(5);
        var ints = Enumerable.Range(0, 2000).Select(_ => LumCommon.RandomIntNumber(0, 3, random)).ToHashSet();
        // The upper end is left out: 0 to 3 yields only 0, 1 and 2.
        Assert.Equal([0, 1, 2], ints.Order());
        var v = LumCommon.GetRandomVector3ByRange(new Vector3(10f, 20f, 5f), 2f, random);
        Assert.InRange(v.X, 8f, 12f);
        Assert.InRange(v.Y, 18f, 22f);
        // X and Y vary by up to 2 around their centre, but Z becomes 0 rather than staying near 5.
        Assert.Equal(0f, v.Z);
    }

    [Fact]
    public void Distinct_picks_and_shuffles_keep_every_value_once()
    {
        // Three different values out of the five that start at 10, so 10 to 14.
        var picks = LumCommon.RandomListIntNumber(10, 5, 3);
        Assert.Equal(3, picks.Distinct().Count());
        Assert.All(picks, p => Assert.InRange(p, 10, 14));
        var ids = Enumerable.Range(0, 50).ToList();
        LumCommon.Shuffle(ids, new GameRandom(9));
        Assert.Equal(Enumerable.Range(0, 50), ids.Order());
        // The fixed seed keeps a shuffle from landing in sorted order by chance.
        Assert.NotEqual(Enumerable.Range(0, 50), ids);
    }

    [Fact]
    public void Random_texts_use_their_alphabets()
    {
        Assert.Matches("^[A-Z0-9]{12}$", LumCommon.RandomString(12));
        var nonce = LumCommon.GenerateRandomString(500);
        Assert.Equal(500, nonce.Length);
        Assert.Matches("^[0-9A-VX-Za-z._-]+$", nonce); // 64 characters, no "W"
        // .NET appends the parameter name in brackets to the message, so only the part before " ("
        // is compared.
        Assert.Equal("Expected nonce to have positive length", Assert.Throws<ArgumentException>(() => LumCommon.GenerateRandomString(0)).Message.Split(" (")[0]);
    }
}
