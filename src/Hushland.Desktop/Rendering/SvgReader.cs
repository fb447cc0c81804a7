using SkiaSharp;
using Svg.Skia;

namespace Hushland.Desktop.Rendering;

/// <summary>
/// Reads vector files into recorded pictures. Apart from the texture cache so that the vector reader's
/// libraries (and the XML and network code they bring) are loaded only when a file is actually read:
/// a returning player's pictures all come from the picture store, and those libraries would otherwise
/// hold ten megabytes and more of code for nothing.
/// </summary>
internal static class SvgReader
{
    /// <summary>The vector library keeps shared state while it reads a file: one reader at a time, on any thread.</summary>
    private static readonly object ReadLock = new();

    /// <summary>The picture in <paramref name="file"/>, or null when the library finds none (it throws on a malformed file).</summary>
    public static SKPicture? Read(string file)
    {
        lock (ReadLock)
        {
            var svg = new SKSvg();
            return svg.Load(file);
        }
    }

    /// <summary>
    /// Reads and draws a small picture once, so the reader's code is ready by the time the first screen
    /// wants its pictures (it otherwise costs the first frame a quarter second).
    /// </summary>
    public static void WarmUp()
    {
        const string sample = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"16\" height=\"16\" viewBox=\"0 0 16 16\">"
            + "<defs><linearGradient id=\"g\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"#fff\"/><stop offset=\"1\" stop-color=\"#000\" stop-opacity=\"0.5\"/></linearGradient></defs>"
            + "<g transform=\"translate(1 1)\"><rect x=\"0\" y=\"0\" width=\"14\" height=\"14\" rx=\"3\" fill=\"url(#g)\" stroke=\"#123\" stroke-width=\"1\"/>"
            + "<circle cx=\"7\" cy=\"7\" r=\"3\" fill=\"#f80\" opacity=\"0.8\"/><ellipse cx=\"7\" cy=\"11\" rx=\"4\" ry=\"1\"/>"
            + "<path d=\"M2 2 L6 3 Q8 1 10 3 C11 5 12 6 13 8 Z\" fill=\"none\" stroke=\"#333\" stroke-linecap=\"round\"/></g></svg>";
        using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(sample));
        lock (ReadLock)
        {
            using var svg = new SKSvg();
            if (svg.Load(stream) is { } picture)
            {
                ArtRaster.Make("warm-up", picture, 16).Dispose();
            }
        }
    }
}
