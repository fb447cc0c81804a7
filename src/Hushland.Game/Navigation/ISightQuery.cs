using System.Numerics;

namespace Hushland.Game.Navigation;

/// <summary>What the waypoint planner asks of the level: does anything block a straight line of sight?</summary>
public interface ISightQuery
{
    /// <summary>
    /// True when a ray from <paramref name="origin"/> along <paramref name="direction"/> meets a sight
    /// blocker within <paramref name="distance"/>.
    /// </summary>
    bool Blocked(Vector2 origin, Vector2 direction, float distance);

    /// <summary>
    /// Changes whenever an answer of <see cref="Blocked"/> may have changed (a door opened, a blocker
    /// switched or moved). Equal values promise equal answers, so sight graphs are kept while it holds.
    /// </summary>
    int Version { get; }
}
