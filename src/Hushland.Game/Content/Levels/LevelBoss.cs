using System.Numerics;

namespace Hushland.Game.Content.Levels;

/// <summary>A monster placed in a level with its authored values.</summary>
public sealed record LevelBoss(
    string Name,
    string Label,
    string Kind,
    Vector2 Position,
    bool IsChase,
    bool IsMoveWayPoint,
    float Range,
    float Speed,
    IReadOnlyList<Vector2> Pivots);
