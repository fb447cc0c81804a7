/*
 * Carries a built scene's objects to the Finish hook, where BattleLevelSetup hands the marker
 * groups to its controller.
 */
using Hushland.Platform.Core;

namespace Hushland.Game.Content.Levels;

/// <summary>The objects of a built level scene that the round wires together.</summary>
public sealed class BuiltLevel
{
    public required int Level { get; init; }

    /// <summary>
    /// Holds the map's own data, so BattleLevelSetup can read the first monster's position although
    /// its hooks set no CreateBoss.
    /// </summary>
    public required LevelLayout Layout { get; init; }

    public required GameObject Root { get; init; }

    public required GameObject WinArea { get; init; }

    public required Transform BoxPointGroup { get; init; }

    public required Transform AllyPointGroup { get; init; }

    public required Transform BossPointGroup { get; init; }

    public required Transform StartupTransform { get; init; }

    public required GameObject Camera { get; init; }

    public List<GameObject> Doors { get; } = new();

    public List<GameObject> Bosses { get; } = new();
}
