using System.Numerics;

namespace Hushland.Game.Content.Levels;

/// <summary>Everything a level map says, in world units: geometry, markers and monsters.</summary>
public sealed class LevelLayout
{
    public required string File { get; init; }

    public float PixelsPerUnit { get; init; }

    /// <summary>The map's extent: from (0, −Size.Y) to (Size.X, 0), since the editor's origin is its top left.</summary>
    public Vector2 Size { get; init; }

    public List<LevelShape> Floors { get; } = new();

    public List<LevelShape> Decor { get; } = new();

    public List<LevelShape> Walls { get; } = new();

    public List<LevelShape> SightBlockers { get; } = new();

    public List<LevelShape> Doors { get; } = new();

    public List<LevelShape> Hints { get; } = new();

    public List<LevelPoint> BossPoints { get; } = new();

    public List<LevelPoint> AllyPoints { get; } = new();

    public List<LevelPoint> BoxPoints { get; } = new();

    public List<LevelBoss> Bosses { get; } = new();

    public LevelPoint? Start { get; set; }

    public LevelShape? WinArea { get; set; }

    /// <summary>Map-wide properties other than the pixel scale (theme, darkness colour, …).</summary>
    public Dictionary<string, string> Properties { get; } = new(StringComparer.Ordinal);

    /// <summary>Everything that stops a character: walls, sight blockers and closed doors.</summary>
    public IEnumerable<LevelShape> Solids => Walls.Concat(SightBlockers).Concat(Doors);
}
