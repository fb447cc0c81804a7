namespace Hushland.Game.Tests.Texts;

/// <summary>
/// Words a player reads live in the string tables, not in the code: no string in the game's or the
/// host's code holds Chinese, outside the developer scenes and the typesetting rules' punctuation.
/// A Chinese text found here has no English and cannot change language.
/// </summary>
public class CodeTextTests
{
    private static readonly string[] Exempt =
    [
        Path.Combine("src", "Hushland.Game", "Demo") + Path.DirectorySeparatorChar,
        Path.Combine("src", "Hushland.Desktop", "Demo") + Path.DirectorySeparatorChar,
        // Which punctuation may not start or end a line: characters, not words.
        Path.Combine("src", "Hushland.Platform", "UI", "TextLayoutBuilder.cs"),
    ];

    [Fact]
    public void No_string_in_the_code_holds_Chinese()
    {
        var root = ArchitectureTests.RepositoryRoot();
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file);
            if (relative.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || Exempt.Any(relative.StartsWith))
            {
                continue;
            }
            foreach (var (line, text) in CSharpStrings.Of(File.ReadAllText(file)))
            {
                if (text.Any(IsChinese))
                {
                    found.Add($"{relative}:{line}: \"{text}\"");
                }
            }
        }
        Assert.True(found.Count == 0, "Chinese in the code, to move into content/text:\n" + string.Join("\n", found));
    }

    [Fact]
    public void The_string_finder_sees_strings_and_skips_comments()
    {
        var code = "// \"不算\"\n/* \"也不算\" */ var a = \"一\"; var b = @\"二\"\"\"; var c = $\"三{x}\"; var d = '\"'; var e = \"\"\"\n四\n\"\"\";";
        Assert.Equal(["一", "二\"\"", "三{x}", "\n四\n"], CSharpStrings.Of(code).Select(s => s.Text));
    }

    private static bool IsChinese(char c) => c is >= '\u3000' and <= '\u303F' or >= '\u4E00' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';
}
