using System.Numerics;

namespace Hushland.Game.Content.Tiled;

/// <summary>One object of an object layer, in map pixels (y down), as the map editor saved it.</summary>
public sealed class TiledObject
{
    public int Id { get; init; }

    public string Name { get; init; } = string.Empty;

    /// <summary>The object's class (older editors call it type).</summary>
    public string Class { get; init; } = string.Empty;

    public float X { get; init; }

    public float Y { get; init; }

    public float Width { get; init; }

    public float Height { get; init; }

    /// <summary>Clockwise degrees about (X, Y), as the editor rotates.</summary>
    public float Rotation { get; init; }

    public bool Visible { get; init; } = true;

    public bool IsPoint { get; init; }

    public bool IsEllipse { get; init; }

    /// <summary>Polygon corners relative to (X, Y), or null for rectangles, ellipses and points.</summary>
    public IReadOnlyList<Vector2>? Polygon { get; init; }

    public IReadOnlyDictionary<string, TiledProperty> Properties { get; init; } = new Dictionary<string, TiledProperty>();

    /// <summary>"Walls #12 'door'" — how errors and reports name the object.</summary>
    public string Describe(string layer) => string.IsNullOrEmpty(Name) ? $"{layer} object #{Id}" : $"{layer} object #{Id} '{Name}'";
}
