using StbImageSharp;
using StbImageWriteSharp;
using ReadComponents = StbImageSharp.ColorComponents;
using WriteComponents = StbImageWriteSharp.ColorComponents;

namespace Hushland.Platform.Rendering;

/// <summary>
/// A picture held as pixels (8-bit RGBA, rows from the top), for pictures that arrive as bytes at run
/// time: downloads, Base64 texts, files the game saved. Change <see cref="Pixels"/> and call
/// <see cref="Apply"/> so the renderer uploads it again; <see cref="Destroy"/> lets the renderer drop it.
/// </summary>
public sealed class PixelTexture
{
    public PixelTexture(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a texture of {width}×{height} has no pixels");
        }
        Width = width;
        Height = height;
        Pixels = new byte[4 * width * height];
    }

    private PixelTexture(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>RGBA bytes, row by row from the top, 4 × <see cref="Width"/> × <see cref="Height"/> long.</summary>
    public byte[] Pixels { get; private set; }

    public string Name { get; set; } = string.Empty;

    /// <summary>Raised by every <see cref="Apply"/> and <see cref="LoadImage"/>; the renderer uploads when it changes.</summary>
    public int Version { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Decodes PNG, JPEG, BMP, GIF or TGA bytes; null when they are none of these.</summary>
    public static PixelTexture? Decode(ReadOnlySpan<byte> encoded)
    {
        if (encoded.IsEmpty)
        {
            return null;
        }
        try
        {
            var image = ImageResult.FromMemory(encoded.ToArray(), ReadComponents.RedGreenBlueAlpha);
            return image is { Width: > 0, Height: > 0 } ? new PixelTexture(image.Width, image.Height, image.Data) : null;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NotSupportedException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>Replaces size and pixels with the decoded bytes; false (and nothing changed) when they are not a picture.</summary>
    public bool LoadImage(ReadOnlySpan<byte> encoded)
    {
        var decoded = Decode(encoded);
        if (decoded is null)
        {
            return false;
        }
        Width = decoded.Width;
        Height = decoded.Height;
        Pixels = decoded.Pixels;
        Apply();
        return true;
    }

    /// <summary>The pixel at column x and row y from the top, channels 0..255.</summary>
    public (byte R, byte G, byte B, byte A) GetPixel(int x, int y)
    {
        var i = 4 * (y * Width + x);
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a)
    {
        var i = 4 * (y * Width + x);
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }

    /// <summary>Marks the pixels changed.</summary>
    public void Apply() => Version++;

    public void Destroy() => IsDestroyed = true;

    public byte[] EncodeToPNG()
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(Pixels, Width, Height, WriteComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>JPEG at <paramref name="quality"/> (1..100); the alpha channel is dropped.</summary>
    public byte[] EncodeToJPG(int quality = 75)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(Pixels, Width, Height, WriteComponents.RedGreenBlueAlpha, stream, Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }

    /// <summary>A copy at another size, sampled bilinearly.</summary>
    public PixelTexture Resized(int width, int height)
    {
        var copy = new PixelTexture(width, height) { Name = Name };
        var sx = (float)Width / width;
        var sy = (float)Height / height;
        for (var y = 0; y < height; y++)
        {
            var fy = Math.Clamp((y + 0.5f) * sy - 0.5f, 0f, Height - 1);
            var y0 = (int)fy;
            var y1 = Math.Min(y0 + 1, Height - 1);
            var ty = fy - y0;
            for (var x = 0; x < width; x++)
            {
                var fx = Math.Clamp((x + 0.5f) * sx - 0.5f, 0f, Width - 1);
                var x0 = (int)fx;
                var x1 = Math.Min(x0 + 1, Width - 1);
                var tx = fx - x0;
                var o = 4 * (y * width + x);
                for (var c = 0; c < 4; c++)
                {
                    var top = Pixels[4 * (y0 * Width + x0) + c] * (1 - tx) + Pixels[4 * (y0 * Width + x1) + c] * tx;
                    var bottom = Pixels[4 * (y1 * Width + x0) + c] * (1 - tx) + Pixels[4 * (y1 * Width + x1) + c] * tx;
                    copy.Pixels[o + c] = (byte)Math.Clamp(MathF.Round(top * (1 - ty) + bottom * ty), 0f, 255f);
                }
            }
        }
        return copy;
    }
}
