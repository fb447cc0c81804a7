using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Hushland.Platform.Core;

namespace LumSdk;

// Word masking: the words of the content's list become stars, however they are spaced.
public static partial class LumCommon
{
    /// <summary>The text resource the word list is read from.</summary>
    public const string BadMessagePath = "Config/badMessage";

    [ThreadStatic]
    private static List<string>? s_badMessages;

    [ThreadStatic]
    private static Regex? s_badPattern;

    [ThreadStatic]
    private static List<string>? s_patternWords;

    /// <summary>The words to mask; read from <see cref="BadMessagePath"/> on first use, or set here.</summary>
    public static List<string>? badMessages
    {
        get => s_badMessages;
        set => s_badMessages = value;
    }

    /// <summary>
    /// Every listed word in the message, in any case and with or without spaces between its letters,
    /// replaced by as many stars as the match has characters. Unchanged when there is no list or it
    /// cannot be read.
    /// </summary>
    public static string ReplaceBadMessage(string msg)
    {
        try
        {
            s_badMessages ??= LoadBadMessages();
            if (s_badMessages is not { Count: > 0 } words || string.IsNullOrEmpty(msg))
            {
                return msg;
            }
            if (s_badPattern is null || !ReferenceEquals(s_patternWords, words))
            {
                s_badPattern = BadWordPattern(words);
                s_patternWords = words;
            }
            return s_badPattern.Replace(msg, m => new string('*', m.Length));
        }
        catch (Exception e) when (e is JsonException or ArgumentException or IOException or UnauthorizedAccessException or RegexMatchTimeoutException)
        {
            return msg;
        }
    }

    /// <summary>
    /// "\b(w1|w2…)\b" with "\s*" between the letters. Word boundaries only make sense for words of
    /// spaced scripts: Chinese is written without spaces, so a Chinese word inside a sentence has
    /// letters on both sides and a boundary there would never match. Words that begin or end with a
    /// letter outside ASCII are matched without the boundaries. Each letter is matched literally.
    /// </summary>
    private static Regex BadWordPattern(List<string> words)
    {
        string Spaced(string w) => string.Join("\\s*", w.Where(c => !char.IsWhiteSpace(c)).Select(c => Regex.Escape(c.ToString())));
        bool Spaceless(string w) => w.Trim() is { Length: > 0 } t && (t[0] > 0x7F || t[^1] > 0x7F);
        var bounded = words.Where(w => !string.IsNullOrWhiteSpace(w) && !Spaceless(w)).Select(Spaced).ToList();
        var open = words.Where(Spaceless).Select(Spaced).ToList();
        var pattern = new StringBuilder();
        if (bounded.Count > 0)
        {
            pattern.Append("\\b(").Append(string.Join('|', bounded)).Append(")\\b");
        }
        if (open.Count > 0)
        {
            pattern.Append(pattern.Length > 0 ? "|" : string.Empty).Append('(').Append(string.Join('|', open)).Append(')');
        }
        if (pattern.Length == 0)
        {
            pattern.Append("(?!)");
        }
        return new Regex(pattern.ToString(), RegexOptions.IgnoreCase | RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));
    }

    private static List<string>? LoadBadMessages()
    {
        var root = ResourceRegistry.FindContentRoot();
        if (root is null)
        {
            return null;
        }
        var file = Path.Combine(root, "data", BadMessagePath.Replace('/', Path.DirectorySeparatorChar) + ".json");
        return File.Exists(file) ? JsonSerializer.Deserialize<List<string>>(File.ReadAllText(file)) : null;
    }
}
