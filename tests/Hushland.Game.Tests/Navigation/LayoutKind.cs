namespace Hushland.Game.Tests.Navigation;

internal enum LayoutKind
{
    /// <summary>Points anywhere, walls of any size, axis-aligned or turned.</summary>
    Scatter,

    /// <summary>Points on an even grid, square pillars between them: many routes of equal length.</summary>
    Grid,

    /// <summary>Points drawn from a small pool, so several sit on the same spot.</summary>
    Duplicates,

    /// <summary>One point only.</summary>
    Single,

    /// <summary>Clusters thousands of units apart: edges and route lengths reach the missing-edge weight.</summary>
    Far,
}
