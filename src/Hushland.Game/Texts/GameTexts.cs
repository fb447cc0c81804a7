using System.Globalization;
using System.Runtime.CompilerServices;
using Hushland.Platform.Core;

namespace Hushland.Game.Texts;

/// <summary>
/// The words every screen shows, in the language in use: one string table per language, Chinese the
/// default and the one every other falls back to, key by key. One per engine, so each test's engine
/// starts in Chinese with its own tables. Changing the language raises <see cref="Changed"/>, and the
/// labels that show a <see cref="LocalText"/> take their new words at once.
/// </summary>
public sealed class GameTexts
{
    public const string Chinese = "zh";
    public const string English = "en";

    /// <summary>The languages the game speaks, in the order the settings screen offers them.</summary>
    public static readonly IReadOnlyList<string> Languages = [Chinese, English];

    /// <summary>Every table names its own language under this key, the way the language picker shows it.</summary>
    public const string NameKey = "language.name";

    private static readonly ConditionalWeakTable<Engine, GameTexts> s_perEngine = new();

    private readonly Engine _engine;
    private readonly Dictionary<string, StringTable> _tables = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    private GameTexts(Engine engine) => _engine = engine;

    public static GameTexts Of(Engine engine) => s_perEngine.GetValue(engine, e => new GameTexts(e));

    /// <summary>The language texts are shown in now.</summary>
    public string Language { get; private set; } = Chinese;

    /// <summary>The language asked for on the command line for this run only, or null.</summary>
    public string? RunLanguage { get; private set; }

    /// <summary>The system's language as the host found it (a locale name such as "en_US.UTF-8"), or null.</summary>
    public string? SystemLocale { get; set; }

    /// <summary>Raised after the language changed; labels showing a <see cref="LocalText"/> refresh on it.</summary>
    public event Action? Changed;

    public static bool IsLanguage(string? code) => code is Chinese or English;

    /// <summary>
    /// The language a first start picks for a system locale: Chinese for any Chinese locale and where
    /// the system names none ("C", "POSIX", empty), English for every other.
    /// </summary>
    public static string ForLocale(string? locale)
    {
        var name = locale?.Trim() ?? string.Empty;
        if (name.Length == 0 || name is "C" or "POSIX" || name.StartsWith("C.", StringComparison.Ordinal))
        {
            return Chinese;
        }
        return name.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? Chinese : English;
    }

    /// <summary>Shows every text in <paramref name="language"/> from now on; an unknown code changes nothing.</summary>
    public void Use(string? language)
    {
        if (!IsLanguage(language) || language == Language)
        {
            return;
        }
        Language = language!;
        Changed?.Invoke();
    }

    /// <summary>The language of this run, whatever the settings say (the command line's choice).</summary>
    public void UseForThisRun(string language)
    {
        if (!IsLanguage(language))
        {
            return;
        }
        RunLanguage = language;
        Use(language);
    }

    /// <summary>The words of <paramref name="key"/> in the language in use.</summary>
    public string this[string key] => Resolve(LocalText.Of(key));

    /// <summary>
    /// The words of <paramref name="text"/> in the language in use, its slots filled the same way in
    /// every language (numbers as digits with no grouping). An entry the language lacks is the Chinese
    /// one; a pattern whose slots do not fit its values is shown without them rather than failing.
    /// </summary>
    public string Resolve(LocalText text)
    {
        var pattern = text.Key is null ? text.Fallback ?? string.Empty : Lookup(text.Key, text.Fallback, Language);
        if (text.Args.Count == 0)
        {
            return pattern;
        }
        var values = new object?[text.Args.Count];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = text.Args[i] is LocalText inner ? Resolve(inner) : text.Args[i];
        }
        if (TryFormat(pattern, values, out var done))
        {
            return done;
        }
        Report($"{Language} text '{text}' does not fit its {values.Length} values: \"{pattern}\"");
        var chinese = text.Key is null ? pattern : Lookup(text.Key, text.Fallback, Chinese);
        return TryFormat(chinese, values, out done) ? done : pattern;
    }

    /// <summary>The table of <paramref name="language"/>, read on first use (an empty one when it cannot be read).</summary>
    public StringTable Table(string language)
    {
        if (!_tables.TryGetValue(language, out var table))
        {
            table = StringTable.Load(_engine, language);
            foreach (var problem in table.Problems)
            {
                _engine.Log.Warning($"texts: {problem}");
            }
            _tables[language] = table;
        }
        return table;
    }

    /// <summary>A language's own name for itself ("中文", "English").</summary>
    public string NameOf(string language) =>
        Table(language).TryGet(NameKey, out var name) ? name : language;

    private string Lookup(string key, string? fallback, string language)
    {
        if (Table(language).TryGet(key, out var text))
        {
            return text;
        }
        if (language != Chinese && Table(Chinese).TryGet(key, out text))
        {
            return text;
        }
        if (fallback is not null)
        {
            return fallback;
        }
        Report($"no text for '{key}'");
        return key;
    }

    private static bool TryFormat(string pattern, object?[] values, out string text)
    {
        try
        {
            text = string.Format(CultureInfo.InvariantCulture, pattern, values);
            return true;
        }
        catch (FormatException)
        {
            text = pattern;
            return false;
        }
    }

    /// <summary>A fault of the tables, logged once per run however often the text is shown.</summary>
    private void Report(string problem)
    {
        if (_reported.Add(problem))
        {
            _engine.Log.Warning($"texts: {problem}");
        }
    }
}
