using Hushland.Desktop.Text;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hushland.Desktop.Rendering;

/// <summary>
/// Draws the world through the main camera: sprites, particles and text meshes in sorting order, then
/// darkness with a soft-edged hole at every active light. On a software renderer every pixel filled
/// costs, so pictures that cover what is under them are drawn without blending, repeated tiles in one
/// piece, and the darkness reads its light map only around the lights (see the darkness part).
/// </summary>
internal sealed partial class WorldRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SvgTextureCache _art;
    private readonly ShapeTextures _shapes;
    private readonly TextDrawer _text;
    private readonly List<RenderComponent> _drawList = new();
    private BlendState? _blend;
    private SamplerState? _sampler;

    public WorldRenderer(GraphicsDevice device, SvgTextureCache art, ShapeTextures shapes, TextDrawer text)
    {
        _device = device;
        _art = art;
        _shapes = shapes;
        _text = text;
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
        var lit = dark ? DrawLightMap(batch, view, registry.Darkness) : Rectangle.Empty;

        _device.Clear(XnaColor.Opaque(camera?.BackgroundColor ?? new Platform.Core.Color(0.1f, 0.1f, 0.12f)));
        CollectSorted(registry);
        var drawn = 0;
        foreach (var item in _drawList)
        {
            drawn += item switch
            {
                SpriteRenderer s => DrawSprite(batch, view, s),
                ParticleEmitter p => DrawParticles(batch, view, p),
                TextMesh t => DrawText(batch, view, t),
                _ => 0,
            };
        }
        EndBatch(batch);
        LastDrawCount = drawn;

        if (dark)
        {
            DrawDarkness(batch, view, registry.Darkness, lit);
        }
    }

    /// <summary>Draws the next things with this blending and sampling; a change closes the batch so far.</summary>
    private void Use(SpriteBatch batch, BlendState blend, SamplerState sampler)
    {
        if (ReferenceEquals(blend, _blend) && ReferenceEquals(sampler, _sampler))
        {
            return;
        }
        EndBatch(batch);
        batch.Begin(SpriteSortMode.Deferred, blend, sampler);
        _blend = blend;
        _sampler = sampler;
    }

    private void EndBatch(SpriteBatch batch)
    {
        if (_blend is not null)
        {
            batch.End();
            _blend = null;
            _sampler = null;
        }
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
        if (sprite?.File is null || s.Color.A <= 0f)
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
        // A tiled sprite's picture is made at the size of one tile and repeated across the whole.
        var repeat = s.TileSize is { X: > 0f, Y: > 0f } tile ? s.DrawSize / tile : System.Numerics.Vector2.One;
        var texture = _art.Get(sprite.File, MathF.Max(pixelsW / repeat.X, pixelsH / repeat.Y));
        if (texture is null)
        {
            return 0;
        }
        var colour = XnaColor.Premultiplied(s.Color);
        var tiled = repeat != System.Numerics.Vector2.One;
        // A picture without a see-through pixel, drawn at full alpha, needs no blending: the same
        // result, and the software renderer need not read what is under it.
        Use(batch, colour.A == 255 && _art.IsOpaque(texture) ? BlendState.Opaque : BlendState.AlphaBlend, tiled ? SamplerState.LinearWrap : SamplerState.LinearClamp);
        var source = new Rectangle(0, 0, (int)MathF.Round(texture.Width * repeat.X), (int)MathF.Round(texture.Height * repeat.Y));
        var flipX = s.FlipX ^ (scale.X < 0);
        var flipY = s.FlipY ^ (scale.Y < 0);
        var effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        var pivot = sprite.Pivot;
        var originX = (flipX ? 1f - pivot.X : pivot.X) * source.Width;
        var originY = (flipY ? pivot.Y : 1f - pivot.Y) * source.Height;
        batch.Draw(
            texture,
            view.ToScreen(p.X, p.Y),
            source,
            colour,
            -t.Rotation * (MathF.PI / 180f),
            new Vector2(originX, originY),
            new Vector2(pixelsW / source.Width, pixelsH / source.Height),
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
            Use(batch, BlendState.AlphaBlend, SamplerState.LinearClamp);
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
        Use(batch, BlendState.AlphaBlend, SamplerState.LinearClamp);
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

}
