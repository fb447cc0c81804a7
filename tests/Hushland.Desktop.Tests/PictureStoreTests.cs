/*
 * Checks PictureStore, which keeps recorded Skia pictures on disk under the source file they came
 * from. The tests save a small drawn square against a file and load it again after changing the
 * file, damaging the entry or altering the folder's stamp. The text in the .svg files only gives
 * the store something to identify; the saved picture is not made from it.
 */
using Hushland.Desktop.Rendering;
using SkiaSharp;

namespace Hushland.Desktop.Tests;

public sealed class PictureStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "hushland-pictures-" + Guid.NewGuid().ToString("N"));

    public PictureStoreTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The caller owns the returned picture and must dispose it. Its bounds are the full recording
    /// area, not the drawn shape: at size 40 the square runs from 2 to 38, yet CullRect is 0 to 40.
    /// </summary>
    private static SKPicture Square(float size)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(new SKRect(0, 0, size, size));
        using var paint = new SKPaint { Color = SKColors.OrangeRed };
        canvas.DrawRect(2, 2, size - 4, size - 4, paint);
        return recorder.EndRecording();
    }

    [Fact]
    public void A_kept_picture_comes_back_until_its_file_changes()
    {
        var file = Path.Combine(_dir, "box.svg");
        File.WriteAllText(file, "<svg/>");
        // The store's folder does not exist yet, so the first Load must answer null instead of
        // throwing.
        var store = new PictureStore(Path.Combine(_dir, "store"));
        Assert.Null(store.Load(file));

        using (var picture = Square(40))
        {
            store.Save(file, picture);
        }
        using (var back = store.Load(file))
        {
            Assert.NotNull(back);
            Assert.Equal(new SKRect(0, 0, 40, 40), back!.CullRect);
        }

        // A new version of the file (another length) has no entry yet.
        File.WriteAllText(file, "<svg width='2'/>");
        // The file has grown from 6 characters to 16, so the entry saved for the old version must
        // no longer be found.
        Assert.Null(store.Load(file));
    }

    [Fact]
    public void A_damaged_entry_or_no_folder_gives_nothing_and_a_new_save_mends_it()
    {
        var file = Path.Combine(_dir, "tile.svg");
        File.WriteAllText(file, "<svg/>");
        var folder = Path.Combine(_dir, "store");
        var store = new PictureStore(folder);
        using (var picture = Square(16))
        {
            store.Save(file, picture);
        }
        // One save leaves one .skp entry; the pattern passes over the stamp file that is kept in
        // the same folder.
        var entry = Directory.GetFiles(folder, "*.skp").Single();
        File.WriteAllBytes(entry, [1, 2, 3, 4, 5]);
        Assert.Null(store.Load(file));

        using (var picture = Square(16))
        {
            store.Save(file, picture);
        }
        using var mended = store.Load(file);
        Assert.NotNull(mended);

        // With no folder the store does nothing: Save must not throw, and Load finds nothing even
        // straight after it.
        var none = new PictureStore(null);
        none.Save(file, mended!);
        Assert.Null(none.Load(file));
    }

    [Fact]
    public void A_folder_is_current_once_this_build_has_kept_or_found_a_picture_in_it()
    {
        var file = Path.Combine(_dir, "cat.svg");
        File.WriteAllText(file, "<svg/>");
        var folder = Path.Combine(_dir, "store");
        // Each check makes a new store, so the answer has to come from the folder and not from
        // what an earlier instance remembers.
        Assert.False(new PictureStore(folder).IsCurrent);
        Assert.False(new PictureStore(null).IsCurrent);

        using (var picture = Square(8))
        {
            new PictureStore(folder).Save(file, picture);
        }
        Assert.True(new PictureStore(folder).IsCurrent);

        // Last used by another build (other art, or another drawing library): the reader is readied
        // again, until this build finds a picture there.
        File.WriteAllText(Path.Combine(folder, "stamp"), "0.0.1|1.0.0.0");
        Assert.False(new PictureStore(folder).IsCurrent);
        // An old stamp does not void the entries: Load still finds the picture, and that success
        // alone makes the folder current again, without a save.
        using (var found = new PictureStore(folder).Load(file))
        {
            Assert.NotNull(found);
        }
        Assert.True(new PictureStore(folder).IsCurrent);
    }
}
