using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>The random draw shared by the skin and box stores.</summary>
internal static class OwnershipDraw
{
    /// <summary>
    /// Picks uniformly among the <paramref name="eligible"/> records and returns the first record of
    /// the list with the same key, or null when none is eligible.
    /// </summary>
    public static T? Pick<T>(IReadOnlyList<T> items, Func<T, bool> eligible, Func<T, string> key, GameRandom random) where T : class
    {
        var pool = new List<T>();
        foreach (var item in items)
        {
            if (eligible(item))
            {
                pool.Add(item);
            }
        }
        if (pool.Count == 0)
        {
            return null;
        }
        var picked = pool[random.Range(0, pool.Count)];
        var wanted = key(picked);
        foreach (var item in items)
        {
            if (string.Equals(key(item), wanted, StringComparison.Ordinal))
            {
                return item;
            }
        }
        return picked;
    }
}
