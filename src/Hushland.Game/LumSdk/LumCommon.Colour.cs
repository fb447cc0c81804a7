using System.Globalization;
using Hushland.Platform.Core;

namespace LumSdk;

// Colour: hexadecimal colour texts.
public static partial class LumCommon
{
    /// <summary>
    /// "#RRGGBB" or "#RRGGBBAA" (also without "#", or after "0x") as a colour; alpha is 1 for six
    /// digits. Any other text fails with "… is not a valid color string.".
    /// </summary>
    public static Color ParseColor(string hexstring)
    {
        var hex = hexstring ?? string.Empty;
        if (hex.StartsWith('#'))
        {
            hex = hex[1..];
        }
        if (hex.StartsWith("0x", StringComparison.Ordinal))
        {
            hex = hex[2..];
        }
        if (hex.Length is not (6 or 8) || !hex.All(char.IsAsciiHexDigit))
        {
            throw new FormatException(string.Format(CultureInfo.InvariantCulture, "{0} is not a valid color string.", hex));
        }
        float Channel(int i) => int.Parse(hex.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(Channel(0), Channel(1), Channel(2), hex.Length == 8 ? Channel(3) : 1f);
    }
}
