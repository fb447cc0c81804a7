using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;

namespace Hushland.Platform.Rendering;

/// <summary>Draws a sprite at its transform: tinted, flipped, in sorting order.</summary>
public sealed class SpriteRenderer : RenderComponent, IAlphaTarget, IColorTarget
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Size in world units to draw at; null uses the sprite's own size.</summary>
    public Vector2? Size { get; set; }

    public Vector2 DrawSize => Size ?? Sprite?.Size ?? Vector2.Zero;

    /// <summary>
    /// When set, the picture repeats across <see cref="DrawSize"/> in tiles of this size (world units)
    /// instead of being stretched over it, and the whole is drawn as one piece: a floor of many tiles
    /// costs the renderer one picture, not one per tile. Best with a whole number of tiles a side.
    /// </summary>
    public Vector2? TileSize { get; set; }
}
