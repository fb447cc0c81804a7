using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace LumSdk;

/// <summary>
/// The registry of safe-area rectangles and the extra offset they all keep free (see
/// <see cref="SafeArea.ExtraOffset"/>). <see cref="SetOffset"/> asks for an offset; it applies at once
/// when forced, or at the next <see cref="EnableOffset"/>; <see cref="DisableOffset"/> takes it away.
/// </summary>
public static class LumSafeArea
{
    // Per thread: tests run engines side by side.
    [ThreadStatic]
    private static List<SafeArea>? s_areas;

    [ThreadStatic]
    private static Vector2 s_offset;

    [ThreadStatic]
    private static Vector2 s_offsetCache;

    public static List<SafeArea> areas => s_areas ??= new List<SafeArea>();

    /// <summary>The offset applied now.</summary>
    public static Vector2 offset => s_offset;

    /// <summary>The offset last asked for.</summary>
    public static Vector2 offsetCache => s_offsetCache;

    /// <summary>Registers a rectangle; it takes the current offset at once.</summary>
    public static void AddArea(SafeArea area)
    {
        if (!areas.Contains(area))
        {
            areas.Add(area);
        }
        Apply(area);
    }

    public static void RemoveArea(SafeArea area) => areas.Remove(area);

    public static void SetOffset(Vector2 of, bool force)
    {
        s_offsetCache = of;
        if (force)
        {
            s_offset = of;
            RefreshAll();
        }
    }

    /// <summary>Applies the offset last asked for, unless that is zero.</summary>
    public static void EnableOffset()
    {
        if (s_offsetCache.LengthSquared() < 1e-10f)
        {
            return;
        }
        s_offset = s_offsetCache;
        RefreshAll();
    }

    public static void DisableOffset()
    {
        s_offset = Vector2.Zero;
        RefreshAll();
    }

    private static void RefreshAll()
    {
        areas.RemoveAll(static a => !a.IsAlive());
        foreach (var area in areas)
        {
            Apply(area);
        }
    }

    private static void Apply(SafeArea area)
    {
        area.ExtraOffset = s_offset;
        area.Refresh();
    }
}
