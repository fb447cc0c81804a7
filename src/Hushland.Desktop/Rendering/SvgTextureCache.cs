using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Hushland.Desktop.Rendering;

/// <summary>
/// Turns vector art into textures at the size it is drawn. Sizes are rounded up to a few steps so a
/// picture that grows slowly (a tween) is rasterised a handful of times, not every frame; a texture
/// already made at a larger step, up to twice the size asked, serves instead of a new one; and no
/// picture is made larger than 1024 pixels a side (the big panels are flat shapes that scale up
/// well, and one panel at 2048 took 12 MB). A texture not drawn for a while is let go, and a large
/// one replaces the smaller sizes it outgrew (see <see cref="SizedCache{T}"/>): the opening screens of
/// a round and the in-between sizes of the full-screen scare would otherwise hold their memory to the end.
/// <para>
/// Drawing never waits for a large picture: a scene's pictures are made when it loads (<see cref="Prepare"/>),
/// and a size asked for later is made on a worker while the nearest size at hand is drawn, or, for a
/// picture seen for the first time, a small one made at once (a frame or two of softness, not a stall).
/// </para>
/// </summary>
internal sealed class SvgTextureCache : IDisposable
{
    /// <summary>The upload buffer: 256 rows of the widest picture.</summary>
    private const int ScratchBytes = 1024 * 256 * 4;

    /// <summary>A picture seen for the first time is made at once at most this large (about a tenth of a millisecond).</summary>
    private const int FirstSightStep = 64;

    private readonly GraphicsDevice _device;
    private readonly Action<string> _warn;
    private readonly SizedCache<Texture2D> _textures;
    private readonly Dictionary<string, SKPicture?> _pictures = new(StringComparer.Ordinal);
    private readonly HashSet<Texture2D> _opaque = new(ReferenceEqualityComparer.Instance);
    private readonly ArtWorker _worker;
    private readonly PictureStore _store;
    private readonly byte[] _scratch = new byte[ScratchBytes];

