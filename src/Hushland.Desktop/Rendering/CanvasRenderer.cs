using Hushland.Desktop.Text;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Color = Microsoft.Xna.Framework.Color;

namespace Hushland.Desktop.Rendering;

/// <summary>
/// Draws the user-interface canvases over the world, bottom canvas first, each graphic in hierarchy
/// order: images (stretched, filled or radial), and labels from their laid-out rich-text segments.
/// </summary>
internal sealed partial class CanvasRenderer : IDisposable
{
    private const int RadialSegments = 48;

    private readonly GraphicsDevice _device;
    private readonly SvgTextureCache _art;
    private readonly BitmapTextures _bitmaps;
    private readonly ShapeTextures _shapes;
    private readonly TextDrawer _text;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Graphic> _graphics = new();
    private readonly List<UIRect?> _clips = new();
    private BasicEffect? _effect;
    private readonly VertexPositionColorTexture[] _fan = new VertexPositionColorTexture[(RadialSegments + 2) * 3];
    private readonly List<UIVertex> _mesh = new();
    private bool _batchOpen;

    public CanvasRenderer(GraphicsDevice device, SvgTextureCache art, BitmapTextures bitmaps, ShapeTextures shapes, TextDrawer text)
    {
        _device = device;
        _art = art;
        _bitmaps = bitmaps;
        _shapes = shapes;
        _text = text;
    }

    public void Draw(SpriteBatch batch, Engine engine)
    {
        engine.UI.CollectCanvases(_canvases);
        foreach (var canvas in _canvases)
        {
            canvas.CollectGraphics(_graphics, _clips);
            if (_graphics.Count == 0)
            {
                continue;
            }
            var root = canvas.RootCanvas;
            Begin(batch);
            for (var i = 0; i < _graphics.Count; i++)
            {
                var g = _graphics[i];
                if (!ClipTo(batch, root, g, _clips[i]))
                {
                    continue;
                }
                switch (g)
                {
                    case Image image:
                        DrawImage(batch, root, image);
                        break;
                    case Label label:
                        DrawLabel(batch, root, label, null);
                        break;
                }
            }
            End(batch);
            Unclip();
        }
    }

    /// <summary>The pictures on the canvases with the sizes they are drawn at now (for making them before they are drawn).</summary>
    public void CollectWanted(Engine engine, List<(string File, float Pixels, bool Exact)> into)
    {
        engine.UI.CollectCanvases(_canvases);
        foreach (var canvas in _canvases)
        {
            canvas.CollectGraphics(_graphics);
            foreach (var g in _graphics)
            {
                if (g is Image { Sprite.File: { } file } image)
                {
                    into.Add((file, PixelSize(canvas.RootCanvas, image), false));
                }
            }
        }
    }

    /// <summary>
    /// Draws every label's text once, out of sight, before anything else of the frame is drawn: the
    /// glyphs seen for the first time are made and uploaded while the device has nothing queued (an
    /// upload waits for everything queued before it to be drawn). With <paramref name="hiddenToo"/>, also
    /// the labels that are hidden now and shown later in the scene (a round's notices): their first
    /// showing would otherwise make their glyphs mid-play, a frame several times as long as the others.
    /// </summary>
    public void ReadyText(SpriteBatch batch, Engine engine, bool hiddenToo)
    {
        engine.UI.CollectCanvases(_canvases);
        batch.Begin();
        foreach (var canvas in _canvases)
        {
            canvas.CollectGraphics(_graphics);
            foreach (var g in _graphics)
            {
                if (g is Label label)
                {
                    DrawLabel(batch, canvas.RootCanvas, label, OutOfSight);
                }
            }
            if (hiddenToo)
            {
                foreach (var label in canvas.GameObject.GetComponentsInChildren<Label>(includeInactive: true))
                {
                    if (!label.IsActiveAndEnabled)
                    {
                        DrawLabel(batch, canvas.RootCanvas, label, OutOfSight);
                    }
                }
            }
        }
        batch.End();
    }

    /// <summary>Where text is drawn to be readied and not seen.</summary>
    private static readonly Vector2 OutOfSight = new(-100_000f, -100_000f);

    private static float PixelSize(Canvas root, Image image)
    {
        var rect = image.GetDrawRect();
        return MathF.Max(rect.Width, rect.Height) * root.ScaleFactor;
    }

