using Hushland.Game.Content.Levels;
using Hushland.Game.Data;
using Hushland.Platform.Core;

namespace Hushland.Game.Content;

/// <summary>
/// The check the game makes of its installed content before it opens a window: the content folder with
/// its data, art and levels, at least one level map, and catalogues the game can play with. Each
/// problem is one line naming the folder or file; any of them means a broken installation.
/// </summary>
public static class ContentCheck
{
    private static readonly string[] Folders = ["data", "art", "levels"];

    public static string? FirstProblem(Engine engine)
    {
        var root = engine.Resources.ContentRoot;
        if (root is null)
        {
            return "no content folder was found beside the program; reinstall the game";
        }
        foreach (var folder in Folders)
        {
            if (!Directory.Exists(Path.Combine(root, folder)))
            {
                return $"the content folder {root} has no '{folder}' folder; reinstall the game";
            }
        }
        if (LevelFiles.Numbers(root).Count == 0)
        {
            return $"{LevelFiles.Folder(root)} holds no level maps ({LevelFiles.ScenePrefix}<n>.tmj)";
        }
        return CatalogueCheck.Problems(engine).FirstOrDefault();
    }
}
