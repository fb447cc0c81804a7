using System.Text.Json;
using Hushland.Platform.Core;

namespace Hushland.Game.Texts;

/// <summary>
/// One language's texts, read from <c>content/text/&lt;language&gt;.json</c>: a single JSON object of
/// stable keys to texts. A file that is missing or cannot be read gives an empty table and its problem
/// (the Chinese one falls back to the copy built into the game); an entry that is not a text, or a key
/// given twice, is named and the first one kept.
/// </summary>
public sealed class StringTable
{
    public const string Folder = "text";

    private readonly Dictionary<string, string> _entries;

    private StringTable(string language, Dictionary<string, string> entries, IReadOnlyList<string> problems)
    {
        Language = language;
        _entries = entries;
        Problems = problems;
    }

    public string Language { get; }

    public IReadOnlyDictionary<string, string> Entries => _entries;

    /// <summary>What was wrong with the file, one line each; empty when it was read whole.</summary>
    public IReadOnlyList<string> Problems { get; }

    public bool TryGet(string key, out string text) => _entries.TryGetValue(key, out text!);

    /// <summary>The resource name of the Chinese table built into the game.</summary>
    public const string BuiltInChinese = "Hushland.Texts.zh.json";

    /// <summary>The table of <paramref name="language"/> from the engine's content folder.</summary>
    public static StringTable Load(Engine engine, string language)
    {
        var file = engine.Resources.ContentFile(Folder, language, ".json");
        var table = file is null
            ? new StringTable(language, [], [$"no content folder to read the {language} texts from"])
            : LoadFile(language, file);
        if (table.Entries.Count == 0 && language == GameTexts.Chinese && BuiltIn() is { } builtIn)
        {
            // Without a content folder there is nothing wrong in using the built-in copy; with one, its file is missing or damaged.
            return new StringTable(language, builtIn._entries, file is null ? builtIn.Problems : [.. table.Problems, .. builtIn.Problems]);
        }
        return table;
    }

    /// <summary>The Chinese table built into the game, or null when the build left it out.</summary>
    public static StringTable? BuiltIn()
    {
        using var stream = typeof(StringTable).Assembly.GetManifestResourceStream(BuiltInChinese);
        if (stream is null)
        {
            return null;
        }
        using var reader = new StreamReader(stream);
        return Parse(GameTexts.Chinese, reader.ReadToEnd(), BuiltInChinese);
    }

    /// <summary>The table of <paramref name="language"/> from <paramref name="file"/> (before there is an engine, or for a tool).</summary>
    public static StringTable LoadFile(string language, string file)
    {
        string json;
        try
        {
            json = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return new StringTable(language, [], [$"{file} cannot be read: {e.Message}"]);
        }
        return Parse(language, json, file);
    }

    /// <summary>A table from the text of its file; <paramref name="source"/> names it in the problems.</summary>
    public static StringTable Parse(string language, string json, string source)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        var problems = new List<string>();
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add($"{source}: not a JSON object of keys and texts");
                return new StringTable(language, entries, problems);
            }
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                {
                    problems.Add($"{source}: '{entry.Name}' is not a text");
                }
                else if (!entries.TryAdd(entry.Name, entry.Value.GetString()!))
                {
                    problems.Add($"{source}: '{entry.Name}' is given twice; the first is kept");
                }
            }
        }
        catch (JsonException e)
        {
            problems.Add($"{source}: not valid JSON ({e.Message})");
        }
        return new StringTable(language, entries, problems);
    }
}
