using SkiaSharp;

namespace Hushland.Desktop.Tests;

/// <summary>A decoded screenshot with the few measurements the smoke tests make.</summary>
internal sealed class Screenshot : IDisposable
{
    private readonly SKBitmap _bitmap;

    public Screenshot(string path) => _bitmap = SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a PNG");

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    /// <summary>Mean brightness (0..1) of a rectangle.</summary>
    public double Brightness(int x, int y, int w, int h)
    {
        double sum = 0;
        var n = 0;
        for (var j = y; j < y + h; j += 2)
        {
            for (var i = x; i < x + w; i += 2)
            {
                var c = _bitmap.GetPixel(i, j);
                sum += (0.299 * c.Red + 0.587 * c.Green + 0.114 * c.Blue) / 255.0;
                n++;
            }
        }
        return sum / n;
    }

    /// <summary>How many distinct colours the picture has (a blank frame has one or two).</summary>
    public int DistinctColours()
    {
        var set = new HashSet<uint>();
        for (var j = 0; j < Height; j += 3)
        {
            for (var i = 0; i < Width; i += 3)
            {
                set.Add((uint)_bitmap.GetPixel(i, j));
            }
        }
        return set.Count;
    }

    /// <summary>Pixels in a rectangle whose every channel is at least <paramref name="min"/> (near white).</summary>
    public int BrightPixels(int x, int y, int w, int h, byte min = 200)
    {
        var n = 0;
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                var c = _bitmap.GetPixel(i, j);
                if (c.Red >= min && c.Green >= min && c.Blue >= min)
                {
                    n++;
                }
            }
        }
        return n;
    }

    public void Dispose() => _bitmap.Dispose();
}
