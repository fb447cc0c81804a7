/*
 * Gathers the problems LevelFiles finds in the maps and the mismatches LevelSet finds against the
 * game data into one list, prints it and turns its count into an exit code.
 */
using Hushland.Game.Content.Levels;
using Hushland.Game.Data;
using Hushland.Platform.Core;

namespace Hushland.Desktop;

/// <summary>The level authors' check: every map under content/levels, one line per problem.</summary>
internal static class LevelCheck
{
    public static int Run()
    {
        var root = ResourceRegistry.FindContentRoot();
        if (root is null)
        {
            Console.Error.WriteLine("no content folder found beside the program or above it");
            return 2;
        }
        // InitData.Instance takes an engine, so one is made just for the comparison, with its
        // storage in memory.
        using var engine = new Engine(new EngineOptions { ContentRoot = root, InMemoryStorage = true, LogLevel = LogLevel.Error });
        var numbers = LevelFiles.Numbers(root);
        var problems = LevelFiles.CheckAll(root);
        problems.AddRange(LevelSet.Mismatches(root, InitData.Instance(engine)));
        foreach (var p in problems)
        {
            Console.WriteLine(p);
        }
        Console.WriteLine($"{numbers.Count} level maps checked in {LevelFiles.Folder(root)}: {problems.Count} problem(s)");
        // Three problems give 1 and none gives 0; the 2 above means nothing was checked.
        return problems.Count == 0 ? 0 : 1;
    }
}
