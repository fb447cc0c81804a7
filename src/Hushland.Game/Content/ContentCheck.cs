using Hushland.Game.Content.Levels;
using Hushland.Game.Data;
using Hushland.Game.Texts;
using Hushland.Platform.Core;

namespace Hushland.Game.Content;

/// <summary>
/// The check the game makes of its installed content before it opens a window: the content folder with
/// its data, art, levels and texts, at least one level map, catalogues the game can play with and the
/// Chinese texts every other language falls back to. Each problem is one line naming the folder or
/// file; any of them means a broken installation. (A damaged English table is only logged: its texts
/// fall back to the Chinese.)
/// </summary>
public static class ContentCheck
{
    private static readonly string[] Folders = ["data", "art", "levels", StringTable.Folder];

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
        var chineseFile = Path.Combine(root, StringTable.Folder, GameTexts.Chinese + ".json");
        var chinese = StringTable.LoadFile(GameTexts.Chinese, chineseFile);
        if (chinese.Entries.Count == 0)
        {
            return chinese.Problems.FirstOrDefault() ?? $"{chineseFile} holds no texts; reinstall the game";
        }
        return CatalogueCheck.Problems(engine).FirstOrDefault();
    }
}
