namespace Hushland.Game.Content.Tiled;

/// <summary>A map as read from the editor's JSON file: its size, properties and object layers.</summary>
public sealed class TiledMap
{
    public string File { get; init; } = string.Empty;

    /// <summary>Map size in pixels.</summary>
    public float PixelWidth { get; init; }

    public float PixelHeight { get; init; }

    public IReadOnlyDictionary<string, TiledProperty> Properties { get; init; } = new Dictionary<string, TiledProperty>();

    public IReadOnlyList<TiledLayer> Layers { get; init; } = [];

    public TiledLayer? Layer(string name) => Layers.FirstOrDefault(l => l.Name == name);
}
