using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Svg.Skia;

namespace Hushland.Desktop.Rendering;

/// <summary>
/// Turns vector art into textures at the size it is drawn. Sizes are rounded up to a few steps so a
/// picture that grows slowly (a tween) is rasterised a handful of times, not every frame; a texture
/// already made at a larger step, up to twice the size asked, serves instead of a new one; and no
/// picture is made larger than 1024 pixels a side (the big panels are flat shapes that scale up
/// well, and one panel at 2048 took 12 MB). A texture not drawn for a while is let go, and a large
/// one replaces the smaller sizes it outgrew (see <see cref="SizedCache{T}"/>): the opening screens of
/// a round and the in-between sizes of the full-screen scare would otherwise hold their memory to the end.
/// </summary>
internal sealed class SvgTextureCache : IDisposable
{
    /// <summary>The rasterising buffer: 256 rows of the widest picture.</summary>
    private const int ScratchBytes = 1024 * 256 * 4;

    private readonly GraphicsDevice _device;
    private readonly Action<string> _warn;
    private readonly SizedCache<Texture2D> _textures;
    private readonly Dictionary<string, SKPicture?> _pictures = new(StringComparer.Ordinal);
    private readonly HashSet<Texture2D> _opaque = new(ReferenceEqualityComparer.Instance);
    private byte[] _scratch = [];

    public SvgTextureCache(GraphicsDevice device, Action<string> warn)
    {
        _device = device;
        _warn = warn;
        _textures = new SizedCache<Texture2D>(t =>
        {
            Bytes -= BytesOf(t);
            _opaque.Remove(t);
            t.Dispose();
        });
    }

    public int Count => _textures.Count;

    /// <summary>Bytes of pixels held by the cached textures.</summary>
    public long Bytes { get; private set; }

    /// <summary>
    /// The texture of <paramref name="file"/> for drawing at <paramref name="pixels"/> on its longer
    /// side, or null when the file cannot be drawn (warned once).
    /// </summary>
    public Texture2D? Get(string file, float pixels)
    {
        var step = SizedCache<Texture2D>.StepFor(pixels);
        if (_textures.TryGet(file, step, out var texture))
        {
            return texture;
        }
        var picture = Picture(file);
        if (picture is null)
        {
            return null;
        }
        texture = Rasterise(picture, step);
        Bytes += BytesOf(texture);
        _textures.Add(file, step, texture);
        return texture;
    }

    /// <summary>
    /// True when every pixel of <paramref name="texture"/> (one of this cache's) is fully opaque: drawn
    /// at full alpha it hides what is under it, so it can be drawn without blending.
    /// </summary>
    public bool IsOpaque(Texture2D texture) => _opaque.Contains(texture);

    /// <summary>A new frame begins (call before anything is drawn in it): textures long undrawn are let go.</summary>
    public void BeginFrame() => _textures.BeginFrame();

    private static long BytesOf(Texture2D texture) => 4L * texture.Width * texture.Height;

    private SKPicture? Picture(string file)
    {
        if (_pictures.TryGetValue(file, out var picture))
        {
            return picture;
        }
        try
        {
            var svg = new SKSvg();
            picture = svg.Load(file);
            if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            {
                _warn($"art '{file}' has nothing to draw");
                picture = null;
            }
        }
        catch (Exception e)
        {
            _warn($"art '{file}' could not be read: {e.Message}");
            picture = null;
        }
        _pictures[file] = picture;
        return picture;
    }

    private Texture2D Rasterise(SKPicture picture, int longSide)
    {
        var bounds = picture.CullRect;
        var scale = longSide / Math.Max(bounds.Width, bounds.Height);
        var width = Math.Max(1, (int)MathF.Ceiling(bounds.Width * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(bounds.Height * scale));
        // Draw into one small reused buffer a band of rows at a time and upload each band: no native
        // bitmap, no fresh large array for every picture, and a full-screen picture needs no buffer
        // of its own size.
        var bandRows = Math.Clamp(ScratchBytes / (width * 4), 1, height);
        var bandBytes = bandRows * width * 4;
        if (_scratch.Length < bandBytes)
        {
            _scratch = new byte[bandBytes];
        }
        var texture = new Texture2D(_device, width, height, false, SurfaceFormat.Color);
        var opaque = true;
        var pin = System.Runtime.InteropServices.GCHandle.Alloc(_scratch, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            for (var top = 0; top < height; top += bandRows)
            {
                var rows = Math.Min(bandRows, height - top);
                var info = new SKImageInfo(width, rows, SKColorType.Rgba8888, SKAlphaType.Premul);
                Array.Clear(_scratch, 0, rows * width * 4);
                using (var surface = SKSurface.Create(info, pin.AddrOfPinnedObject(), info.RowBytes))
                {
                    var canvas = surface.Canvas;
                    canvas.Translate(0, -top);
                    canvas.Scale(width / bounds.Width, height / bounds.Height);
                    canvas.Translate(-bounds.Left, -bounds.Top);
                    canvas.DrawPicture(picture);
                    canvas.Flush();
                }
                opaque = opaque && AllOpaque(_scratch.AsSpan(0, rows * width * 4));
                texture.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, top, width, rows), _scratch, 0, rows * width * 4);
            }
        }
        finally
        {
            pin.Free();
        }
        if (opaque)
        {
            _opaque.Add(texture);
        }
        return texture;
    }

    /// <summary>True when every pixel of RGBA bytes has full alpha.</summary>
    internal static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba);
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

    public void Dispose()
    {
        _textures.Clear();
        foreach (var p in _pictures.Values)
        {
            p?.Dispose();
        }
        _pictures.Clear();
    }
}
