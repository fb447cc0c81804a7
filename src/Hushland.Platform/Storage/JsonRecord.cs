using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Hushland.Platform.Storage;

/// <summary>
/// JSON for plain records, in the stored formats' rules: public instance fields only (properties are
/// not data), in declaration order, compact, enums as numbers. On reading, fields are matched by exact
/// name; a missing field keeps what the record's constructor gave it and an unknown one is ignored.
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
    public static T? Deserialize<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    public static object? Deserialize(string json, Type type) => JsonSerializer.Deserialize(json, type, Options);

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
            value = JsonSerializer.Deserialize<T>(json, Options);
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
