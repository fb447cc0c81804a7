using Hushland.Game.Content.Tiled;

namespace Hushland.Game.Content.Levels;

/// <summary>Where level maps live and how they are named: content/levels/Level_&lt;n&gt;.tmj for scene "Level_&lt;n&gt;".</summary>
public static class LevelFiles
{
    public const string ScenePrefix = "Level_";

    public static string Folder(string contentRoot) => Path.Combine(contentRoot, "levels");

    public static string PathOf(string contentRoot, int level) => Path.Combine(Folder(contentRoot), $"{ScenePrefix}{level}.tmj");

    /// <summary>Level numbers of the maps in the folder, ascending.</summary>
    public static List<int> Numbers(string contentRoot)
    {
        var dir = Folder(contentRoot);
        if (!Directory.Exists(dir))
        {
            return [];
        }
        var numbers = new List<int>();
        foreach (var file in Directory.EnumerateFiles(dir, ScenePrefix + "*.tmj"))
        {
            var stem = Path.GetFileNameWithoutExtension(file)[ScenePrefix.Length..];
            if (int.TryParse(stem, out var n) && n > 0)
            {
                numbers.Add(n);
            }
        }
        numbers.Sort();
        return numbers;
    }

    /// <summary>Reads and parses a level map; a malformed map throws <see cref="MapFormatException"/>.</summary>
    public static LevelLayout Load(string contentRoot, int level) => LevelMapParser.Parse(TiledReader.ReadFile(PathOf(contentRoot, level)));

    /// <summary>Every problem of every map in the folder (format errors included), for level authors and tests.</summary>
    public static List<LevelProblem> CheckAll(string contentRoot)
    {
        var problems = new List<LevelProblem>();
        foreach (var n in Numbers(contentRoot))
        {
            try
            {
                problems.AddRange(LevelChecker.Check(Load(contentRoot, n)));
            }
            catch (MapFormatException e)
            {
                problems.Add(new LevelProblem(e.File, e.Where ?? "map", e.Problem));
            }
        }
        return problems;
    }
}