    private void Begin(SpriteBatch batch)
    {
        if (!_batchOpen)
        {
            batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Rasterizer);
            _batchOpen = true;
        }
    }

    private void End(SpriteBatch batch)
    {
        if (_batchOpen)
        {
            batch.End();
            _batchOpen = false;
        }
    }

    private void DrawImage(SpriteBatch batch, Canvas root, Image image)
    {
        var colour = XnaColor.Premultiplied(image.GetDrawColor());
        if (colour.A == 0)
        {
            return;
        }
        var sprite = image.Sprite;
        var texture = sprite?.Texture is { } pixels ? _bitmaps.Get(pixels) ?? _shapes.Pixel
            : sprite?.File is { } file ? _art.Get(file, PixelSize(root, image)) ?? _shapes.Pixel
            : _shapes.Pixel;
        if (image is { IsFilled: true, FillMethod: FillMethod.Radial360 })
        {
            DrawRadial(batch, root, image, texture, colour);
            return;
        }
        if (image.BuildMesh(_mesh))
        {
            DrawMesh(batch, root, image, texture);
            return;
        }
        var (fillRect, uvMin, uvMax) = image.GetFillRect();
        if (fillRect.Width <= 0 || fillRect.Height <= 0)
        {
            return;
        }
        // Canvas v runs bottom to top, texture rows top to bottom.
        var source = new Rectangle(
            (int)MathF.Round(uvMin.X * texture.Width),
            (int)MathF.Round((1f - uvMax.Y) * texture.Height),
            Math.Max(1, (int)MathF.Round((uvMax.X - uvMin.X) * texture.Width)),
            Math.Max(1, (int)MathF.Round((uvMax.Y - uvMin.Y) * texture.Height)));
        DrawRotated(batch, root, image, texture, source, fillRect, colour);
    }

    /// <summary>Draws a part of a texture into a canvas rectangle, turned about the graphic's pivot.</summary>
    private static void DrawRotated(SpriteBatch batch, Canvas root, Graphic g, Texture2D texture, Rectangle source, UIRect rect, Color colour)
    {
        var rotation = g.GetDrawRotation();
        var scale = root.ScaleFactor;
        var screen = root.ToScreenRect(rect);
        if (rotation == 0f)
        {
            // Round the edges, not the size: neighbouring images then share their edge pixel and tile without seams.
            var left = (int)MathF.Round(screen.X);
            var top = (int)MathF.Round(screen.Y);
            var right = (int)MathF.Round(screen.X + screen.Width);
            var bottom = (int)MathF.Round(screen.Y + screen.Height);
            batch.Draw(texture, new Rectangle(left, top, right - left, bottom - top), source, colour);
            return;
        }
        // Rotate about the graphic's pivot: find the pivot on screen, draw from there.
        var pivot = g.RectTransform.Pivot;
        var full = g.GetDrawRect();
        var pivotCanvas = new System.Numerics.Vector2(full.X + full.Width * pivot.X, full.Y + full.Height * pivot.Y);
        var pivotScreen = root.CanvasToScreen(pivotCanvas);
        var origin = new Vector2(
            (pivotCanvas.X - rect.X) / rect.Width * source.Width,
            (1f - (pivotCanvas.Y - rect.Y) / rect.Height) * source.Height);
        batch.Draw(texture, new Vector2(pivotScreen.X, pivotScreen.Y), source, colour, -rotation * (MathF.PI / 180f), origin,
            new Vector2(rect.Width * scale / source.Width, rect.Height * scale / source.Height), SpriteEffects.None, 0f);
    }

    private void DrawRadial(SpriteBatch batch, Canvas root, Image image, Texture2D texture, Color colour)
    {
        var (start, sweep) = image.GetRadialFill();
        if (MathF.Abs(sweep) < 0.01f)
        {
            return;
        }
        var r = image.GetDrawRect();
        var centre = new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        var segments = Math.Max(2, (int)MathF.Ceiling(RadialSegments * MathF.Abs(sweep) / 360f));
        var n = 0;
        // A fan from the centre; each outer point is pushed to the rectangle's edge so the pie covers
        // the whole picture, not just its inscribed ellipse.
        VertexPositionColorTexture Vertex(System.Numerics.Vector2 canvasPoint)
        {
            var s = root.CanvasToScreen(canvasPoint);
            var u = (canvasPoint.X - r.X) / r.Width;
            var v = 1f - (canvasPoint.Y - r.Y) / r.Height;
            return new VertexPositionColorTexture(new Vector3(s.X, s.Y, 0), colour, new Vector2(u, v));
        }
        System.Numerics.Vector2 Edge(float degrees)
        {
            var a = degrees * (MathF.PI / 180f);
            var d = new System.Numerics.Vector2(MathF.Cos(a) * r.Width / 2, MathF.Sin(a) * r.Height / 2);
            var k = 1f / MathF.Max(MathF.Abs(MathF.Cos(a)), MathF.Abs(MathF.Sin(a)));
            return centre + d * k;
        }
        for (var i = 0; i < segments; i++)
        {
            var a0 = start + sweep * i / segments;
            var a1 = start + sweep * (i + 1) / segments;
            _fan[n++] = Vertex(centre);
            _fan[n++] = Vertex(Edge(a0));
            _fan[n++] = Vertex(Edge(a1));
        }
        DrawTriangles(batch, texture, n);
    }

    /// <summary>A mesh a modifier changed (a gradient): its own vertex colours, with the tint and the groups' alpha.</summary>
    private void DrawMesh(SpriteBatch batch, Canvas root, Image image, Texture2D texture)
    {
        var tint = image.TintColor;
        var alpha = CanvasGroup.AlphaOf(image.GameObject);
        var n = 0;
        VertexPositionColorTexture Vertex(UIVertex v)
        {
            var s = root.CanvasToScreen(v.Position);
            var c = v.Color * tint;
            return new VertexPositionColorTexture(new Vector3(s.X, s.Y, 0), XnaColor.Premultiplied(c.WithAlpha(c.A * alpha)), new Vector2(v.Uv.X, 1f - v.Uv.Y));
        }
        // A fan over the mesh's outline: the quad's two triangles, or more for a modifier that adds corners.
        for (var i = 1; i + 1 < _mesh.Count && n + 3 <= _fan.Length; i++)
        {
            _fan[n++] = Vertex(_mesh[0]);
            _fan[n++] = Vertex(_mesh[i]);
            _fan[n++] = Vertex(_mesh[i + 1]);
        }
        DrawTriangles(batch, texture, n);
    }

    private void DrawTriangles(SpriteBatch batch, Texture2D texture, int n)
    {
        End(batch);
        var vp = _device.Viewport;
        // Made at the first radial fill: most screens have none, and making it costs the start a little.
        _effect ??= new BasicEffect(_device) { TextureEnabled = true, VertexColorEnabled = true };
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, vp.Width, vp.Height, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _effect.Texture = texture;
        _device.BlendState = BlendState.AlphaBlend;
        _device.RasterizerState = Rasterizer;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _fan, 0, n / 3);
        }
        Begin(batch);
    }

    public void Dispose() => _effect?.Dispose();
}
