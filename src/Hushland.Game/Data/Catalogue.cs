using System.Runtime.CompilerServices;
using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>
/// Read-only catalogues, loaded from an engine's content on first use and kept for that engine's life.
/// Keyed by engine so that each test's fresh engine sees its own content and an old engine's
/// catalogue goes with it.
/// </summary>
internal static class Catalogue<T> where T : class
{
    private static readonly ConditionalWeakTable<Engine, T> Loaded = new();

    /// <summary>
    /// The catalogue at <paramref name="path"/>, or null (the registry has logged why) when it is missing
    /// or malformed. Entries with a hole have been skipped by the registry, each with a warning.
    /// </summary>
    public static T? Get(Engine engine, string path, Action<T>? prepare = null)
    {
        if (Loaded.TryGetValue(engine, out var cached))
        {
            return cached;
        }
        var loaded = engine.Resources.LoadJson<T>(path);
        if (loaded is null)
        {
            return null;
        }
        prepare?.Invoke(loaded);
        Loaded.AddOrUpdate(engine, loaded);
        return loaded;
    }
}
