/*
 * Turns marked-up text into a flat list of styled runs in one left-to-right scan. Parse gathers
 * literal characters in a buffer; at a '<', TryReadTag checks the syntax and State.Apply decides
 * whether the tag fits the current state. Only when both accept is the buffer flushed, in the
 * style that held before the tag; otherwise the '<' joins the buffer like any other character. A
 * new State is made for each parse, so no style carries over between texts.
 */
using System.Globalization;
using System.Text;
using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>
/// Splits rich text into styled runs. Tags: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>,
/// <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>, <c>&lt;color=red&gt;</c> (quotes allowed),
/// <c>&lt;size=40&gt;</c> (canvas units) and <c>&lt;size=150%&gt;</c> (of the base size), each closed by
/// its <c>&lt;/…&gt;</c>. Tags nest; an unclosed tag lasts to the end. Anything malformed — an unknown
/// tag, a bad value, a closing tag with nothing open, a lone '&lt;' — is kept as plain text. Never throws.
/// </summary>
public static class RichText
{
    /// <summary>Parses <paramref name="text"/> into runs (cleared first) in a base size and weight.</summary>
    public static void Parse(string? text, float baseFontSize, bool baseBold, List<RichTextRun> into)
    {
        // Cleared before the empty check, so a reused list does not keep the runs of an earlier
        // text.
        into.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        if (!text.Contains('<'))
        {
            // No tag at all (a clock, a count): the text is one run in the base style, as it stands.
            into.Add(new RichTextRun(text, null, baseFontSize, baseBold, false));
            return;
        }
        var state = new State(baseFontSize, baseBold);
        var plain = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var end, out var closing, out var name, out var value))
            {
                // Apply changes the state, so the style of the text already buffered has to be
                // taken first; otherwise the words before an opening b tag would come out bold.
                var before = state.Snapshot();
                if (state.Apply(closing, name, value))
                {
                    Flush(plain, before, into);
                    i = end + 1;
                    continue;
                }
            }
            // After a rejected tag only the '<' is consumed, so the scan resumes right behind it
            // and the rest of the would-be tag is read as ordinary text.
            plain.Append(text[i]);
            i++;
        }
        Flush(plain, state.Snapshot(), into);
    }

    public static List<RichTextRun> Parse(string? text, float baseFontSize, bool baseBold = false)
    {
        var runs = new List<RichTextRun>();
        Parse(text, baseFontSize, baseBold, runs);
        return runs;
    }

    /// <summary>The text with every valid tag removed.</summary>
    public static string Strip(string? text)
    {
        // Only the text of the runs is used, so the base size of 1 does not affect the result.
        var runs = Parse(text, 1f);
        var sb = new StringBuilder();
        foreach (var r in runs)
        {
            sb.Append(r.Text);
        }
        return sb.ToString();
    }

    private static void Flush(StringBuilder plain, RichTextRun style, List<RichTextRun> into)
    {
        if (plain.Length == 0)
        {
            return;
        }
        var text = plain.ToString();
        plain.Clear();
        // Giving both records the same Text makes the comparison one of colour, size, bold and
        // italic alone. A tag that changes nothing, such as b in a bold label, therefore does not
        // split the text into two runs.
        if (into.Count > 0 && into[^1] with { Text = text } == style with { Text = text })
        {
            into[^1] = into[^1] with { Text = into[^1].Text + text };
            return;
        }
        into.Add(style with { Text = text });
    }

    /// <summary>Reads "&lt;name&gt;", "&lt;name=value&gt;" or "&lt;/name&gt;" starting at <paramref name="start"/>.</summary>
    private static bool TryReadTag(string text, int start, out int end, out bool closing, out string name, out string value)
    {
        closing = false;
        name = value = string.Empty;
        end = -1;
        for (var k = start + 1; k < text.Length; k++)
        {
            if (text[k] == '>')
            {
                end = k;
                break;
            }
            // A second '<' before any '>' ends the attempt, so a stray '<' cannot swallow a real
            // tag that follows it.
            if (text[k] == '<')
            {
                return false;
            }
        }
        if (end < 0)
        {
            return false;
        }
        var body = text.AsSpan(start + 1, end - start - 1).Trim();
        if (body.Length > 0 && body[0] == '/')
        {
            closing = true;
            body = body[1..].Trim();
        }
        var eq = body.IndexOf('=');
        var nameSpan = eq < 0 ? body : body[..eq].Trim();
        if (nameSpan.IsEmpty)
        {
            return false;
        }
        name = nameSpan.ToString().ToLowerInvariant();
        if (eq >= 0)
        {
            var v = body[(eq + 1)..].Trim();
            // The length test keeps a lone quote from counting as both the opening and the closing
            // one.
            if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0])
            {
                v = v[1..^1];
            }
            value = v.ToString();
            // An '=' needs a value behind it and has no place in a closing tag. A tag without '='
            // passes with an empty value, which b and i require and which the color and size
            // parsers refuse.
            if (value.Length == 0 || closing)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The style in force, kept per attribute and not as one stack of tags, so closing order is
    /// free: after b, i and a closing b, the text is italic only.
    /// </summary>
    private sealed class State(float baseSize, bool baseBold)
    {
        private readonly List<Color> _colors = new();
        private readonly List<float> _sizes = new();
        private int _bold;
        private int _italic;

        public RichTextRun Snapshot() => new(
            string.Empty,
            _colors.Count > 0 ? _colors[^1] : null,
            _sizes.Count > 0 ? _sizes[^1] : baseSize,
            baseBold || _bold > 0,
            _italic > 0);

        /// <summary>Applies a tag; false when it is not one we know or it does not fit here.</summary>
        public bool Apply(bool closing, string name, string value)
        {
            // Names arrive in lower case from TryReadTag. The state changes only on paths that
            // return true; Parse relies on this, because a refused tag stays in the text and must
            // not alter the style.
            switch (name)
            {
                case "b":
                    return value.Length == 0 && Count(ref _bold, closing);
                case "i":
                    return value.Length == 0 && Count(ref _italic, closing);
                case "color":
                    if (closing)
                    {
                        return Pop(_colors);
                    }
                    if (!RichTextColors.TryParse(value, out var color))
                    {
                        return false;
                    }
                    _colors.Add(color);
                    return true;
                case "size":
                    if (closing)
                    {
                        return Pop(_sizes);
                    }
                    if (!TryParseSize(value, out var size))
                    {
                        return false;
                    }
                    _sizes.Add(size);
                    return true;
                default:
                    return false;
            }
        }

        private bool TryParseSize(string value, out float size)
        {
            var percent = value.EndsWith('%');
            var number = percent ? value[..^1] : value;
            // The invariant culture makes '.' the decimal point on every machine. NaN needs the
            // finite check, since it would pass the test against zero.
            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out size) || !float.IsFinite(size) || size <= 0f)
            {
                return false;
            }
            if (percent)
            {
                // Percentages refer to the base size, not to an enclosing size tag: with a base of
                // 20, 150% gives 30 even inside size=40.
                size = baseSize * size / 100f;
            }
            return true;
        }

        private static bool Count(ref int depth, bool closing)
        {
            if (!closing)
            {
                depth++;
                return true;
            }
            // The depth does not drop below zero, so a surplus closing tag cannot cancel a later
            // opening one.
            if (depth == 0)
            {
                return false;
            }
            depth--;
            return true;
        }

        private static bool Pop<T>(List<T> stack)
        {
            if (stack.Count == 0)
            {
                return false;
            }
            stack.RemoveAt(stack.Count - 1);
            return true;
        }
    }
}
