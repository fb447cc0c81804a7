namespace Hushland.Platform.Core;

/// <summary>
/// Reads the attributes of an SVG file's root element from the start of its text, without an XML
/// parser. Only plain starts are read: an optional declaration and comments, then <c>&lt;svg</c> with
/// quoted attributes free of entities. Anything else gives null, for a real XML reader to judge.
/// </summary>
internal static class SvgRoot
{
    /// <summary>How much of a file's start is scanned; a root element longer than this goes to the XML reader.</summary>
    public const int ScanBytes = 4096;

    public static Dictionary<string, string>? Attributes(ReadOnlySpan<char> text)
    {
        var i = 0;
        while (true)
        {
            while (i < text.Length && (char.IsWhiteSpace(text[i]) || text[i] == '\uFEFF'))
            {
                i++;
            }
            var rest = text[i..];
            if (rest.StartsWith("<?", StringComparison.Ordinal) || rest.StartsWith("<!--", StringComparison.Ordinal))
            {
                var close = rest.StartsWith("<?", StringComparison.Ordinal) ? "?>" : "-->";
                var end = rest.IndexOf(close, StringComparison.Ordinal);
                if (end < 0)
                {
                    return null;
                }
                i += end + close.Length;
                continue;
            }
            break;
        }
        if (!text[i..].StartsWith("<svg", StringComparison.Ordinal) || i + 4 >= text.Length || !EndsName(text[i + 4]))
        {
            return null;
        }
        i += 4;
        var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
        while (true)
        {
            while (i < text.Length && char.IsWhiteSpace(text[i]))
            {
                i++;
            }
            if (i >= text.Length)
            {
                return null; // the root goes on past what was read
            }
            if (text[i] == '>' || (text[i] == '/' && i + 1 < text.Length && text[i + 1] == '>'))
            {
                return attributes;
            }
            var nameStart = i;
            while (i < text.Length && !EndsName(text[i]) && text[i] != '=')
            {
                i++;
            }
            var name = text[nameStart..i].ToString();
            while (i < text.Length && char.IsWhiteSpace(text[i]))
            {
                i++;
            }
            if (name.Length == 0 || i >= text.Length || text[i] != '=')
            {
                return null;
            }
            i++;
            while (i < text.Length && char.IsWhiteSpace(text[i]))
            {
                i++;
            }
            if (i >= text.Length || text[i] is not ('"' or '\''))
            {
                return null;
            }
            var quote = text[i++];
            var valueEnd = text[i..].IndexOf(quote);
            if (valueEnd < 0)
            {
                return null;
            }
            var value = text.Slice(i, valueEnd);
            // Line breaks and tabs in a value read as spaces, as an XML reader gives them.
            if (value.Contains('&') || value.Contains('<') || !attributes.TryAdd(name, value.ToString().Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ')))
            {
                return null; // entities, stray markup and repeated names are the XML reader's to judge
            }
            i += valueEnd + 1;
        }
    }

    private static bool EndsName(char c) => char.IsWhiteSpace(c) || c is '>' or '/';
}
