namespace Hushland.Game.Shared;

/// <summary>Physics layers and draw orders of level geometry.</summary>
public static class LevelLayers
{
    public const int SightBlocker = 1;
    public const int Player = 8;
    public const int Friend = 9;
    public const int Enemy = 10;
    public const int Hint = 11;
    public const int Obstacle = 13;

    /// <summary>Rays for waypoint sight: sight blockers and obstacles.</summary>
    public const int SightMask = (1 << SightBlocker) | (1 << Obstacle);

    /// <summary>Rays for chases and wall distances: obstacles only.</summary>
    public const int ObstacleMask = 1 << Obstacle;

    public const int HintMask = 1 << Hint;

    public const int FloorOrder = -100;
    public const int DecorOrder = -50;
    public const int WallOrder = -10;
    public const int PropOrder = 0;
    public const int CharacterOrder = 10;
}
