using Hushland.Game.Data;

namespace Hushland.Game.Content.Levels;

/// <summary>
/// The levels the game can play: those the level catalogue lists (rounds look their record up in its
/// first world) and that have a map. A level with only one of the two cannot be played.
/// </summary>
public static class LevelSet
{
    /// <summary>The level numbers the catalogue's first world lists, ascending, each once.</summary>
    public static List<int> Catalogued(InitData? catalogue) =>
        catalogue?.FindWorld(1)?.ListOfLevels.Where(l => l is not null).Select(l => l.level).Distinct().Order().ToList() ?? [];

    /// <summary>The levels with both a catalogue record and a map, ascending.</summary>
    public static List<int> Playable(string? contentRoot, InitData? catalogue) =>
        contentRoot is null ? [] : Catalogued(catalogue).Intersect(LevelFiles.Numbers(contentRoot)).Order().ToList();

    /// <summary>A catalogue level without a map and a map without a catalogue record, one problem each.</summary>
    public static List<LevelProblem> Mismatches(string contentRoot, InitData? catalogue)
    {
        var maps = LevelFiles.Numbers(contentRoot);
        var listed = Catalogued(catalogue);
        var problems = new List<LevelProblem>();
        foreach (var n in listed.Except(maps))
        {
            problems.Add(new LevelProblem($"data/{InitData.ResourcePath}.json", $"level {n}", $"has no map ({Path.GetFileName(LevelFiles.PathOf(contentRoot, n))} is missing)"));
        }
        foreach (var n in maps.Except(listed))
        {
            problems.Add(new LevelProblem(Path.GetFileName(LevelFiles.PathOf(contentRoot, n)), "map", $"level {n} has no record in the level catalogue (data/{InitData.ResourcePath}.json)"));
        }
        return problems;
    }

    /// <summary>Why level <paramref name="level"/> cannot be played, in one line, or null when it can.</summary>
    public static string? WhyNotPlayable(int level, string? contentRoot, InitData? catalogue)
    {
        var playable = Playable(contentRoot, catalogue);
        if (playable.Contains(level))
        {
            return null;
        }
        var hasMap = contentRoot is not null && File.Exists(LevelFiles.PathOf(contentRoot, level));
        var why = hasMap ? "has a map but no record in the level catalogue" : Catalogued(catalogue).Contains(level) ? "has no map" : "does not exist";
        var levels = playable.Count == 0 ? "none" : string.Join(", ", playable);
        return $"level {level} {why}; the levels that can be played: {levels}";
    }
}
