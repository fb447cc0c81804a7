/*
 * Draws a few white shapes in memory and uploads them as textures. Each shape is a function that
 * takes a point in a square from -1 to 1 and gives its coverage from 0 to 1; Make samples it once
 * per texel. Apart from the plain pixel, a texture is built on the first read of its property and
 * then held in its field until Dispose.
 */
using Hushland.Platform.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace Hushland.Desktop.Rendering;

/// <summary>Small white textures made in code: particle shapes, the light's soft disc and a plain pixel.</summary>
internal sealed class ShapeTextures : IDisposable
{
    private const int Size = 64;

    private readonly GraphicsDevice _device;
    private Texture2D? _circle;
    private Texture2D? _square;
    private Texture2D? _star;
    private Texture2D? _spark;
    private Texture2D? _lightDisc;

    public ShapeTextures(GraphicsDevice device)
    {
        _device = device;
        Pixel = new Texture2D(device, 1, 1);
        Pixel.SetData([Microsoft.Xna.Framework.Color.White]);
    }

    public Texture2D Pixel { get; }

    // The shapes are made when first drawn: the home screen needs none of them.
    public Texture2D Circle => _circle ??= Make(_device, (x, y) => Coverage(MathF.Sqrt(x * x + y * y), 1f));

    /// <summary>
    /// The larger of the two distances gives a square outline; the edge at 0.9 leaves about three
    /// clear texels on each side.
    /// </summary>
    public Texture2D Square => _square ??= Make(_device, (x, y) => Coverage(MathF.Max(MathF.Abs(x), MathF.Abs(y)), 0.9f));

    public Texture2D Star => _star ??= Make(_device, StarCoverage);

    /// <summary>
    /// The outline 4|x| + |y| = 1 is a thin upright diamond, reaching 1 up and down but only 0.25
    /// sideways.
    /// </summary>
    public Texture2D Spark => _spark ??= Make(_device, (x, y) => Coverage(MathF.Abs(x) * 4f + MathF.Abs(y), 1f));

    /// <summary>White out to half its radius, then fading smoothly to nothing at the rim.</summary>
    public Texture2D LightDisc => _lightDisc ??= MakeLight(_device, 256);

    public Texture2D For(ParticleShape shape) => shape switch
    {
        ParticleShape.Circle => Circle,
        ParticleShape.Star => Star,
        ParticleShape.Spark => Spark,
        _ => Square,
    };

    /// <summary>
    /// Size / 2 turns the distance into texels, so the edge fades over one texel, inward: half a
    /// texel inside gives 0.5, on the edge 0.
    /// </summary>
    private static float Coverage(float distance, float edge) => Math.Clamp((edge - distance) * Size / 2f, 0f, 1f);

    private static float StarCoverage(float x, float y)
    {
        // At angle 0 the cosine below is 1 and the limit 1, a point; at 36 degrees it is 0 and the
        // limit 0.45, a notch.
        var angle = MathF.Atan2(y, x);
        var r = MathF.Sqrt(x * x + y * y);
        // Five points: the radius swings between 0.45 and 1 around the circle.
        var limit = 0.45f + 0.55f * MathF.Pow(MathF.Abs(MathF.Cos(angle * 2.5f)), 3f);
        return Coverage(r, limit);
    }

    private static Texture2D Make(GraphicsDevice device, Func<float, float, float> coverage)
    {
        var data = new Microsoft.Xna.Framework.Color[Size * Size];
        for (var j = 0; j < Size; j++)
        {
            for (var i = 0; i < Size; i++)
            {
                // Sampling at texel centres keeps the shape symmetric: the first and last columns
                // fall at -0.984 and 0.984.
                var x = (i + 0.5f) / Size * 2f - 1f;
                var y = (j + 0.5f) / Size * 2f - 1f;
                var a = coverage(x, y);
                // Colour is scaled along with alpha, as premultiplied blending expects.
                data[j * Size + i] = new Microsoft.Xna.Framework.Color(a, a, a, a);
            }
        }
        var texture = new Texture2D(device, Size, Size);
        texture.SetData(data);
        return texture;
    }

    private static Texture2D MakeLight(GraphicsDevice device, int size)
    {
        var data = new Microsoft.Xna.Framework.Color[size * size];
        for (var j = 0; j < size; j++)
        {
            for (var i = 0; i < size; i++)
            {
                var x = (i + 0.5f) / size * 2f - 1f;
                var y = (j + 0.5f) / size * 2f - 1f;
                var r = MathF.Sqrt(x * x + y * y);
                // Halfway through the fade, at r = 0.75, this gives 0.5.
                var v = r >= 1f ? 0f : 1f - SmoothStep(0.5f, 1f, r);
                data[j * size + i] = new Microsoft.Xna.Framework.Color(v, v, v, v);
            }
        }
        var texture = new Texture2D(device, size, size);
        texture.SetData(data);
        return texture;
    }

    private static float SmoothStep(float a, float b, float t)
    {
        t = Math.Clamp((t - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public void Dispose()
    {
        Pixel.Dispose();
        // Through the fields, since reading a property would make a texture only to dispose of it.
        _circle?.Dispose();
        _square?.Dispose();
        _star?.Dispose();
        _spark?.Dispose();
        _lightDisc?.Dispose();
    }
}
