using System.Runtime.InteropServices;
using SkiaSharp;

namespace Hushland.Desktop.Rendering;

/// <summary>
/// One picture drawn into pixels at one size, off the graphics device: safe on any thread (a recorded
/// picture can be played back on several at once), so pictures can be made on a worker and uploaded
/// later. The pixels live in native memory until <see cref="Dispose"/>.
/// </summary>
internal sealed class ArtRaster : IDisposable
{
    private ArtRaster(string file, int step, SKBitmap pixels, bool opaque)
    {
        File = file;
        Step = step;
        Pixels = pixels;
        Opaque = opaque;
    }

    public string File { get; }

    /// <summary>The size step it was made for (its longer side; an exact size's key is negative, see <see cref="SizedCache{T}.ExactStep"/>).</summary>
    public int Step { get; }

    /// <summary>Premultiplied RGBA, rows top to bottom.</summary>
    public SKBitmap Pixels { get; }

    /// <summary>True when no pixel is see-through.</summary>
    public bool Opaque { get; }

    public int Width => Pixels.Width;

    public int Height => Pixels.Height;

    /// <summary>Draws <paramref name="picture"/> with <paramref name="step"/> pixels on its longer side.</summary>
    public static ArtRaster Make(string file, SKPicture picture, int step)
    {
        var bounds = picture.CullRect;
        var scale = SizedCache<SKPicture>.PixelsOf(step) / Math.Max(bounds.Width, bounds.Height);
        var width = Math.Max(1, (int)MathF.Ceiling(bounds.Width * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(bounds.Height * scale));
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        return new ArtRaster(file, step, bitmap, AllOpaque(bitmap.GetPixelSpan()));
    }

    /// <summary>True when every pixel of RGBA bytes has full alpha.</summary>
    internal static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        var pixels = MemoryMarshal.Cast<byte, uint>(rgba);
        // Alpha is the fourth byte of each pixel, the top byte of the little-endian word.
        var alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0x000000FFu;
        foreach (var p in pixels)
        {
            if ((p & alpha) != alpha)
            {
                return false;
            }
        }
        return true;
    }

    public void Dispose() => Pixels.Dispose();
}
