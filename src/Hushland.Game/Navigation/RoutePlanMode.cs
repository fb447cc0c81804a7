namespace Hushland.Game.Navigation;

/// <summary>How a <see cref="RoutePlanner"/> answers: both give the same routes.</summary>
public enum RoutePlanMode
{
    /// <summary>Sight graphs kept until the level's sight changes, heap search (<see cref="WaypointGraph"/>).</summary>
    Cached,

    /// <summary>Every ray again and the reference search for each question (<see cref="LiteralWaypointSearch"/>).</summary>
    Literal,
}
