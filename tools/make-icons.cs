// Makes the game's application icons from packaging/icon/hushland.svg with the same SVG renderer the
// game draws its art with, so the icon looks like the game: PNGs for Linux and the window, a .ico for
// the Windows executable, a .icns for the macOS app bundle and the Icon.bmp the window shows.
//
// Usage: dotnet run tools/make-icons.cs [ICON_DIR]   (default: packaging/icon)
// The outputs are committed, so a package build never needs this tool; run it after editing the SVG.
#:package Svg.Skia@5.2.3
#:package SkiaSharp@4.155.0
#:package SkiaSharp.NativeAssets.Linux@4.155.0
#:package SkiaSharp.NativeAssets.macOS@4.155.0
#:package SkiaSharp.NativeAssets.Win32@4.155.0

using System.Buffers.Binary;
using SkiaSharp;
using Svg.Skia;

var dir = args.Length > 0 ? args[0] : Path.Combine(RepositoryRoot(), "packaging", "icon");
var source = Path.Combine(dir, "hushland.svg");
using var svg = new SKSvg();
var picture = svg.Load(source) ?? throw new InvalidDataException($"{source}: not a picture the renderer can read");

var png = new Dictionary<int, byte[]>();
foreach (var size in new[] { 16, 24, 32, 48, 64, 128, 256, 512, 1024 })
{
    png[size] = Render(picture, size).Encode(SKEncodedImageFormat.Png, 100).ToArray();
}

File.WriteAllBytes(Path.Combine(dir, "hushland.png"), png[512]);
File.WriteAllBytes(Path.Combine(dir, "hushland.ico"), Ico(png, [16, 24, 32, 48, 64, 128, 256]));
// Each .icns type names its pixel size; the @2x types reuse the next size up.
File.WriteAllBytes(Path.Combine(dir, "hushland.icns"), Icns(
[
    ("icp4", png[16]), ("icp5", png[32]), ("icp6", png[64]), ("ic07", png[128]), ("ic08", png[256]),
    ("ic09", png[512]), ("ic10", png[1024]), ("ic11", png[32]), ("ic12", png[64]), ("ic13", png[256]),
    ("ic14", png[512]),
]));
File.WriteAllBytes(Path.Combine(dir, "Icon.bmp"), Bmp(Render(picture, 128)));
Console.WriteLine($"icons written to {dir}");

static SKImage Render(SKPicture picture, int size)
{
    var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
    using var surface = SKSurface.Create(info);
    var canvas = surface.Canvas;
    canvas.Clear(SKColors.Transparent);
    var bounds = picture.CullRect;
    canvas.Scale(size / bounds.Width, size / bounds.Height);
    canvas.Translate(-bounds.Left, -bounds.Top);
    canvas.DrawPicture(picture);
    return surface.Snapshot();
}

// A Windows icon file: a directory of entries, each a PNG (read by every Windows since Vista).
static byte[] Ico(Dictionary<int, byte[]> png, int[] sizes)
{
    using var stream = new MemoryStream();
    using var w = new BinaryWriter(stream);
    w.Write((ushort)0);
    w.Write((ushort)1);
    w.Write((ushort)sizes.Length);
    var offset = 6 + 16 * sizes.Length;
    foreach (var size in sizes)
    {
        w.Write((byte)(size >= 256 ? 0 : size));
        w.Write((byte)(size >= 256 ? 0 : size));
        w.Write((byte)0);
        w.Write((byte)0);
        w.Write((ushort)1);
        w.Write((ushort)32);
        w.Write(png[size].Length);
        w.Write(offset);
        offset += png[size].Length;
    }
    foreach (var size in sizes)
    {
        w.Write(png[size]);
    }
    return stream.ToArray();
}

// A macOS icon family: "icns", the total length, then typed PNG entries; lengths are big-endian.
static byte[] Icns((string Type, byte[] Png)[] entries)
{
    var length = 8 + entries.Sum(e => 8 + e.Png.Length);
    var bytes = new byte[length];
    "icns"u8.CopyTo(bytes);
    BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), length);
    var at = 8;
    foreach (var (type, data) in entries)
    {
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(bytes, at);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), 8 + data.Length);
        data.CopyTo(bytes, at + 8);
        at += 8 + data.Length;
    }
    return bytes;
}

// A 32-bit bitmap with an alpha mask (BITMAPV4HEADER, bottom-up rows), which SDL loads as the window
// icon with its transparency.
static byte[] Bmp(SKImage image)
{
    var (width, height) = (image.Width, image.Height);
    var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
    using var bitmap = new SKBitmap(info);
    if (!image.ReadPixels(bitmap.PeekPixels()))
    {
        throw new InvalidOperationException("could not read the rendered icon back");
    }
    var pixels = bitmap.Bytes;
    const int headers = 14 + 108;
    using var stream = new MemoryStream();
    using var w = new BinaryWriter(stream);
    w.Write("BM"u8);
    w.Write(headers + pixels.Length);
    w.Write(0);
    w.Write(headers);
    w.Write(108);
    w.Write(width);
    w.Write(height);
    w.Write((ushort)1);
    w.Write((ushort)32);
    w.Write(3); // BI_BITFIELDS
    w.Write(pixels.Length);
    w.Write(2835);
    w.Write(2835);
    w.Write(0);
    w.Write(0);
    w.Write(0x00FF0000u);
    w.Write(0x0000FF00u);
    w.Write(0x000000FFu);
    w.Write(0xFF000000u);
    w.Write(0x73524742u); // "sRGB"
    w.Write(new byte[36 + 12]);
    for (var row = height - 1; row >= 0; row--)
    {
        w.Write(pixels, row * width * 4, width * 4);
    }
    return stream.ToArray();
}

static string RepositoryRoot()
{
    for (var d = new DirectoryInfo(Environment.CurrentDirectory); d is not null; d = d.Parent)
    {
        if (File.Exists(Path.Combine(d.FullName, "Hushland.slnx")))
        {
            return d.FullName;
        }
    }
    throw new DirectoryNotFoundException("run this from inside the Hushland checkout");
}
