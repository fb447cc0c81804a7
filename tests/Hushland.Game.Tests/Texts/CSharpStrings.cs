/*
 * Walks C# source once from front to back and yields each string it finds with the line it opens
 * on. At every position the first characters decide the branch, and the branch moves the index
 * past the whole construct, so quotes inside comments or character literals don't open a string.
 * The text is the raw source between the quotes, with escapes and doubled quotes left as written.
 */
namespace Hushland.Game.Tests.Texts;

/// <summary>The string literals of C# source with their line numbers, comments and character literals skipped (enough for this code base's sources).</summary>
internal static class CSharpStrings
{
    public static IEnumerable<(int Line, string Text)> Of(string code)
    {
        var line = 1;
        var i = 0;
        while (i < code.Length)
        {
            var c = code[i];
            if (c == '\n')
            {
                line++;
                i++;
            }
            else if (c == '/' && At(code, i + 1) == '/')
            {
                while (i < code.Length && code[i] != '\n')
                {
                    i++;
                }
            }
            else if (c == '/' && At(code, i + 1) == '*')
            {
                var end = code.IndexOf("*/", i + 2, StringComparison.Ordinal);
                // A comment that is never closed swallows the rest of the source.
                end = end < 0 ? code.Length : end + 2;
                line += code[i..end].Count(ch => ch == '\n');
                i = end;
            }
            else if (c == '\'')
            {
                i += At(code, i + 1) == '\\' ? 4 : 3; // 'x' or '\x'
            }
            else if (c == '"' && code.AsSpan(i).StartsWith("\"\"\""))
            {
                var end = code.IndexOf("\"\"\"", i + 3, StringComparison.Ordinal);
                end = end < 0 ? code.Length : end;
                yield return (line, code[(i + 3)..end]);
                line += code[i..end].Count(ch => ch == '\n');
                i = end + 3;
            }
            else if (c == '"' || (c is '@' or '$' && At(code, i + 1) is '"' or '@' or '$'))
            {
                var verbatim = false;
                // Steps over the prefix, @ and $ in either order, to the opening quote; an @ in it
                // makes the string verbatim.
                while (code[i] != '"')
                {
                    verbatim |= code[i] == '@';
                    i++;
                }
                var start = ++i;
                while (i < code.Length)
                {
                    if (!verbatim && code[i] == '\\')
                    {
                        // The escaped character goes along with its backslash, so \" doesn't end
                        // the string. This can step past the end of the source, hence the Math.Min
                        // below.
                        i += 2;
                        continue;
                    }
                    if (code[i] == '"')
                    {
                        if (verbatim && At(code, i + 1) == '"')
                        {
                            i += 2;
                            continue;
                        }
                        break;
                    }
                    i++;
                }
                yield return (line, code[start..Math.Min(i, code.Length)]);
                line += code[start..Math.Min(i, code.Length)].Count(ch => ch == '\n');
                i++;
            }
            else
            {
                i++;
            }
        }
    }

    /// <summary>
    /// Gives '\0' past the end, so looking ahead needs no bounds check.
    /// </summary>
    private static char At(string s, int i) => i < s.Length ? s[i] : '\0';
}
