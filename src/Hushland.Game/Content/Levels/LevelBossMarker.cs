using Hushland.Platform.Core;

namespace Hushland.Game.Content.Levels;

/// <summary>Where a monster was placed and with which authored values, for the object that plays it.</summary>
public sealed class LevelBossMarker : Component
{
    public LevelBoss? Boss { get; set; }
}
