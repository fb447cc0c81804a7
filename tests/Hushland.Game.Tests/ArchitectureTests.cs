using Hushland.Platform.Core;

namespace Hushland.Game.Tests;

public class ArchitectureTests
{
    [Fact]
    public void Neither_the_engine_nor_the_game_depends_on_the_window_library()
    {
        var engine = typeof(Engine).Assembly;
        var assemblies = new[] { engine, System.Reflection.Assembly.Load("Hushland.Game") };
        foreach (var assembly in assemblies)
        {
            var references = assembly.GetReferencedAssemblies().Select(a => a.Name ?? "").ToList();
            Assert.DoesNotContain(references, r => r.StartsWith("MonoGame", StringComparison.OrdinalIgnoreCase));
            Assert.DoesNotContain(references, r => r.StartsWith("FontStashSharp", StringComparison.OrdinalIgnoreCase));
            Assert.DoesNotContain(references, r => r.StartsWith("Aether", StringComparison.OrdinalIgnoreCase) && assembly != engine);
        }
    }

    /// <summary>
    /// Which folders of the game each folder may use: lower rows serve higher ones, never the other way,
    /// so a change low down (the save data, the sound player) cannot be caught in a loop with the round
    /// or a screen. A folder always uses itself and the game's root namespace.
    /// </summary>
    private static readonly Dictionary<string, string[]> s_allowedUses = new()
    {
        ["Texts"] = [],                                              // the string tables and the language in use: every layer shows words
        ["Shared"] = [],                                             // round state, event, layer and animation names
        ["Data"] = ["Shared", "Texts"],                              // catalogues and the save game
        ["Audio"] = ["Data"],                                        // the sound player
        ["LumSdk"] = ["Audio", "Texts"],                             // the screen framework
        ["Scenes"] = ["LumSdk", "Audio", "Data", "Texts"],           // scene loading
        ["Monetisation"] = ["LumSdk", "Data", "Shared", "Texts"],    // ads and purchases
        ["Navigation"] = [],                                         // route planning
        ["Lighting"] = ["Shared"],                                   // what walls leave of a light
        ["Round"] = ["Navigation", "LumSdk", "Audio", "Data", "Shared", "Texts"],
        ["Battle"] = ["Round", "Navigation", "LumSdk", "Audio", "Data", "Shared", "Texts"],   // the battle mode's round, beside the survival one
        ["Characters"] = ["Battle", "Round", "Navigation", "Lighting", "Audio", "Data", "Shared", "Texts"],
        ["Screens"] = ["Battle", "Round", "Monetisation", "Scenes", "LumSdk", "Audio", "Data", "Shared", "Texts"],
        ["Content"] = ["Screens", "Characters", "Battle", "Round", "Lighting", "LumSdk", "Audio", "Data", "Texts"],   // templates, levels, registration
        ["Demo"] = ["Content", "Screens", "Round", "Monetisation", "LumSdk", "Data", "Shared", "Texts"],
    };

    private static string? FolderOf(Type type)
    {
        var ns = type.Namespace ?? "";
        if (ns == "LumSdk" || ns.StartsWith("LumSdk.", StringComparison.Ordinal))
        {
            return "LumSdk";
        }
        const string root = "Hushland.Game.";
        return ns.StartsWith(root, StringComparison.Ordinal) ? ns[root.Length..].Split('.')[0] : null;
    }

    [Fact]
    public void Each_folder_of_the_game_uses_only_the_folders_its_row_allows()
    {
        var game = System.Reflection.Assembly.Load("Hushland.Game");
        var breaches = new SortedSet<string>();
        foreach (var type in game.GetTypes())
        {
            var from = FolderOf(type);
            if (from is null)
            {
                continue;
            }
            Assert.True(s_allowedUses.ContainsKey(from), $"folder '{from}' ({type.FullName}) has no row in the table");
            foreach (var used in TypeReferences.Of(type))
            {
                if (used.Assembly != game || FolderOf(used) is not { } to || to == from)
                {
                    continue;
                }
                if (!s_allowedUses[from].Contains(to))
                {
                    breaches.Add($"{from} -> {to}: {OuterName(type)} uses {OuterName(used)}");
                }
            }
        }
        Assert.True(breaches.Count == 0, "uses the table does not allow:\n" + string.Join("\n", breaches));
    }

    private static string OuterName(Type t)
    {
        while (t.DeclaringType is not null)
        {
            t = t.DeclaringType;
        }
        return t.FullName ?? t.Name;
    }

    [Fact]
    public void Tests_make_their_engines_through_the_shared_helper()
    {
        // An engine made directly logs a failing assert inside a callback and lets the test pass.
        var root = RepositoryRoot();
        var needle = "new " + "Engine("; // split so this file does not find itself
        var direct = Directory.EnumerateFiles(Path.Combine(root, "tests"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Where(f => Path.GetFileName(f) != "TestEngines.cs")
            .Where(f => File.ReadAllText(f).Contains(needle, StringComparison.Ordinal))
            .Select(f => Path.GetRelativePath(root, f))
            .ToList();
        Assert.Empty(direct);
    }

    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hushland.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("no Hushland.slnx above the test binaries");
    }
}
