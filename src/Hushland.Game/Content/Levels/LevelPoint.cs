using System.Numerics;

namespace Hushland.Game.Content.Levels;

/// <summary>A marked point of a level: a waypoint, a box spot, the start.</summary>
public sealed record LevelPoint(string Name, string Label, Vector2 Position, int Order);
