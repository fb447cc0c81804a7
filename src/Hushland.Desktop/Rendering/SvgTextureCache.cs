using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Svg.Skia;

namespace Hushland.Desktop.Rendering;

/// <summary>
/// Turns vector art into textures at the size it is drawn. Sizes are rounded up to a few steps so a
/// picture that grows slowly (a tween) is rasterised a handful of times, not every frame; a texture
/// already made at a larger step, up to twice the size asked, serves instead of a new one; and no
/// picture is made larger than 1024 pixels a side (the big panels are flat shapes that scale up
/// well, and one panel at 2048 took 12 MB).
/// </summary>
internal sealed class SvgTextureCache : IDisposable
{
    private static readonly int[] Steps = [16, 24, 32, 48, 64, 96, 128, 192, 256, 384, 512, 768, 1024];

    private readonly GraphicsDevice _device;
    private readonly Action<string> _warn;
    private readonly Dictionary<(string File, int Step), Texture2D> _textures = new();
    private readonly Dictionary<string, SKPicture?> _pictures = new(StringComparer.Ordinal);
    private byte[] _scratch = [];

    public SvgTextureCache(GraphicsDevice device, Action<string> warn)
    {
        _device = device;
        _warn = warn;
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
        var step = StepFor(pixels);
        if (_textures.TryGetValue((file, step), out var texture) || TryLarger(file, step, out texture))
        {
            return texture;
        }
        var picture = Picture(file);
        if (picture is null)
        {
            return null;
        }
        texture = Rasterise(picture, step);
        _textures[(file, step)] = texture;
        Bytes += 4L * texture.Width * texture.Height;
        return texture;
    }

    /// <summary>A texture of the same picture at a larger step, no more than twice the size asked.</summary>
    private bool TryLarger(string file, int step, out Texture2D texture)
    {
        foreach (var s in Steps)
        {
            if (s > step && s <= step * 2 && _textures.TryGetValue((file, s), out texture!))
            {
                return true;
            }
        }
        texture = null!;
        return false;
    }

    public static int StepFor(float pixels)
    {
        foreach (var s in Steps)
        {
            if (pixels <= s)
            {
                return s;
            }
        }
        return Steps[^1];
    }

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
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Draw straight into one reused buffer and upload from it: no native bitmap and no fresh
        // large array for every picture.
        var bytes = width * height * 4;
        if (_scratch.Length < bytes)
        {
            _scratch = new byte[bytes];
        }
        Array.Clear(_scratch, 0, bytes);
        var pin = System.Runtime.InteropServices.GCHandle.Alloc(_scratch, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject(), info.RowBytes);
            var canvas = surface.Canvas;
            canvas.Scale(width / bounds.Width, height / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        finally
        {
            pin.Free();
        }
        var texture = new Texture2D(_device, width, height, false, SurfaceFormat.Color);
        texture.SetData(_scratch, 0, bytes);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
        {
            t.Dispose();
        }
        foreach (var p in _pictures.Values)
        {
            p?.Dispose();
        }
        _textures.Clear();
        _pictures.Clear();
    }
}
