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
