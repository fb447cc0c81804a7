using Hushland.Platform.Core;

namespace LumSdk;

/// <summary>
/// The package's general helpers, one partial file per family: money and numbers, time, rich text,
/// text checks, colour, random numbers, digests and encodings, device storage, objects, text effects,
/// pictures, and the platform. Everything runs on the engine's main thread.
/// </summary>
public static partial class LumCommon
{
    /// <summary>The epoch of every millisecond and second count here.</summary>
    public static readonly DateTime dtStart = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public const string HEX_WHITE = "#FFFFFF";
    public const string HEX_BLACK = "#000000";
    public const string HEX_RED = "#FF090D";
    public const string HEX_RED_LIGHT = "#E65D47";
    public const string HEX_GREEN = "#0F922B";
    public const string HEX_GREEN_LIGHT = "#CFFF4C";
    public const string HEX_BLUE = "#3A3BF7";
    public const string HEX_BLUE_LIGHT = "#00D9F5";
    public const string HEX_VIOLET = "#9B15EF";
    public const string HEX_VIOLET_LIGHT = "#CD7DFF";
    public const string HEX_YELLOW = "#F1DE50";
    public const string HEX_YELLOW_DARK = "#DDC47A";
    public const string HEX_YELLOW_LIGHT = "#FFEFA2";
    public const string HEX_ORANGE = "#D65C2C";
    public const string HEX_ORANGE_LIGHT = "#FA6C32";
    public const string HEX_GRAY = "#7C7C7C";
    public const string HEX_GRAY_LOW = "#707070";
    public const string HEX_GRAY_LIGHT = "#868686";

    /// <summary>The characters <see cref="CountSpecialCharacter"/> counts.</summary>
    public static readonly IReadOnlyList<string> specialCharNames = [" ", ".", "*", "!", ",", ";", ":", "`"];

    // The shared generator; one per thread, because tests run engines side by side.
    [ThreadStatic]
    private static GameRandom? s_random;

    /// <summary>The shared pseudo-random generator, seeded from the clock when first used.</summary>
    public static GameRandom SharedRandom => s_random ??= new GameRandom((ulong)DateTime.UtcNow.Ticks);
}
