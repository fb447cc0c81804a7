using System.Globalization;
using System.Text;

namespace Hushland.Game.Data;

/// <summary>
/// The one rule for the player's display name, used when a name is typed in and when a save is loaded:
/// at most <see cref="MaxLength"/> characters as a reader counts them (an emoji or a letter with its
/// accents is one), no control characters, and no half of a UTF-16 pair, which cannot be stored and
/// read back. A settings or profile screen calls <see cref="Clean"/> on its input and can use
/// <see cref="MaxLength"/> for its text field.
/// </summary>
public static class PlayerName
{
    /// <summary>The longest name, in characters as shown.</summary>
    public const int MaxLength = 16;

    /// <summary>The name as it may be stored: lone surrogates become U+FFFD, control characters go, the rest is cut to <see cref="MaxLength"/>.</summary>
    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }
        var sound = new StringBuilder(Math.Min(text.Length, MaxLength * 4));
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sound.Append(c).Append(text[++i]);
            }
            else if (char.IsSurrogate(c))
            {
                sound.Append('\uFFFD');
            }
            else if (!char.IsControl(c))
            {
                sound.Append(c);
            }
            // A million-character name is cut without walking all of it.
            if (sound.Length > MaxLength * 8)
            {
                break;
            }
        }
        var cleaned = new StringInfo(sound.ToString());
        return cleaned.LengthInTextElements <= MaxLength ? cleaned.String : cleaned.SubstringByTextElements(0, MaxLength);
    }
}
