using Hushland.Game.Texts;

namespace Hushland.Game.Monetisation;

/// <summary>
/// What the desktop shows where a phone would show someone else's advertisement: the game's own
/// tips, each with a picture. The sponsored break, the banner strip and the native card take turns
/// with them.
/// </summary>
public static class HouseTips
{
    /// <summary>"小贴士：", before a tip.</summary>
    public static readonly LocalText Lead = LocalText.Of("tip.lead");

    /// <summary>Where the tables keep the tips: "tip." and the tip's number from 0.</summary>
    public const string TipPrefix = "tip.";

    /// <summary>The tips, each short enough for one line of the banner strip.</summary>
    public static readonly (string Picture, LocalText Tip)[] All =
    [
        .. new[] { "Avatar/skin1", "Avatar/skin4", "Avatar/skin7", "Avatar/skin10", "Avatar/skin13", "Item/Ruby", "Item/Coin" }
            .Select((picture, i) => (picture, LocalText.Of(TipPrefix + i))),
    ];

    /// <summary>The tip for <paramref name="index"/>, counted round the list (any integer).</summary>
    public static (string Picture, LocalText Tip) At(int index) => All[(int)((uint)index % (uint)All.Length)];
}
