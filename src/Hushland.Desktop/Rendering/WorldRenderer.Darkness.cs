using Hushland.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hushland.Desktop.Rendering;

// The darkness: the world is multiplied by a light map that is the darkness colour everywhere except
// around the lights. Only that part is worth a map: it is drawn at half size into a target as large as
// the lights' bounds and multiplied in, each of its pixels over two by two of the screen's without
// filtering (the lights are soft: the steps are a few levels of 255); elsewhere the world is drawn
// darkened (see Draw). A full-screen map multiplied over the finished picture was a quarter of the
// frame on a software renderer, and a full-size one over the lights' bounds an eighth.
internal sealed partial class WorldRenderer
{
    private static readonly BlendState Multiply = new()
    {
        ColorSourceBlend = Blend.DestinationColor,
        ColorDestinationBlend = Blend.Zero,
        ColorBlendFunction = BlendFunction.Add,
        AlphaSourceBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.One,
    };

    /// <summary>The light map grows in steps of this many pixels a side, so a light moving or growing does not remake it every frame.</summary>
    private const int LightMapStep = 64;

    /// <summary>Screen pixels a side for each light-map pixel.</summary>
    private const int LightMapDivisor = 2;

    private readonly List<Light2D> _lights = new();
    private readonly LightShapeDrawer _shaped;
    private RenderTarget2D? _lightMap;

    /// <summary>
    /// Draws the lights into the light map and gives the screen rectangle it covers (empty when no
    /// light reaches the screen). Each light is its soft disc, cut to what the walls let it see where
    /// the game gives it that outline; either lies inside the disc's bounds.
    /// </summary>
    private Rectangle DrawLightMap(SpriteBatch batch, WorldView view, Platform.Core.Color darkness)
    {
        var bounds = LightBounds(_lights, view);
        if (bounds.IsEmpty)
        {
            return bounds;
        }
        var (mapWidth, mapHeight) = MapSize(bounds);
        if (_lightMap is null || _lightMap.Width < mapWidth || _lightMap.Height < mapHeight)
        {
            var most = MapSize(new Rectangle(0, 0, view.Width, view.Height));
            var width = Math.Min(most.Width, Math.Max(RoundUp(mapWidth), _lightMap?.Width ?? 0));
            var height = Math.Min(most.Height, Math.Max(RoundUp(mapHeight), _lightMap?.Height ?? 0));
            _lightMap?.Dispose();
            _lightMap = new RenderTarget2D(_device, width, height);
        }
        _device.SetRenderTarget(_lightMap);
        _device.Clear(XnaColor.Opaque(darkness));
        _shaped.BeginFrame();
        batch.Begin(SpriteSortMode.Deferred, BlendState.Additive, SamplerState.LinearClamp);
        var offset = new Vector2(bounds.X, bounds.Y);
        var disc = _shapes.LightDisc;
        foreach (var light in _lights)
        {
            var radius = light.PointLightOuterRadius * view.PixelsPerUnit;
            if (radius <= 0)
            {
                continue;
            }
            var p = light.Transform.Position;
            var tint = XnaColor.Premultiplied(light.Color, Math.Clamp(light.Intensity, 0f, 1f));
            light.RequestShape();
            if (light.Shape is { } outline)
            {
                // What walls leave of the light: its own triangles, between the batch's sprites.
                batch.End();
                _shaped.Draw(light, outline, view, disc, tint, 1f / LightMapDivisor, offset / LightMapDivisor);
                batch.Begin(SpriteSortMode.Deferred, BlendState.Additive, SamplerState.LinearClamp);
                continue;
            }
            batch.Draw(disc, (view.ToScreen(p.X, p.Y) - offset) / LightMapDivisor, null, tint, 0f, new Vector2(disc.Width / 2f, disc.Height / 2f), 2f * radius / LightMapDivisor / disc.Width, SpriteEffects.None, 0f);
        }
        batch.End();
        _device.SetRenderTarget(null);
        return bounds;
    }

    /// <summary>The part of the screen, in whole pixels, that some light's disc reaches (empty when none does).</summary>
    internal static Rectangle LightBounds(List<Light2D> lights, WorldView view)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var light in lights)
        {
            var radius = light.PointLightOuterRadius * view.PixelsPerUnit;
            if (radius <= 0)
            {
                continue;
            }
            var p = light.Transform.Position;
            var c = view.ToScreen(p.X, p.Y);
            left = MathF.Min(left, c.X - radius);
            top = MathF.Min(top, c.Y - radius);
            right = MathF.Max(right, c.X + radius);
            bottom = MathF.Max(bottom, c.Y + radius);
        }
        var x0 = (int)MathF.Floor(Math.Max(left, 0f));
        var y0 = (int)MathF.Floor(Math.Max(top, 0f));
        var x1 = (int)MathF.Ceiling(Math.Min(right, view.Width));
        var y1 = (int)MathF.Ceiling(Math.Min(bottom, view.Height));
        return x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : Rectangle.Empty;
    }

    /// <summary>Multiplies the world drawn inside <paramref name="lit"/> by the light map.</summary>
    private void DrawLit(SpriteBatch batch, Rectangle lit)
    {
        var (width, height) = MapSize(lit);
        batch.Begin(SpriteSortMode.Deferred, Multiply, SamplerState.PointClamp);
        batch.Draw(_lightMap, lit, new Rectangle(0, 0, width, height), Color.White);
        batch.End();
    }

    /// <summary>The light-map pixels that cover <paramref name="area"/> of the screen.</summary>
    private static (int Width, int Height) MapSize(Rectangle area) =>
        ((area.Width + LightMapDivisor - 1) / LightMapDivisor, (area.Height + LightMapDivisor - 1) / LightMapDivisor);

    private static int RoundUp(int pixels) => (pixels + LightMapStep - 1) / LightMapStep * LightMapStep;

    public void Dispose()
    {
        _lightMap?.Dispose();
        _shaped.Dispose();
    }
}
