using System.Collections;
using System.Reflection;

namespace Hushland.Platform.Storage;

/// <summary>
/// Skips the entries of a loaded data asset (a catalogue, a table) that have a hole: a null entry in a
/// list, or an entry missing a record, list or text of its own. Each skip is one warning naming the
/// asset, the list and the position, so a bad entry costs that entry and the rest of the asset still
/// plays. A list of the asset itself that is null reads as empty.
/// </summary>
public static class RecordEntries
{
    public static void DropIncomplete(object catalogue, string name, Action<string> warn)
    {
        foreach (var field in Fields(catalogue.GetType()))
        {
            var value = field.GetValue(catalogue);
            if (value is null)
            {
                if (IsList(field.FieldType))
                {
                    field.SetValue(catalogue, Empty(field.FieldType));
                    warn($"{name}: '{field.Name}' is null; read as an empty list");
                }
                continue;
            }
            if (IsList(field.FieldType))
            {
                field.SetValue(catalogue, Prune(value, field.FieldType, $"{name}: {field.Name}", warn));
            }
        }
    }

    /// <summary>The list without its incomplete entries (the same list object, or a new array).</summary>
    private static object Prune(object list, Type type, string where, Action<string> warn)
    {
        var entries = ((IEnumerable)list).Cast<object?>().ToList();
        var kept = new List<object>(entries.Count);
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var hole = entry is null ? "is null" : Hole(entry, $"{where}[{i}]", warn);
            if (hole is null)
            {
                kept.Add(entry!);
            }
            else
            {
                warn($"{where}[{i}] {hole}; skipped");
            }
        }
        if (kept.Count == entries.Count)
        {
            return list;
        }
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, kept.Count);
            for (var i = 0; i < kept.Count; i++)
            {
                array.SetValue(kept[i], i);
            }
            return array;
        }
        var typed = (IList)list;
        typed.Clear();
        foreach (var entry in kept)
        {
            typed.Add(entry);
        }
        return list;
    }

    /// <summary>What is missing in an entry, or null when it is whole (its own lists are pruned on the way).</summary>
    private static string? Hole(object entry, string where, Action<string> warn)
    {
        if (!IsRecord(entry.GetType()))
        {
            return null;
        }
        foreach (var field in Fields(entry.GetType()))
        {
            if (field.FieldType.IsValueType)
            {
                continue;
            }
            var value = field.GetValue(entry);
            if (value is null)
            {
                return $"has no '{field.Name}'";
            }
            if (IsList(field.FieldType))
            {
                field.SetValue(entry, Prune(value, field.FieldType, $"{where}.{field.Name}", warn));
            }
            else if (Hole(value, $"{where}.{field.Name}", warn) is { } inner)
            {
                return $"has a '{field.Name}' that {inner}";
            }
        }
        return null;
    }

    private static IEnumerable<FieldInfo> Fields(Type type) => type.GetFields(BindingFlags.Public | BindingFlags.Instance);

    // A record is a class of the game's own with fields; the runtime's types (strings, lists) are values.
    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && !IsList(type) && type.Namespace?.StartsWith("System", StringComparison.Ordinal) != true;

    private static bool IsList(Type type) => type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));

    private static object Empty(Type type) => type.IsArray ? Array.CreateInstance(type.GetElementType()!, 0) : Activator.CreateInstance(type)!;
}
