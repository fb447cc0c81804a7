using Microsoft.Xna.Framework.Graphics;
using PixelTexture = Hushland.Platform.Rendering.PixelTexture;

namespace Hushland.Desktop.Rendering;

/// <summary>
/// The GPU copies of pictures made at run time (downloads, decoded Base64, saved files): uploaded on
/// first draw, again after their pixels change, and let go once the game destroys them or they have
/// not been drawn for a few seconds of frames.
/// </summary>
internal sealed class BitmapTextures(GraphicsDevice device) : IDisposable
{
    private const int KeepFrames = 600;

    private readonly Dictionary<PixelTexture, Entry> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelTexture> _gone = new();
    private long _frame;

    public int Count => _uploaded.Count;

    public Texture2D? Get(PixelTexture source)
    {
        if (source.IsDestroyed)
        {
            return null;
        }
        if (!_uploaded.TryGetValue(source, out var entry) || entry.Version != source.Version
            || entry.Texture.Width != source.Width || entry.Texture.Height != source.Height)
        {
            if (entry is not null && (entry.Texture.Width != source.Width || entry.Texture.Height != source.Height))
            {
                entry.Texture.Dispose();
                entry = null;
            }
            var texture = entry?.Texture ?? new Texture2D(device, source.Width, source.Height, false, SurfaceFormat.Color);
            texture.SetData(Premultiplied(source.Pixels));
            entry = new Entry(texture, source.Version);
            _uploaded[source] = entry;
        }
        entry.LastFrame = _frame;
        return entry.Texture;
    }

    /// <summary>A new frame: textures destroyed by the game or long undrawn are let go.</summary>
    public void BeginFrame()
    {
        _frame++;
        foreach (var (source, entry) in _uploaded)
        {
            if (source.IsDestroyed || _frame - entry.LastFrame > KeepFrames)
            {
                _gone.Add(source);
            }
        }
        foreach (var source in _gone)
        {
            _uploaded.Remove(source, out var entry);
            entry?.Texture.Dispose();
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values)
        {
            entry.Texture.Dispose();
        }
        _uploaded.Clear();
    }

    // The batch blends premultiplied colours; decoded pictures are straight alpha.
    private static byte[] Premultiplied(byte[] rgba)
    {
        var copy = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            copy[i] = (byte)(rgba[i] * a / 255);
            copy[i + 1] = (byte)(rgba[i + 1] * a / 255);
            copy[i + 2] = (byte)(rgba[i + 2] * a / 255);
            copy[i + 3] = a;
        }
        return copy;
    }

    private sealed class Entry(Texture2D texture, int version)
    {
        public Texture2D Texture { get; } = texture;

        public int Version { get; } = version;

        public long LastFrame { get; set; }
    }
}
