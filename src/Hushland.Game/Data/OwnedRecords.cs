namespace Hushland.Game.Data;

/// <summary>Helpers shared by the skin and box stores' repairs.</summary>
internal static class OwnedRecords
{
    /// <summary>Removes every record whose key an earlier record already has; returns how many went.</summary>
    public static int DropRepeats<T>(List<T> records, Func<T, string> key)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        return records.RemoveAll(r => !seen.Add(key(r) ?? string.Empty));
    }
}
