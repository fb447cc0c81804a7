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
}
