namespace Hushland.Game.Content.Tiled;

/// <summary>An object layer: a name and its objects in the order they were saved.</summary>
public sealed class TiledLayer
{
    public string Name { get; init; } = string.Empty;

    public bool Visible { get; init; } = true;

    public IReadOnlyList<TiledObject> Objects { get; init; } = [];
}
