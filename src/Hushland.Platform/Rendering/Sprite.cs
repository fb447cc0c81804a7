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

    /// <summary>Resource path such as "Item/Coin".</summary>
    public string Path { get; }

    /// <summary>The vector file on disk, or null for a picture made in code.</summary>
    public string? File { get; }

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
