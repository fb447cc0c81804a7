using Hushland.Desktop.Text;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hushland.Desktop.Rendering;

/// <summary>
/// Draws the world through the main camera: sprites, particles and text meshes in sorting order, then
/// darkness with a soft-edged hole at every active light.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private static readonly BlendState Multiply = new()
    {
        ColorSourceBlend = Blend.DestinationColor,
        ColorDestinationBlend = Blend.Zero,
        ColorBlendFunction = BlendFunction.Add,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    private readonly GraphicsDevice _device;
    private readonly SvgTextureCache _art;
    private readonly BitmapTextures _bitmaps;
    private readonly ShapeTextures _shapes;
    private readonly TextDrawer _text;
    private readonly List<RenderComponent> _drawList = new();
    private readonly List<RenderComponent> _aboveDarkness = new();
    private readonly List<Light2D> _lights = new();
    private RenderTarget2D? _lightMap;
    private readonly LightShapeDrawer _shaped;

    public WorldRenderer(GraphicsDevice device, SvgTextureCache art, BitmapTextures bitmaps, ShapeTextures shapes, TextDrawer text)
    {
        _device = device;
        _art = art;
        _bitmaps = bitmaps;
        _shapes = shapes;
        _text = text;
        _shaped = new LightShapeDrawer(device);
    }

    /// <summary>Number of things drawn last frame (for the frame benchmark).</summary>
    public int LastDrawCount { get; private set; }

    /// <summary>Draws the light map first (it needs its own target), then the world onto the back buffer.</summary>
    public void Draw(SpriteBatch batch, Engine engine)
    {
        var registry = engine.Rendering;
        var camera = registry.MainCamera;
        var viewport = _device.Viewport;
        var view = new WorldView(camera, viewport.Width, viewport.Height);

        registry.CollectLights(_lights);
        var dark = _lights.Count > 0;
        if (dark)
        {
            DrawLightMap(batch, view, registry.Darkness);
        }

        _device.Clear(XnaColor.Opaque(camera?.BackgroundColor ?? new Platform.Core.Color(0.1f, 0.1f, 0.12f)));
        CollectSorted(registry);
        _aboveDarkness.Clear();
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        var drawn = 0;
        foreach (var item in _drawList)
        {
            if (dark && item.AboveDarkness)
            {
                _aboveDarkness.Add(item);
                continue;
            }
            drawn += DrawItem(batch, view, item);
        }
        batch.End();

        if (dark)
        {
            batch.Begin(SpriteSortMode.Deferred, Multiply, SamplerState.LinearClamp);
            batch.Draw(_lightMap, new Rectangle(0, 0, view.Width, view.Height), Microsoft.Xna.Framework.Color.White);
            batch.End();
            if (_aboveDarkness.Count > 0)
            {
                batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
                foreach (var item in _aboveDarkness)
                {
                    drawn += DrawItem(batch, view, item);
                }
                batch.End();
            }
        }
        LastDrawCount = drawn;
    }

    private int DrawItem(SpriteBatch batch, WorldView view, RenderComponent item) => item switch
    {
        SpriteRenderer s => DrawSprite(batch, view, s),
        ParticleEmitter p => DrawParticles(batch, view, p),
        TextMesh t => DrawText(batch, view, t),
        _ => 0,
    };

    /// <summary>
    /// The light map is drawn at half the screen's width and height and stretched over it: the lights
    /// are soft discs, so nothing shows the difference, and it is a quarter of the pixels to fill and
    /// to keep (a full-size map was 8 MB at 1920×1080).
    /// </summary>
    private const int LightMapDivisor = 2;

    private void DrawLightMap(SpriteBatch batch, WorldView view, Platform.Core.Color darkness)
    {
        var width = Math.Max(1, view.Width / LightMapDivisor);
        var height = Math.Max(1, view.Height / LightMapDivisor);
        if (_lightMap is null || _lightMap.Width != width || _lightMap.Height != height)
        {
            _lightMap?.Dispose();
            _lightMap = new RenderTarget2D(_device, width, height);
        }
        _device.SetRenderTarget(_lightMap);
        _device.Clear(XnaColor.Opaque(darkness));
        _shaped.BeginFrame();
        batch.Begin(SpriteSortMode.Deferred, BlendState.Additive, SamplerState.LinearClamp);
        foreach (var light in _lights)
        {
            var p = light.Transform.Position;
            var radius = light.PointLightOuterRadius * view.PixelsPerUnit;
            if (radius <= 0)
            {
                continue;
            }
            var disc = _shapes.LightDisc;
            var tint = XnaColor.Premultiplied(light.Color, Math.Clamp(light.Intensity, 0f, 1f));
            light.RequestShape();
            if (light.Shape is { } outline)
            {
                // What walls leave of the light: its own triangles, between the batch's sprites.
                batch.End();
                _shaped.Draw(light, outline, view, disc, tint, 1f / LightMapDivisor, Vector2.Zero);
                batch.Begin(SpriteSortMode.Deferred, BlendState.Additive, SamplerState.LinearClamp);
                continue;
            }
            var centre = view.ToScreen(p.X, p.Y) / LightMapDivisor;
            batch.Draw(disc, centre, null, tint, 0f, new Vector2(disc.Width / 2f, disc.Height / 2f), 2f * radius / LightMapDivisor / disc.Width, SpriteEffects.None, 0f);
        }
        batch.End();
        _device.SetRenderTarget(null);
    }

    private void CollectSorted(RenderRegistry registry)
    {
        _drawList.Clear();
        foreach (var item in registry.Items)
        {
            if (item.Enabled && item is SpriteRenderer or ParticleEmitter or TextMesh)
            {
                _drawList.Add(item);
            }
        }
        // Insertion sort: stable (equal orders keep activation order) and fast on the nearly sorted
        // list that one frame leaves for the next.
        for (var i = 1; i < _drawList.Count; i++)
        {
            var x = _drawList[i];
            var j = i - 1;
            while (j >= 0 && _drawList[j].SortingOrder > x.SortingOrder)
            {
                _drawList[j + 1] = _drawList[j];
                j--;
            }
            _drawList[j + 1] = x;
        }
    }

    private int DrawSprite(SpriteBatch batch, WorldView view, SpriteRenderer s)
    {
        var sprite = s.Sprite;
        if ((sprite?.File is null && sprite?.Texture is null) || s.Color.A <= 0f)
        {
            return 0;
        }
        var t = s.Transform;
        var p = t.Position;
        var scale = t.LossyScale;
        var size = s.DrawSize * new System.Numerics.Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (size.X <= 0 || size.Y <= 0 || !view.MayBeVisible(p.X, p.Y, MathF.Max(size.X, size.Y)))
        {
            return 0;
        }
        var pixelsW = size.X * view.PixelsPerUnit;
        var pixelsH = size.Y * view.PixelsPerUnit;
        var texture = sprite.Texture is { } pixels ? _bitmaps.Get(pixels) : _art.Get(sprite.File!, MathF.Max(pixelsW, pixelsH));
        if (texture is null)
        {
            return 0;
        }
        var flipX = s.FlipX ^ (scale.X < 0);
        var flipY = s.FlipY ^ (scale.Y < 0);
        var effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        var pivot = sprite.Pivot;
        var originX = (flipX ? 1f - pivot.X : pivot.X) * texture.Width;
        var originY = (flipY ? pivot.Y : 1f - pivot.Y) * texture.Height;
        batch.Draw(
            texture,
            view.ToScreen(p.X, p.Y),
            null,
            XnaColor.Premultiplied(s.Color),
            -t.Rotation * (MathF.PI / 180f),
            new Vector2(originX, originY),
            new Vector2(pixelsW / texture.Width, pixelsH / texture.Height),
            effects,
            0f);
        return 1;
    }

    private int DrawParticles(SpriteBatch batch, WorldView view, ParticleEmitter emitter)
    {
        var texture = _shapes.For(emitter.Shape);
        var origin = new Vector2(texture.Width / 2f, texture.Height / 2f);
        var count = 0;
        foreach (ref readonly var particle in emitter.Particles)
        {
            var size = emitter.SizeAt(particle) * view.PixelsPerUnit;
            if (size <= 0.5f)
            {
                continue;
            }
            // Fade over the last third of a particle's life.
            var fade = Math.Clamp((1f - particle.Progress) * 3f, 0f, 1f);
            batch.Draw(
                texture,
                view.ToScreen(particle.Position.X, particle.Position.Y),
                null,
                XnaColor.Premultiplied(particle.Color, fade),
                particle.Rotation * (MathF.PI / 180f),
                origin,
                size / texture.Width,
                SpriteEffects.None,
                0f);
            count++;
        }
        return count;
    }

    private int DrawText(SpriteBatch batch, WorldView view, TextMesh text)
    {
        if (string.IsNullOrEmpty(text.Text) || text.Color.A <= 0f)
        {
            return 0;
        }
        var p = text.Transform.Position;
        var pixelSize = text.CharacterSize * view.PixelsPerUnit * MathF.Abs(text.Transform.LossyScale.Y);
        if (pixelSize < 4f || !view.MayBeVisible(p.X, p.Y, text.CharacterSize * text.Text.Length))
        {
            return 0;
        }
        var measured = _text.Measure(text.Text, pixelSize, text.Bold);
        var anchor = view.ToScreen(p.X, p.Y);
        var x = text.Alignment switch
        {
            TextAlignment.Left => anchor.X,
            TextAlignment.Right => anchor.X - measured.X,
            _ => anchor.X - measured.X / 2f,
        };
        var colour = XnaColor.Premultiplied(text.Color);
        Microsoft.Xna.Framework.Color? outline = text.Outline ? XnaColor.Premultiplied(new Platform.Core.Color(0, 0, 0, 0.75f), text.Color.A) : null;
        _text.Draw(batch, text.Text, new Vector2(x, anchor.Y - measured.Y / 2f), pixelSize, colour, text.Bold, outline);
        return 1;
    }

    public void Dispose()
    {
        _lightMap?.Dispose();
        _shaped.Dispose();
    }
}
