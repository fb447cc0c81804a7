using Hushland.Platform.Core;

namespace Hushland.Platform.Tests.Core;

public sealed class ContentRootTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "hushland-content-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    // A player package: the content beside the program.
    [InlineData("game", "game/content/art", "game/content")]
    // A source checkout: the content at the top, the program deep in a build folder.
    [InlineData("src/Desktop/bin/Release/net10.0", "content/data", "content")]
    // A macOS app bundle: the program in Contents/MacOS, the content in Contents/Resources.
    [InlineData("Hushland.app/Contents/MacOS", "Hushland.app/Contents/Resources/content/art", "Hushland.app/Contents/Resources/content")]
    // A folder named content without art or data is not the game's; the search goes on upwards.
    [InlineData("a/b", "a/b/content/notes;content/art", "content")]
    public void The_content_folder_is_found_from_where_the_program_lies(string program, string made, string expected)
    {
        Directory.CreateDirectory(Path.Combine(_root, program));
        foreach (var dir in made.Split(';'))
        {
            Directory.CreateDirectory(Path.Combine(_root, dir));
        }

        Assert.Equal(Path.Combine(_root, expected), ResourceRegistry.FindContentRoot(Path.Combine(_root, program)));
    }
}
