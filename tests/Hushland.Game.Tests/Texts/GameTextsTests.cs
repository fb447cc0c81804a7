/*
 * Checks how texts are looked up, filled in and switched between Chinese and English. Most tests
 * call Texts, which writes small tables into a temporary content folder, starts an engine on it
 * and gathers the engine's warnings for the asserts. The fallback runs from the English entry to
 * the Chinese one and then to the key itself. Dispose shuts the engine down and removes the
 * folder.
 */
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Testing;

namespace Hushland.Game.Tests.Texts;

/// <summary>The language in use, its tables and the fallbacks, on small tables of the test's own.</summary>
public sealed class GameTextsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets a folder of its own and no case
    /// sees another's tables.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "hushland-texts-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _warnings = [];
    private Engine? _engine;

    public void Dispose()
    {
        // The engine goes first, so that no file it might still hold open gets in the way of the
        // deletion. The folder is missing when a test never called Texts.
        _engine?.Dispose();
        if (Directory.Exists(_content))
        {
            Directory.Delete(_content, recursive: true);
        }
    }

    /// <summary>
    /// Passing null for the English table writes no file at all. The tables must be on disk before
    /// the engine starts, and the log is listened to before GameTexts.Of, so warnings given while
    /// the texts are set up are caught too.
    /// </summary>
    private GameTexts Texts(string zh, string? en)
    {
        Directory.CreateDirectory(Path.Combine(_content, StringTable.Folder));
        File.WriteAllText(Path.Combine(_content, StringTable.Folder, "zh.json"), zh);
        if (en is not null)
        {
            File.WriteAllText(Path.Combine(_content, StringTable.Folder, "en.json"), en);
        }
        _engine = TestEngines.Create(new EngineOptions { ContentRoot = _content, InMemoryStorage = true });
        _engine.Log.LineWritten += (level, line) =>
        {
            if (level == LogLevel.Warning)
            {
                _warnings.Add(line);
            }
        };
        return GameTexts.Of(_engine);
    }

    [Fact]
    public void English_falls_back_to_Chinese_key_by_key_and_fills_slots_the_same_way()
    {
        // English lacks "b" altogether, and its "c" asks for slot 1 where With(7) fills only slot
        // 0; both cases must end in the Chinese text.
        var texts = Texts(
            """{ "a": "甲", "b": "乙 {0}", "c": "丙{0}", "n": "{0} 与 {1}" }""",
            """{ "a": "A", "c": "C{1}", "n": "{0} and {1}" }""");
        texts.Use(GameTexts.English);

        Assert.Equal("A", texts["a"]);
        Assert.Equal("乙 5", texts.Resolve(LocalText.Of("b").With(5)));            // no English: the Chinese
        Assert.Equal("丙7", texts.Resolve(LocalText.Of("c").With(7)));             // English that does not fit its values
        Assert.Equal("丙7", texts.Resolve(LocalText.Of("c").With(7)));
        Assert.Single(_warnings, w => w.Contains("'c'", StringComparison.Ordinal)); // told once, however often shown
        // Numbers come out plain in both languages: no thousands separators, and a point before
        // the decimals.
        Assert.Equal("1234567 and 2.5", texts.Resolve(LocalText.Of("n").With(1234567, 2.5)));
        texts.Use(GameTexts.Chinese);
        Assert.Equal("1234567 与 2.5", texts.Resolve(LocalText.Of("n").With(1234567, 2.5)));

        Assert.Equal("zz", texts["zz"]);                                            // in no table: the key, and a warning
        Assert.Contains(_warnings, w => w.Contains("'zz'", StringComparison.Ordinal));
        // The key is in neither table, so the name handed over with it is shown.
        Assert.Equal("围巾猫咪", texts.Resolve(LocalText.Named("skin.name.skin1", "围巾猫咪")));
        Assert.Equal("{名} {0}", texts.Resolve(LocalText.Plain("{名} {0}")));       // a plain text is never a pattern
        // Texts given as values are resolved first, in the language in use: {0} becomes 甲, and {1}
        // becomes 乙 {0} with 甲 in its own slot.
        Assert.Equal("<b>甲</b> 乙 甲", texts.Resolve(LocalText.Pattern("<b>{0}</b> {1}", LocalText.Of("a"), LocalText.Of("b").With(LocalText.Of("a")))));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[\"a list\"]")]
    [InlineData(null)]
    public void A_missing_or_broken_English_table_leaves_every_text_Chinese_with_one_warning(string? en)
    {
        var texts = Texts("""{ "a": "甲", "b": "乙" }""", en);
        texts.Use(GameTexts.English);

        Assert.Equal(("甲", "乙"), (texts["a"], texts["b"]));
        // Two lookups fell back, yet the broken table is reported once, not once per key.
        Assert.Single(_warnings, w => w.Contains("en", StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_given_twice_keeps_the_first_and_says_so()
    {
        // The repeated "a" and the number under "b" are the two problems; a value that isn't a
        // string makes no entry.
        var table = StringTable.Parse("zh", """{ "a": "一", "a": "二", "b": 3 }""", "zh.json");
        Assert.Equal("一", table.Entries["a"]);
        Assert.False(table.Entries.ContainsKey("b"));
        Assert.Equal(2, table.Problems.Count);
    }

    [Fact]
    public void Without_a_content_folder_the_Chinese_built_into_the_game_speaks()
    {
        using var engine = TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true });
        var texts = GameTexts.Of(engine);
        Assert.Equal("确定", texts["popup.ok"]);
        texts.Use(GameTexts.English);
        Assert.Equal("确定", texts["popup.ok"]); // no English table to read: Chinese
    }

    [Fact]
    public void Only_a_real_change_of_language_is_told()
    {
        var texts = Texts("""{ "a": "甲" }""", """{ "a": "A" }""");
        var told = 0;
        texts.Changed += () => told++;
        // Chinese is already in use here, and an unknown language or null leaves it in place, so
        // none of these three calls may raise Changed.
        texts.Use(GameTexts.Chinese);
        texts.Use("fr");
        texts.Use(null);
        Assert.Equal((0, GameTexts.Chinese), (told, texts.Language));
        texts.UseForThisRun(GameTexts.English);
        Assert.Equal((1, GameTexts.English, GameTexts.English), (told, texts.Language, texts.RunLanguage));
    }

    /// <summary>
    /// The cases cover both separators, _ and -, as well as upper case and an encoding suffix:
    /// "C.UTF-8" counts as "C", which names no language.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", "zh")]
    [InlineData("zh-Hant-TW", "zh")]
    [InlineData("ZH", "zh")]
    [InlineData("en_US.UTF-8", "en")]
    [InlineData("fr_FR", "en")]
    [InlineData("ja", "en")]
    [InlineData("C", "zh")]
    [InlineData("C.UTF-8", "zh")]
    [InlineData("POSIX", "zh")]
    [InlineData("", "zh")]
    [InlineData(null, "zh")]
    public void A_first_start_speaks_Chinese_to_Chinese_systems_and_to_systems_naming_no_language_English_to_the_rest(string? locale, string language) =>
        Assert.Equal(language, GameTexts.ForLocale(locale));
}
