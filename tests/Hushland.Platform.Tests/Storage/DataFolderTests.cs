/*
 * Checks that DataFolder.Prepare makes a missing folder and returns its full path, or refuses an
 * unusable path with a BadFolder fault and a short message. The tests work below a uniquely named
 * temporary folder, which Dispose removes.
 */
using Hushland.Platform.Storage;

namespace Hushland.Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// Only the name is made here; the folder must not exist yet, or the missing-folder test would
    /// prove less.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "hushland-folder-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir))
        {
            Directory.Delete(_dir, recursive: true);
        }
    }

    [Fact]
    public void A_missing_folder_is_made_with_its_parents()
    {
        var nested = Path.Combine(_dir, "a", "b");

        Assert.Equal(Path.GetFullPath(nested), DataFolder.Prepare(nested));
        Assert.True(Directory.Exists(nested));
    }

    [Theory]
    [InlineData("a file", "is a file")]
    [InlineData("a device", "is a file")]
    [InlineData("a path 6000 characters long", "too long")]
    [InlineData("a folder under a file", "cannot be created")]
    public void A_path_that_cannot_be_a_data_folder_is_refused_in_one_short_line(string what, string says)
    {
        Directory.CreateDirectory(_dir);
        var file = Path.Combine(_dir, "notes.txt");
        File.WriteAllText(file, "not a folder");
        // Windows has no /dev/null, so the device case falls back to the plain file there. The
        // last arm asks for a folder beneath a file.
        var path = what switch
        {
            "a file" => file,
            "a device" => OperatingSystem.IsWindows() ? file : "/dev/null",
            "a path 6000 characters long" => Path.Combine(_dir, new string('a', 6000)),
            _ => Path.Combine(file, "save"),
        };

        var e = Assert.Throws<SaveStoreException>(() => DataFolder.Prepare(path));

        Assert.Equal(SaveStoreFault.BadFolder, e.Fault);
        Assert.Contains(says, e.Message);
        Assert.DoesNotContain('\n', e.Message);
        // One of the paths is over 6000 characters long, so the message cannot quote it whole.
        Assert.True(e.Message.Length < 300, e.Message);
        Assert.Equal("not a folder", File.ReadAllText(file));
    }
}
