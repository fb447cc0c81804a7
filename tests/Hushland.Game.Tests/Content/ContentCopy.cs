/*
 * Copies the shipped content folder into a uniquely named temp folder when constructed and deletes
 * it on disposal, so a test can damage files there without touching the shipped ones.
 */
using Hushland.Platform.Core;

namespace Hushland.Game.Tests.Content;

/// <summary>A throw-away copy of the shipped content folder, for a test that breaks a file of it.</summary>
public sealed class ContentCopy : IDisposable
{
    public ContentCopy()
    {
        var source = ResourceRegistry.FindContentRoot() ?? throw new InvalidOperationException("no content folder above the test binaries");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the copy loop can already build
    /// its targets from this path.
    /// </summary>
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "hushland-content-" + Guid.NewGuid().ToString("N"));

    public string Data(string catalogue) => Path.Combine(Root, "data", catalogue + ".json");

    public string Level(int level) => Path.Combine(Root, "levels", $"Level_{level}.tmj");

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
