/*
 * Checks that the version shown to players equals the props file's Version element exactly, so an
 * appended source revision would fail the test.
 */
using System.Xml.Linq;

namespace Hushland.Game.Tests;

public class GameVersionTests
{
    [Fact]
    public void The_version_players_see_is_the_one_in_the_build_props_without_a_source_revision()
    {
        var props = XDocument.Load(Path.Combine(ArchitectureTests.RepositoryRoot(), "Directory.Build.props"));
        var version = props.Descendants("Version").Single().Value;

        Assert.Matches(@"^\d+\.\d+\.\d+", version);
        Assert.Equal(version, GameVersion.Current);
    }
}