    /// <param name="device">The device the textures go on.</param>
    /// <param name="warn">Receives one line for each picture that cannot be drawn.</param>
    /// <param name="storeFolder">Where pictures already read are kept for later starts (see <see cref="PictureStore"/>); null keeps none.</param>
    public SvgTextureCache(GraphicsDevice device, Action<string> warn, string? storeFolder = null)
    {
        _device = device;
        _warn = warn;
        _store = new PictureStore(storeFolder);
        _worker = new ArtWorker(warn);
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

    /// <summary>Pictures that had to be made while a frame was drawn, at their first sight (for the benchmarks).</summary>
    public int MadeWhileDrawing { get; private set; }

    /// <summary>
    /// The texture of <paramref name="file"/> for drawing at <paramref name="pixels"/> on its longer
    /// side, or null when the file cannot be drawn (warned once). With <paramref name="exact"/> it is
    /// made at that size to the pixel, for drawing texel for pixel (it may then be point-sampled);
    /// meanwhile a texture at another size may be given.
    /// </summary>
    public Texture2D? Get(string file, float pixels, bool exact = false)
    {
        var step = exact ? SizedCache<Texture2D>.ExactStep(pixels) : SizedCache<Texture2D>.StepFor(pixels);
        if (_textures.TryGet(file, step, out var texture))
        {
            return texture;
        }
        var picture = Picture(file);
        if (picture is null)
        {
            return null;
        }
        if (_textures.TryGetNearest(file, step, out texture))
        {
            _worker.Request(file, picture, step);
            return texture;
        }
        var now = Math.Min(SizedCache<Texture2D>.PixelsOf(step), FirstSightStep);
        MadeWhileDrawing++;
        using (var raster = ArtRaster.Make(file, picture, now))
        {
            texture = Upload(raster);
        }
        if (now != step)
        {
            _worker.Request(file, picture, step);
        }
        return texture;
    }

    /// <summary>
    /// Makes the textures of these pictures at these sizes now, reading the files one by one and
    /// drawing them on every core: a scene's pictures as it loads, so its first frames need none.
    /// The files of <paramref name="alsoRead"/> are only read, ready to be drawn when first seen.
    /// </summary>
    public void Prepare(IEnumerable<(string File, float Pixels, bool Exact)> wanted, IEnumerable<string> alsoRead)
    {
        // A scene's own pictures stay made while it lasts: a thing out of sight for a while (a room
        // away from the player) is not made again, in the middle of play, when it comes back. What the
        // last scene made and this one does not want goes once the new ones are made (below).
        _textures.KeepNone();
        foreach (var file in alsoRead)
        {
            Picture(file);
        }
        // Largest first, so a size that the next step up serves (up to twice as large, as in drawing) is not made too.
        var jobs = new List<(string File, SKPicture Picture, int Step)>();
        var planned = new SizedCache<string>(_ => { });
        foreach (var (file, step) in wanted.Select(w => (w.File, Step: w.Exact ? SizedCache<Texture2D>.ExactStep(w.Pixels) : SizedCache<Texture2D>.StepFor(w.Pixels))).OrderByDescending(w => SizedCache<Texture2D>.PixelsOf(w.Step)))
        {
            if (planned.TryGet(file, step, out _) || _textures.TryGet(file, step, out _, keep: true) || Picture(file) is not { } picture)
            {
                continue;
            }
            planned.Add(file, step, file);
            jobs.Add((file, picture, step));
        }
        // A few at a time, each uploaded as soon as its batch is drawn: the pixels waiting for upload
        // stay a few megabytes, not the whole scene's.
        var batch = Math.Max(1, Environment.ProcessorCount);
        var rasters = new ArtRaster?[batch];
        for (var start = 0; start < jobs.Count; start += batch)
        {
            var count = Math.Min(batch, jobs.Count - start);
            Parallel.For(0, count, i =>
            {
                var (file, picture, step) = jobs[start + i];
                try
                {
                    rasters[i] = ArtRaster.Make(file, picture, step);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    // Drawn later through the usual path, which warns.
                    rasters[i] = null;
                }
            });
            for (var i = 0; i < count; i++)
            {
                if (rasters[i] is { } raster)
                {
                    Upload(raster, kept: true);
                    raster.Dispose();
                    rasters[i] = null;
                }
            }
        }
        // Now, not ten seconds into the new scene: the last scene's pictures (the home screen's, a
        // round's opening and result screens', the sizes a pop-in passed through) would otherwise
        // hold their memory through the new scene's load, when the process is at its largest.
        _textures.ReleaseUnkept();
    }

    /// <summary>
    /// True when every pixel of <paramref name="texture"/> (one of this cache's) is fully opaque: drawn
    /// at full alpha it hides what is under it, so it can be drawn without blending.
    /// </summary>
    public bool IsOpaque(Texture2D texture) => _opaque.Contains(texture);

    /// <summary>
    /// A new frame begins (call before anything is drawn in it): what the worker finished is uploaded
    /// now, while the device has nothing queued to wait for, and textures long undrawn are let go.
    /// </summary>
    public void BeginFrame()
    {
        _textures.BeginFrame();
        while (_worker.TryTake(out var raster))
        {
            using (raster)
            {
                Upload(raster);
            }
        }
    }

    /// <summary>
    /// Readies the vector reader off the main thread (see <see cref="SvgReader.WarmUp"/>), unless the
    /// picture store in <paramref name="storeFolder"/> was filled by this version of the game: the first
    /// screen's pictures then come from there, and the reader is not loaded at all.
    /// </summary>
    public static Task WarmUpAsync(string? storeFolder) => Task.Run(() =>
    {
        if (!new PictureStore(storeFolder).IsCurrent)
        {
            SvgReader.WarmUp();
        }
    });

    private static long BytesOf(Texture2D texture) => 4L * texture.Width * texture.Height;

    private SKPicture? Picture(string file)
    {
        if (_pictures.TryGetValue(file, out var picture))
        {
            return picture;
        }
        picture = _store.Load(file);
        if (picture is not null)
        {
            _pictures[file] = picture;
            return picture;
        }
        try
        {
            picture = SvgReader.Read(file);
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
        if (picture is not null)
        {
            _store.Save(file, picture);
        }
        _pictures[file] = picture;
        return picture;
    }

    /// <summary>Puts finished pixels on the device, a band of rows at a time through one small buffer.</summary>
    private Texture2D Upload(ArtRaster raster, bool kept = false)
    {
        var (width, height) = (raster.Width, raster.Height);
        var texture = new Texture2D(_device, width, height, false, SurfaceFormat.Color);
        var rowBytes = width * 4;
        var bandRows = Math.Clamp(ScratchBytes / rowBytes, 1, height);
        var source = raster.Pixels.GetPixels();
        for (var top = 0; top < height; top += bandRows)
        {
            var rows = Math.Min(bandRows, height - top);
            Marshal.Copy(source + top * raster.Pixels.RowBytes, _scratch, 0, rows * rowBytes);
            texture.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, top, width, rows), _scratch, 0, rows * rowBytes);
        }
        if (raster.Opaque)
        {
            _opaque.Add(texture);
        }
        Bytes += BytesOf(texture);
        _textures.Add(raster.File, raster.Step, texture, kept);
        return texture;
    }

    public void Dispose()
    {
        _worker.Dispose();
        _textures.Clear();
        foreach (var p in _pictures.Values)
        {
            p?.Dispose();
        }
        _pictures.Clear();
    }
}
