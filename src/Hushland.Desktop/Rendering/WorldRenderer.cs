using Hushland.Desktop.Text;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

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
    private readonly BitmapTextures _bitmaps;
    private readonly ShapeTextures _shapes;
    private readonly TextDrawer _text;
    private readonly List<RenderComponent> _drawList = new();
    private readonly List<RenderComponent> _aboveDarkness = new();
    private BlendState? _blend;
    private SamplerState? _sampler;
    private Rectangle _area;
    private Color _tint = Color.White;

    /// <summary>The sprite batch's usual state, drawing only inside the scissor rectangle.</summary>
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.CullCounterClockwiseFace, ScissorTestEnable = true };

    public WorldRenderer(GraphicsDevice device, SvgTextureCache art, BitmapTextures bitmaps, ShapeTextures shapes, TextDrawer text)
    {
        _device = device;
        _art = art;
        _bitmaps = bitmaps;
        _shapes = shapes;
        _text = text;
        _shaped = new LightShapeDrawer(device);
    }

    /// <summary>
    /// Draws the light map first (it needs its own target), then the world onto the back buffer: where
    /// no light reaches, darkened as it is drawn; around the lights, lit by the light map after. What
    /// is marked above the darkness is drawn last, as it is, over the whole screen.
    /// </summary>
    public void Draw(SpriteBatch batch, Engine engine)
    {
        var registry = engine.Rendering;
        var camera = registry.MainCamera;
        var viewport = _device.Viewport;
        var view = new WorldView(camera, viewport.Width, viewport.Height);
        var background = XnaColor.Opaque(camera?.BackgroundColor ?? new Platform.Core.Color(0.1f, 0.1f, 0.12f));
        registry.CollectLights(_lights);
        CollectSorted(registry, dark: _lights.Count > 0);
        if (_lights.Count == 0)
        {
            _device.Clear(background);
            DrawWorld(batch, view, _drawList, viewport.Bounds, Color.White, null);
            return;
        }
        var lit = DrawLightMap(batch, view, registry.Darkness);
        var darkness = XnaColor.Opaque(registry.Darkness);
        _device.Clear(Tint(background, darkness));
        // Outside the lights' bounds the light map is the flat darkness colour. Multiplying every colour
        // drawn there by it gives the same picture as multiplying the finished picture, so that part of
        // the world is drawn darkened, in the strips above, below and beside the lit rectangle.
        DrawWorld(batch, view, _drawList, new Rectangle(0, 0, view.Width, lit.Top), darkness, null);
        DrawWorld(batch, view, _drawList, new Rectangle(0, lit.Bottom, view.Width, view.Height - lit.Bottom), darkness, null);
        DrawWorld(batch, view, _drawList, new Rectangle(0, lit.Top, lit.Left, lit.Height), darkness, null);
        DrawWorld(batch, view, _drawList, new Rectangle(lit.Right, lit.Top, view.Width - lit.Right, lit.Height), darkness, null);
        if (!lit.IsEmpty)
        {
            DrawWorld(batch, view, _drawList, lit, Color.White, background);
            DrawLit(batch, lit);
        }
        DrawWorld(batch, view, _aboveDarkness, viewport.Bounds, Color.White, null);
    }

    /// <summary>
    /// Draws these world renderers, in order, inside <paramref name="area"/> of the screen only, each
    /// colour multiplied by <paramref name="tint"/>, over <paramref name="background"/> when given.
    /// </summary>
    private void DrawWorld(SpriteBatch batch, WorldView view, List<RenderComponent> items, Rectangle area, Color tint, Color? background)
    {
        if (area.Width <= 0 || area.Height <= 0 || (items.Count == 0 && background is null))
        {
            return;
        }
        _area = area;
        _tint = tint;
        _device.ScissorRectangle = area;
        if (background is { } fill)
        {
            Use(batch, BlendState.Opaque, SamplerState.PointClamp);
            batch.Draw(_shapes.Pixel, area, fill);
        }
        foreach (var item in items)
        {
            switch (item)
            {
                case SpriteRenderer s:
                    DrawSprite(batch, view, s);
                    break;
                case ParticleEmitter p:
                    DrawParticles(batch, view, p);
                    break;
                case TextMesh t:
                    DrawText(batch, view, t);
                    break;
            }
        }
        EndBatch(batch);
    }

    /// <summary>A premultiplied colour multiplied by a tint (its alpha kept): what the darkness does to it.</summary>
    private static Color Tint(Color c, Color tint) =>
        tint == Color.White ? c : new Color((c.R * tint.R + 127) / 255, (c.G * tint.G + 127) / 255, (c.B * tint.B + 127) / 255, c.A);

    /// <summary>Draws the next things with this blending and sampling; a change closes the batch so far.</summary>
    private void Use(SpriteBatch batch, BlendState blend, SamplerState sampler)
    {
        if (ReferenceEquals(blend, _blend) && ReferenceEquals(sampler, _sampler))
        {
            return;
        }
        EndBatch(batch);
        batch.Begin(SpriteSortMode.Deferred, blend, sampler, null, Scissored);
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

    /// <summary>The world's renderers in drawing order; in the <paramref name="dark"/>, those above the darkness apart.</summary>
    private void CollectSorted(RenderRegistry registry, bool dark)
    {
        _drawList.Clear();
        _aboveDarkness.Clear();
        var items = registry.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Enabled && item is SpriteRenderer or ParticleEmitter or TextMesh)
            {
                (dark && item.AboveDarkness ? _aboveDarkness : _drawList).Add(item);
            }
        }
        Sort(_drawList);
        Sort(_aboveDarkness);
    }

    /// <summary>
    /// Insertion sort by sorting order: stable (equal orders keep activation order) and fast on the
    /// nearly sorted list that one frame leaves for the next.
    /// </summary>
    private static void Sort(List<RenderComponent> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var x = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].SortingOrder > x.SortingOrder)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = x;
        }
    }

    /// <summary>
    /// The world's pictures with the sizes they are drawn at now (for making them before they are
    /// drawn), the camera as it is.
    /// </summary>
    public void CollectWanted(RenderRegistry registry, List<(SpriteRenderer Renderer, float Pixels, bool Exact)> into)
    {
        var viewport = _device.Viewport;
        var view = new WorldView(registry.MainCamera, viewport.Width, viewport.Height);
        var items = registry.Items;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is SpriteRenderer { Sprite.File: not null } s)
            {
                var scale = s.Transform.LossyScale;
                var size = s.DrawSize * new System.Numerics.Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) / Repeat(s) * view.PixelsPerUnit;
                into.Add((s, MathF.Max(size.X, size.Y), s.TileSize is not null && s.Transform.Rotation == 0f));
            }
        }
    }

    /// <summary>
    /// Makes the particle shapes the scene's emitters draw with, so their first burst waits for nothing:
    /// those switched off too, such as the effects waiting in a round's pools for their first spawn.
    /// </summary>
    public void ReadyShapes(Engine engine)
    {
        foreach (var emitter in engine.FindObjectsOfType<ParticleEmitter>(includeInactive: true))
        {
            _ = _shapes.For(emitter.Shape);
        }
    }

    /// <summary>How many times a sprite's picture repeats across it: a tiled sprite's picture is one tile.</summary>
    private static System.Numerics.Vector2 Repeat(SpriteRenderer s) =>
        s.TileSize is { X: > 0f, Y: > 0f } tile ? s.DrawSize / tile : System.Numerics.Vector2.One;

    private void DrawSprite(SpriteBatch batch, WorldView view, SpriteRenderer s)
    {
        var sprite = s.Sprite;
        if ((sprite?.File is null && sprite?.Texture is null) || s.Color.A <= 0f)
        {
            return;
        }
        var t = s.Transform;
        var p = t.Position;
        var scale = t.LossyScale;
        var size = s.DrawSize * new System.Numerics.Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (size.X <= 0 || size.Y <= 0 || !view.MayTouch(_area, p.X, p.Y, MathF.Max(size.X, size.Y)))
        {
            return;
        }
        var pixelsW = size.X * view.PixelsPerUnit;
        var pixelsH = size.Y * view.PixelsPerUnit;
        var repeat = Repeat(s);
        var tiled = repeat != System.Numerics.Vector2.One;
        // A floor or wall is drawn with its tile made to the pixel and sampled texel for pixel: no
        // filtering for the largest part of the screen. (Turned, it is filtered as usual.)
        var exact = tiled && t.Rotation == 0f && sprite.Texture is null;
        var texture = sprite.Texture is { } pixels ? _bitmaps.Get(pixels) : _art.Get(sprite.File!, MathF.Max(pixelsW / repeat.X, pixelsH / repeat.Y), exact);
        if (texture is null)
        {
            return;
        }
        var colour = Tint(XnaColor.Premultiplied(s.Color), _tint);
        // Texel for pixel only where the tile keeps the picture's shape (a thin wall squeezes it).
        var pointed = exact && MathF.Abs(pixelsW / repeat.X * texture.Height / (pixelsH / repeat.Y * texture.Width) - 1f) < 0.03f;
        // A picture without a see-through pixel, drawn at full alpha, needs no blending: the same
        // result, and the software renderer need not read what is under it.
        Use(batch, colour.A == 255 && _art.IsOpaque(texture) ? BlendState.Opaque : BlendState.AlphaBlend, pointed ? SamplerState.PointWrap : tiled ? SamplerState.LinearWrap : SamplerState.LinearClamp);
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
    }

    private void DrawParticles(SpriteBatch batch, WorldView view, ParticleEmitter emitter)
    {
        var texture = _shapes.For(emitter.Shape);
        var origin = new Vector2(texture.Width / 2f, texture.Height / 2f);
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
                Tint(XnaColor.Premultiplied(particle.Color, fade), _tint),
                particle.Rotation * (MathF.PI / 180f),
                origin,
                size / texture.Width,
                SpriteEffects.None,
                0f);
        }
    }

    private void DrawText(SpriteBatch batch, WorldView view, TextMesh text)
    {
        if (string.IsNullOrEmpty(text.Text) || text.Color.A <= 0f)
        {
            return;
        }
        var p = text.Transform.Position;
        var pixelSize = text.CharacterSize * view.PixelsPerUnit * MathF.Abs(text.Transform.LossyScale.Y);
        if (pixelSize < 4f || !view.MayTouch(_area, p.X, p.Y, text.CharacterSize * text.Text.Length))
        {
            return;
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
        var colour = Tint(XnaColor.Premultiplied(text.Color), _tint);
        Color? outline = text.Outline ? Tint(XnaColor.Premultiplied(new Platform.Core.Color(0, 0, 0, 0.75f), text.Color.A), _tint) : null;
        _text.Draw(batch, text.Text, new Vector2(x, anchor.Y - measured.Y / 2f), pixelSize, colour, text.Bold, outline);
    }
}
