/*
 * Checks the geometry an image hands to drawing: the filled part of its rectangle with the
 * matching sprite coordinates, the angles of a radial fill, and the sizes taken from a sprite.
 * Every test starts from one image in a fresh scene, sets its properties and reads the result at
 * once.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;

namespace Hushland.Platform.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// Centred on the canvas, so the default 200 × 100 image spans −100 to 100 by −50 to 50.
    /// </summary>
    private static Image Make(float x = 0f, float y = 0f, float w = 200f, float h = 100f)
    {
        var ui = new UIScene();
        return UIBuilder.Image(ui.Canvas, "Bar", Color.White).Place(x, y, w, h);
    }

    /// <summary>
    /// Origin 1 fills from the far end: a quarter of 200 is 50 wide, starting at x 50 and showing u
    /// from 0.75 to 1. Keeping both in step crops the sprite instead of squeezing it. Amounts
    /// outside 0 to 1 are clamped, so −1 gives zero width.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, -100f, -50f, 50f, 100f, 0f, 0f, 0.25f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 50f, -50f, 50f, 100f, 0.75f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, -100f, -50f, 200f, 50f, 0f, 0f, 1f, 0.5f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, -100f, 0f, 200f, 50f, 0f, 0.5f, 1f, 1f)]
    [InlineData(FillMethod.Horizontal, 0, 1.7f, -100f, -50f, 200f, 100f, 0f, 0f, 1f, 1f)] // clamped
    [InlineData(FillMethod.Horizontal, 0, -1f, -100f, -50f, 0f, 100f, 0f, 0f, 0f, 1f)]
    public void A_filled_image_draws_the_filled_part_and_the_matching_part_of_the_sprite(
        FillMethod method, int origin, float amount, float x, float y, float w, float h, float u0, float v0, float u1, float v1)
    {
        var image = Make();
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        var (rect, uvMin, uvMax) = image.GetFillRect();
        Assert.Equal(new UIRect(x, y, w, h), rect);
        Assert.Equal(new Vector2(u0, v0), uvMin);
        Assert.Equal(new Vector2(u1, v1), uvMax);
    }

    /// <summary>
    /// The sweep is 360° × amount, negative when clockwise: a quarter clockwise is −90.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0.25f, -90f, -90f)]
    [InlineData(2, false, 0.5f, 90f, 180f)]
    [InlineData(3, true, 1f, 180f, -360f)]
    public void A_radial_fill_reports_its_start_and_signed_sweep(int origin, bool clockwise, float amount, float start, float sweep)
    {
        var image = Make();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;
        Assert.Equal((start, sweep), image.GetRadialFill());
        // A radial fill keeps the full rectangle; only the angles limit what shows.
        Assert.Equal(image.GetDrawRect(), image.GetFillRect().Rect);
    }

    [Fact]
    public void Native_size_and_preserved_aspect_follow_the_sprite()
    {
        var image = Make(w: 400f, h: 100f);
        image.Sprite = new Sprite("Item/ruby", null, 128f, 64f, pixelsPerUnit: 200f);
        image.PreserveAspect = true; // 2:1 sprite in a 4:1 box: full height, half width, centred by the pivot
        Assert.Equal(new UIRect(-100f, -50f, 200f, 100f), image.GetDrawRect());
        image.SetNativeSize();
        // 128 × 64 pixels at 200 pixels per unit become 64 × 32, which is pixels × 100 / 200.
        Assert.Equal(new Vector2(64f, 32f), image.RectTransform.Size);
        image.Sprite = null;
        // Without a sprite there is no aspect to preserve, so the whole box is drawn.
        Assert.Equal(new UIRect(-32f, -16f, 64f, 32f), image.GetDrawRect());
    }
}
