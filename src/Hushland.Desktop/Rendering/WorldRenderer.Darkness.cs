using Hushland.Platform.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hushland.Desktop.Rendering;

// The darkness: the world is multiplied by a light map that is the darkness colour everywhere except
// around the lights. Only that part is worth a map: it is drawn at full size into a target as large as
// the lights' bounds and multiplied in pixel for pixel; elsewhere the world is drawn darkened (see Draw).
// A full-screen map multiplied over the finished picture was a quarter of the frame on a software renderer.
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
    private const int LightMapStep = 128;

    private readonly List<Light2D> _lights = new();
    private RenderTarget2D? _lightMap;

    /// <summary>
    /// Draws the lights into the light map and gives the screen rectangle it covers (empty when no
    /// light reaches the screen). Each light is its soft disc; a light's shape (such as what walls let
    /// it see) would be drawn here in its place, inside the same bounds.
    /// </summary>
    private Rectangle DrawLightMap(SpriteBatch batch, WorldView view, Platform.Core.Color darkness)
    {
        var bounds = LightBounds(_lights, view);
        if (bounds.IsEmpty)
        {
            return bounds;
        }
        var width = Math.Min(view.Width, RoundUp(bounds.Width));
        var height = Math.Min(view.Height, RoundUp(bounds.Height));
        if (_lightMap is null || _lightMap.Width < bounds.Width || _lightMap.Height < bounds.Height)
        {
            _lightMap?.Dispose();
            _lightMap = new RenderTarget2D(_device, Math.Max(width, _lightMap?.Width ?? 0), Math.Max(height, _lightMap?.Height ?? 0));
        }
        _device.SetRenderTarget(_lightMap);
        _device.Clear(XnaColor.Opaque(darkness));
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
            batch.Draw(disc, view.ToScreen(p.X, p.Y) - offset, null, tint, 0f, new Vector2(disc.Width / 2f, disc.Height / 2f), 2f * radius / disc.Width, SpriteEffects.None, 0f);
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

    /// <summary>Multiplies the world drawn inside <paramref name="lit"/> by the light map, pixel for pixel.</summary>
    private void DrawLit(SpriteBatch batch, Rectangle lit)
    {
        batch.Begin(SpriteSortMode.Deferred, Multiply, SamplerState.PointClamp);
        batch.Draw(_lightMap, lit, new Rectangle(0, 0, lit.Width, lit.Height), Color.White);
        batch.End();
    }

    private static int RoundUp(int pixels) => (pixels + LightMapStep - 1) / LightMapStep * LightMapStep;

    public void Dispose() => _lightMap?.Dispose();
}
