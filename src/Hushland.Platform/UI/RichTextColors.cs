/*
 * Resolves the value of a color tag: one starting with '#' is left to the hex parser alone,
 * anything else is looked up in a fixed table that ignores case. On a false result RichText keeps
 * the tag as plain text.
 */
using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>The colour names rich text accepts in <c>&lt;color=name&gt;</c>.</summary>
internal static class RichTextColors
{
    /// <summary>
    /// Packed as RRGGBBAA with alpha in the lowest byte: orange, 0xFFA500FF, is red 255, green 165,
    /// blue 0 and fully opaque. A new entry needs its alpha byte too.
    /// </summary>
    private static readonly Dictionary<string, uint> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00FFFFFF,
        ["black"] = 0x000000FF,
        ["blue"] = 0x0000FFFF,
        ["brown"] = 0xA52A2AFF,
        ["cyan"] = 0x00FFFFFF,
        ["darkblue"] = 0x0000A0FF,
        ["fuchsia"] = 0xFF00FFFF,
        ["green"] = 0x008000FF,
        ["grey"] = 0x808080FF,
        ["gray"] = 0x808080FF,
        ["lightblue"] = 0xADD8E6FF,
        ["lime"] = 0x00FF00FF,
        ["magenta"] = 0xFF00FFFF,
        ["maroon"] = 0x800000FF,
        ["navy"] = 0x000080FF,
        ["olive"] = 0x808000FF,
        ["orange"] = 0xFFA500FF,
        ["purple"] = 0x800080FF,
        ["red"] = 0xFF0000FF,
        ["silver"] = 0xC0C0C0FF,
        ["teal"] = 0x008080FF,
        ["white"] = 0xFFFFFFFF,
        ["yellow"] = 0xFFFF00FF,
    };

    public static bool TryParse(string value, out Color color)
    {
        if (value.StartsWith('#'))
        {
            return Color.TryParseHex(value, out color);
        }
        if (Names.TryGetValue(value, out var rgba))
        {
            color = Color.FromRgba32(rgba);
            return true;
        }
        color = default;
        return false;
    }
}
