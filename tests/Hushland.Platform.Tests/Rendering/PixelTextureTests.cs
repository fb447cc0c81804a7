/*
 * Checks that a PixelTexture survives encoding and decoding, rejects bytes that are no picture
 * without changing, and blends neighbouring pixels when resized. The encoding tests share the
 * small picture made by Gradient.
 */
using Hushland.Platform.Rendering;

namespace Hushland.Platform.Tests.Rendering;

public class PixelTextureTests
{
    private static PixelTexture Gradient()
    {
        var t = new PixelTexture(3, 2);
        for (var y = 0; y < 2; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                // Red follows x, green follows y and alpha falls with x, so swapped axes or a lost
                // alpha would show. The last pixel, (2, 1), is 200, 200, 30, 155.
                t.SetPixel(x, y, (byte)(x * 100), (byte)(y * 200), 30, (byte)(255 - x * 50));
            }
        }
        return t;
    }

    [Fact]
    public void Png_keeps_every_pixel_and_its_alpha()
    {
        var picture = Gradient();
        var back = PixelTexture.Decode(picture.EncodeToPNG())!;
        Assert.Equal((3, 2), (back.Width, back.Height));
        Assert.Equal(picture.Pixels, back.Pixels);
        Assert.Equal(((byte)200, (byte)200, (byte)30, (byte)155), back.GetPixel(2, 1));
    }

    [Fact]
    public void Jpeg_decodes_to_the_same_size_and_loading_bytes_that_are_no_picture_changes_nothing()
    {
        var picture = Gradient();
        var jpeg = picture.EncodeToJPG(90);
        Assert.Equal([0xFF, 0xD8], jpeg.Take(2));
        var back = PixelTexture.Decode(jpeg)!;
        // JPEG is lossy and carries no alpha, so only the size is compared.
        Assert.Equal((3, 2), (back.Width, back.Height));
        Assert.Null(PixelTexture.Decode([]));
        Assert.Null(PixelTexture.Decode("GIF89a but not really"u8));
        var version = picture.Version;
        Assert.False(picture.LoadImage("<html>"u8));
        Assert.Equal((3, version), (picture.Width, picture.Version));
        Assert.True(picture.LoadImage(new PixelTexture(5, 4).EncodeToPNG()));
        // A successful load takes on the new size and raises Version by exactly one; the refused
        // load above left it alone.
        Assert.Equal((5, 4, version + 1), (picture.Width, picture.Height, picture.Version));
    }

    [Fact]
    public void Resizing_samples_between_pixels()
    {
        var two = new PixelTexture(2, 1);
        two.SetPixel(0, 0, 0, 0, 0, 255);
        two.SetPixel(1, 0, 200, 0, 0, 255);
        var wide = two.Resized(4, 1);
        // The new pixel centres fall at -0.25, 0.25, 0.75 and 1.25 in source pixels: the outer two
        // clamp to the edges, the inner two blend to 50 and 150.
        Assert.Equal([0, 50, 150, 200], Enumerable.Range(0, 4).Select(x => (int)wide.GetPixel(x, 0).R));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PixelTexture(0, 3));
    }
}
