using System.Globalization;
using SkiaSharp;

namespace Hushland.Bench;

/// <summary>
/// Compares screenshots of the same fixed-seed scenes from two builds, pixel by pixel: for each pair of
/// files of one name in <c>--before DIR</c> and <c>--after DIR</c>, the largest channel difference, the
/// mean, and the share of pixels that differ by more than 8 and by more than 32 levels (of 255). A
/// difference picture (the difference made eight times brighter) is written beside each after shot.
/// </summary>
public static class PictureCompare
{
    public static void Run(IReadOnlyList<string> options)
    {
        var before = WindowBench.Option(options, "--before");
        var after = WindowBench.Option(options, "--after");
        if (before is null || after is null)
        {
            Console.Error.WriteLine("pictures: give --before DIR and --after DIR");
            return;
        }
        foreach (var file in Directory.GetFiles(before, "*.png").Order(StringComparer.Ordinal))
        {
            var other = Path.Combine(after, Path.GetFileName(file));
            if (!File.Exists(other))
            {
                continue;
            }
            using var a = SKBitmap.Decode(file);
            using var b = SKBitmap.Decode(other);
            if (a.Width != b.Width || a.Height != b.Height)
            {
                Console.WriteLine($"pictures/{Path.GetFileName(file)}: sizes differ");
                continue;
            }
            using var diff = new SKBitmap(a.Width, a.Height);
            long over8 = 0, over32 = 0, sum = 0;
            var max = 0;
            for (var y = 0; y < a.Height; y++)
            {
                for (var x = 0; x < a.Width; x++)
                {
                    var p = a.GetPixel(x, y);
                    var q = b.GetPixel(x, y);
                    var d = Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)));
                    max = Math.Max(max, d);
                    sum += d;
                    over8 += d > 8 ? 1 : 0;
                    over32 += d > 32 ? 1 : 0;
                    var v = (byte)Math.Min(255, d * 8);
                    diff.SetPixel(x, y, new SKColor(v, v, v));
                }
            }
            var n = (double)a.Width * a.Height;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"pictures/{Path.GetFileName(file)}: largest difference {max}, mean {sum / n:F3}, over 8: {100 * over8 / n:F3} % of pixels, over 32: {100 * over32 / n:F4} %"));
            using var png = File.Create(Path.Combine(after, Path.GetFileNameWithoutExtension(file) + ".diff.png"));
            diff.Encode(png, SKEncodedImageFormat.Png, 100);
        }
    }
}
