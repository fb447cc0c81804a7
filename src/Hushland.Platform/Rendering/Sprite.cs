using System.Numerics;

namespace Hushland.Platform.Rendering;

/// <summary>
/// A picture known by resource path. The art is a vector file; the renderer rasterises it at the size
/// it is drawn. <see cref="PixelWidth"/> and <see cref="PixelHeight"/> are the file's own size, which
/// with <see cref="PixelsPerUnit"/> gives the size in world units.
/// </summary>
public sealed class Sprite
{
    public Sprite(string path, string? file, float pixelWidth, float pixelHeight, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        Path = path;
        File = file;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        PixelsPerUnit = pixelsPerUnit <= 0 ? 100f : pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>A picture over the whole of a pixel texture, at 100 pixels per unit.</summary>
    public Sprite(string name, PixelTexture texture, Vector2? pivot = null)
        : this(name, null, texture.Width, texture.Height, 100f, pivot) => Texture = texture;

    /// <summary>Resource path such as "Item/Coin".</summary>
    public string Path { get; }

    /// <summary>The vector file on disk, or null for a picture made in code.</summary>
    public string? File { get; }

    /// <summary>The pixels of a picture made at run time (a download, a saved file); null for vector art.</summary>
    public PixelTexture? Texture { get; }

    public float PixelWidth { get; }

    public float PixelHeight { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Pivot as a fraction of the size, (0, 0) bottom left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    /// <summary>The sprite's file name without folder, as the game names things after it.</summary>
    public string Name
    {
        get
        {
            var slash = Path.LastIndexOf('/');
            return slash >= 0 ? Path[(slash + 1)..] : Path;
        }
    }

    public override string ToString() => Path;
}
