using System.Numerics;
using Hushland.Desktop.Rendering;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Testing;

namespace Hushland.Desktop.Tests;

/// <summary>The light map covers only the part of the screen some light reaches; the rest is the flat darkness.</summary>
public class DarknessBoundsTests
{
    // No camera: 8 units up and down from the origin, so 1080 rows are 67.5 pixels a unit, origin at (960, 540).
    private static readonly WorldView View = new(null, 1920, 1080);

    private static Rectangle Bounds(params (float X, float Y, float Radius)[] lights)
    {
        using var engine = TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true });
        var list = new List<Light2D>();
        foreach (var (x, y, radius) in lights)
        {
            var o = engine.CreateObject("Light");
            o.Transform.Position = new Vector3(x, y, 0);
            var light = o.AddComponent<Light2D>();
            light.PointLightOuterRadius = radius;
            list.Add(light);
        }
        var r = WorldRenderer.LightBounds(list, View);
        return new Rectangle(r.X, r.Y, r.Width, r.Height);
    }

    private readonly record struct Rectangle(int X, int Y, int Width, int Height);

    [Fact]
    public void A_light_covers_its_disc_in_whole_pixels_and_two_lights_their_union()
    {
        // Radius 2 units = 135 px about the centre.
        Assert.Equal(new Rectangle(825, 405, 270, 270), Bounds((0, 0, 2)));
        // 0.1 units = 6.75 px: the edges round outwards, so no lit pixel is left out.
        Assert.Equal(new Rectangle(953, 533, 14, 14), Bounds((0, 0, 0.1f)));
        Assert.Equal(new Rectangle(825, 270, 405, 405), Bounds((0, 0, 2), (2, 2, 2)));
    }

    [Fact]
    public void Bounds_stop_at_the_screen_and_lights_that_reach_nothing_add_nothing()
    {
        // 10 units left of the centre (x 285), radius 5 (337.5 px): cut off at the left edge, out to 622.5.
        Assert.Equal(new Rectangle(0, 202, 623, 676), Bounds((-10, 0, 5)));
        Assert.Equal(new Rectangle(0, 0, 0, 0), Bounds((40, 0, 5)));
        Assert.Equal(new Rectangle(0, 0, 0, 0), Bounds((0, 0, 0)));
        Assert.Equal(new Rectangle(0, 0, 1920, 1080), Bounds((0, 0, 40)));
    }

    [Fact]
    public void Only_pictures_without_a_see_through_pixel_count_as_opaque()
    {
        var pixels = Enumerable.Repeat(new byte[] { 10, 20, 30, 255 }, 64).SelectMany(p => p).ToArray();
        Assert.True(ArtRaster.AllOpaque(pixels));
        pixels[4 * 37 + 3] = 254;
        Assert.False(ArtRaster.AllOpaque(pixels));
    }
}
