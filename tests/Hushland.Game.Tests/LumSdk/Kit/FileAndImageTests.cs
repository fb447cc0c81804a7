/*
 * Exercises the file store, the picture downloads and the picture conversions, each in a fresh
 * KitWorld. File tests ask for a real data folder, so that paths and written bytes can be checked
 * on disk. The download test puts a StubFetch into the engine's WebFetch, then steps frames so
 * that the coroutines can finish. Checker supplies the small picture that nearly all of these
 * paths start from.
 */
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;
using LumSdk;
using LumSdk.Support;

namespace Hushland.Game.Tests.LumSdk.Kit;

public class FileAndImageTests
{
    /// <summary>
    /// Two opaque colours alternate, and with the default even sides a mirror image in either
    /// direction swaps them, so a picture loaded upside down would not pass a pixel comparison.
    /// </summary>
    internal static PixelTexture Checker(int w = 4, int h = 2)
    {
        var t = new PixelTexture(w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var on = (x + y) % 2 == 0;
                t.SetPixel(x, y, on ? (byte)255 : (byte)0, 40, on ? (byte)0 : (byte)200, 255);
            }
        }
        return t;
    }

    /// <summary>
    /// The rows cover parent folders, absolute paths, both kinds of separator, a drive prefix, a
    /// query string, a Windows device name, an empty name and letters outside ASCII. They are
    /// expected to be refused on whichever system runs the tests, even where that system would
    /// accept the name.
    /// </summary>
    [Theory]
    [InlineData("../save.db")]
    [InlineData("..")]
    [InlineData("...")]
    [InlineData("/etc/passwd")]
    [InlineData("sub/dir.png")]
    [InlineData("a\\b.png")]
    [InlineData("C:evil.png")]
    [InlineData("banner.png?v=2")]
    [InlineData("CON.png")]
    [InlineData("")]
    [InlineData("名字.png")]
    public void Names_that_are_not_plain_file_names_are_refused(string name)
    {
        using var w = new KitWorld(files: true);
        Assert.Null(FileHelper.GetPath(w.Engine, name));
        Assert.False(FileHelper.SaveTextureToFile(w.Engine, Checker(), name));
        // KitWorld only makes up the folder's path, so the folder may not exist. That counts as
        // empty here, since enumerating a missing directory throws.
        Assert.Empty(Directory.Exists(w.DataDirectory) ? Directory.EnumerateFileSystemEntries(w.DataDirectory!, "*", SearchOption.AllDirectories) : []);
    }

    [Fact]
    public void Files_live_in_their_own_folder_of_the_data_folder_and_come_back_as_the_same_pixels()
    {
        using var w = new KitWorld(files: true);
        var path = FileHelper.GetPath(w.Engine, "banner_1.png")!;
        Assert.Equal(Path.Combine(w.DataDirectory!, FileHelper.FolderName, "banner_1.png"), path);
        // A picture named like the save store lands in the files folder, never over the store.
        Assert.Equal(Path.Combine(w.DataDirectory!, FileHelper.FolderName, "save.db"), FileHelper.GetPath(w.Engine, "save.db"));

        var picture = Checker();
        Assert.True(FileHelper.SaveTextureToFile(w.Engine, picture, "banner_1.png"));
        var back = FileHelper.LoadTexture(w.Engine, "banner_1.png", false)!;
        Assert.Equal((4, 2), (back.Width, back.Height));
        // PNG is lossless, so the pixels must match exactly; the JPEG saved below can only be
        // checked by its leading bytes.
        Assert.Equal(picture.Pixels, back.Pixels);
        Assert.True(FileHelper.SaveTextureToFile(w.Engine, picture, "photo.jpg"));
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(FileHelper.GetPath(w.Engine, "photo.jpg")!).Take(2)); // JPEG without ".png" in the name
        Assert.Null(FileHelper.LoadTexture(w.Engine, "missing.png", false));
    }

    [Fact]
    public void A_file_that_is_not_a_picture_loads_as_none_and_an_engine_without_a_data_folder_keeps_no_files()
    {
        using (var w = new KitWorld(files: true))
        {
            var path = FileHelper.GetPath(w.Engine, "broken.png")!;
            // Nothing has been saved in this world yet, and WriteAllText does not create missing
            // folders.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, "not a picture");
            Assert.Null(FileHelper.LoadTexture(w.Engine, "broken.png", false));
        }
        using var memory = new KitWorld(files: false);
        Assert.Null(FileHelper.GetPath(memory.Engine, "banner.png"));
        Assert.False(FileHelper.SaveTextureToFile(memory.Engine, Checker(), "banner.png"));
    }

    [Fact]
    public void Pictures_by_address_come_through_the_fetch_and_only_for_web_addresses()
    {
        using var w = new KitWorld();
        var stub = new StubFetch();
        stub.Answers["https://cdn.example/a.png"] = Checker().EncodeToPNG();
        // The stub has to be in place before the coroutine starts, or the request would go to
        // whatever fetch the engine already holds.
        WebFetch.Of(w.Engine).Fetch = stub;
        // Starts fully transparent, so the alpha of 1 checked later shows that loading also makes
        // the image visible.
        var image = UIBuilder.Image(w.Canvas, "Avatar", new Hushland.Platform.Core.Color(1f, 1f, 1f, 0f));
        var done = 0;
        image.StartCoroutine(LumCommon.LoadImageFromURL(image, "https://cdn.example/a.png", () => done++));
        w.Runner.StepFrames(3);
        Assert.Equal(1, done);
        Assert.Equal((4f, 2f), (image.Sprite!.PixelWidth, image.Sprite.PixelHeight));
        Assert.Equal(1f, image.Color.A);
        Assert.True(w.Engine.Log.Contains("texture != null True"));

        // Starts as a picture and is set to one again after each round: a null then proves that
        // the callback ran, not just that nothing arrived.
        PixelTexture? got = Checker();
        foreach (var address in new[] { "file:///etc/passwd", "/etc/passwd", "ftp://x/a.png", "https://cdn.example/missing.png" })
        {
            image.StartCoroutine(LumCommon.DownloadImageFromURL(w.Engine, address, t => got = t));
            w.Runner.StepFrames(2);
            Assert.Null(got);
            got = Checker();
        }
        // Both https addresses were asked for, in order, even the one without an answer; the file,
        // bare path and ftp addresses were turned down before reaching the fetch.
        Assert.Equal(["https://cdn.example/a.png", "https://cdn.example/missing.png"], stub.Asked);
    }

    [Fact]
    public void Base64_pictures_and_resizing()
    {
        using var w = new KitWorld();
        var image = UIBuilder.Image(w.Canvas, "Photo", new Hushland.Platform.Core.Color(1f, 1f, 1f, 0.2f));
        var base64 = LumCommon.ConvertTexture2DBase64(Checker(), isJPG: false);
        image.StartCoroutine(LumCommon.LoadImageFromBase64(image, base64, true, 0.5f));
        // The half-second delay is still running after 0.4 s and has passed after 0.6 s in total.
        w.Runner.StepSeconds(0.4);
        Assert.Null(image.Sprite);
        w.Runner.StepSeconds(0.2);
        Assert.Equal(4f, image.Sprite!.PixelWidth);
        Assert.Equal(1f, image.Color.A);
        image.StartCoroutine(LumCommon.LoadImageFromBase64(image, "@@@", true, 0f));
        w.Runner.StepFrame();
        Assert.Equal(4f, image.Sprite!.PixelWidth); // not a picture: nothing changes

        var big = LumCommon.ResizeTexture2D(Checker(), 8, 4);
        Assert.Equal((8, 4), (big.Width, big.Height));
        var sprite = LumCommon.ConvertTexture2DSprite(big, "named");
        Assert.Equal(("named", 0.5f, 0.5f), (sprite.Path, sprite.Pivot.X, sprite.Pivot.Y));
    }
}
