namespace Hushland.Game.Texts;

/// <summary>
/// A text to show, kept as what it is rather than as the words of one language: a key of the string
/// tables with the values for its <c>{0}</c> slots, or a text that reads the same in every language
/// (a player's name, a number, a layout of other texts). <see cref="GameTexts.Resolve"/> turns it into
/// the words of the language in use; a label showing one follows a change of language by itself.
/// </summary>
public sealed class LocalText
{
    private static readonly object?[] NoArgs = [];

    private readonly object?[] _args;

    private LocalText(string? key, string? fallback, object?[] args)
    {
        Key = key;
        Fallback = fallback;
        _args = args;
    }

    /// <summary>The key in the string tables; null for a text that is the same in every language.</summary>
    public string? Key { get; }

    /// <summary>
    /// What to show when no table has <see cref="Key"/> (a catalogue's own name), or, without a key,
    /// the text itself (or the pattern its values fill).
    /// </summary>
    public string? Fallback { get; }

    /// <summary>The values of the <c>{0}</c>, <c>{1}</c>, … slots: numbers, plain texts or other <see cref="LocalText"/>s.</summary>
    public IReadOnlyList<object?> Args => _args;

    /// <summary>The entry <paramref name="key"/> of the string tables.</summary>
    public static LocalText Of(string key) => new(key, null, NoArgs);

    /// <summary>
    /// The entry <paramref name="key"/> where a table has one, otherwise <paramref name="fallback"/>: the
    /// names authored in the catalogues are the Chinese, and the English table names them by key.
    /// </summary>
    public static LocalText Named(string key, string fallback) => new(key, fallback, NoArgs);

    /// <summary>A text shown exactly as given in every language (a name the player typed, a number).</summary>
    public static LocalText Plain(string text) => new(null, text, NoArgs);

    /// <summary>A layout the same in every language, such as <c>"&lt;b&gt;{0}&lt;/b&gt;"</c>, whose slots take other texts.</summary>
    public static LocalText Pattern(string pattern, params object?[] args) => new(null, pattern, args);

    /// <summary>The same entry with these values in its slots.</summary>
    public LocalText With(params object?[] args) => new(Key, Fallback, args);

    /// <summary>For logs and test messages: the key, or the plain text.</summary>
    public override string ToString() => Key ?? Fallback ?? string.Empty;
}
