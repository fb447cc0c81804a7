using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Hushland.Platform.Storage;

/// <summary>
/// JSON for plain records, in the stored formats' rules: public instance fields only (properties are
/// not data), in declaration order, compact, enums as numbers. On reading, fields are matched by exact
/// name; a missing field keeps what the record's constructor gave it and an unknown one is ignored.
/// A lone UTF-16 surrogate in a string reads as U+FFFD instead of making the whole document unreadable.
/// </summary>
public static class JsonRecord
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        PropertyNameCaseInsensitive = false,
        // Chinese names and texts stay readable in the save file instead of becoming \uXXXX runs.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>
    /// Learns the layout of these record types and readies the reader, so the first real read of each
    /// does not pay for it (a tenth of a second at start-up); safe on any thread, alongside reads.
    /// </summary>
    public static void Prime(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            JsonSerializer.Deserialize("{}", type, Options);
        }
    }

    /// <summary>Reads a record; throws <see cref="JsonException"/> on malformed text.</summary>
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(MendLoneSurrogates(json), Options);

    public static object? Deserialize(string json, Type type) => JsonSerializer.Deserialize(MendLoneSurrogates(json), type, Options);

    /// <summary>Reads a record, or returns false (and the error) instead of throwing on bad text.</summary>
    public static bool TryDeserialize<T>(string? json, out T? value, out string? error)
    {
        value = default;
        error = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "empty document";
            return false;
        }
        try
        {
            value = JsonSerializer.Deserialize<T>(MendLoneSurrogates(json), Options);
            if (value is null)
            {
                error = "document is null";
                return false;
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// The text with every lone surrogate, raw or written as a \uXXXX escape, replaced by U+FFFD. The
    /// reader refuses a document with one, and the writer itself never makes one (it writes U+FFFD), so
    /// such a document came from elsewhere; one odd character must not cost the player the whole record.
    /// </summary>
    public static string MendLoneSurrogates(string json)
    {
        StringBuilder? mended = null;
        var copied = 0;
        var inString = false;
        for (var i = 0; i < json.Length; i++)
        {
            var c = json[i];
            if (char.IsSurrogate(c))
            {
                if (char.IsHighSurrogate(c) && i + 1 < json.Length && char.IsLowSurrogate(json[i + 1]))
                {
                    i++;
                    continue;
                }
                Replace(i, 1, "\uFFFD");
                continue;
            }
            if (c == '"')
            {
                inString = !inString;
                continue;
            }
            if (!inString || c != '\\' || i + 1 >= json.Length)
            {
                continue;
            }
            if (json[i + 1] != 'u' || !TryUnit(json, i + 2, out var unit))
            {
                i++; // an escaped quote or backslash is not the end of the string
                continue;
            }
            if (char.IsHighSurrogate(unit) && i + 11 < json.Length && json[i + 6] == '\\' && json[i + 7] == 'u'
                && TryUnit(json, i + 8, out var low) && char.IsLowSurrogate(low))
            {
                i += 11;
                continue;
            }
            if (char.IsSurrogate(unit))
            {
                Replace(i, 6, "\uFFFD");
            }
            i += 5;
        }
        if (mended is null)
        {
            return json;
        }
        mended.Append(json, copied, json.Length - copied);
        return mended.ToString();

        void Replace(int at, int length, string with)
        {
            mended ??= new StringBuilder(json.Length);
            mended.Append(json, copied, at - copied).Append(with);
            copied = at + length;
        }
    }

    private static bool TryUnit(string text, int at, out char unit)
    {
        unit = '\0';
        if (at + 4 > text.Length || !ushort.TryParse(text.AsSpan(at, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }
        unit = (char)value;
        return true;
    }

    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        var order = new Dictionary<string, int>();
        var index = 0;
        // GetFields returns base-class fields after derived ones; walk from the root type down so a
        // derived record writes its inherited fields first, each level in declaration order.
        foreach (var type in Ancestry(info.Type))
        {
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            {
                order.TryAdd(field.Name, index++);
            }
        }
        var kept = new List<JsonPropertyInfo>();
        foreach (var p in info.Properties)
        {
            if (p.AttributeProvider is FieldInfo f && order.ContainsKey(f.Name))
            {
                kept.Add(p);
            }
        }
        kept.Sort((a, b) => order[((FieldInfo)a.AttributeProvider!).Name].CompareTo(order[((FieldInfo)b.AttributeProvider!).Name]));
        info.Properties.Clear();
        foreach (var p in kept)
        {
            info.Properties.Add(p);
        }
    }

    private static IEnumerable<Type> Ancestry(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }
        return chain;
    }
}
