/*
 * Checks how LevelSet pairs the level catalogue with the map files on disk: a level is playable
 * when it has both. The first tests use a small made-up set in a temp folder with one level for
 * each kind of mismatch, and the last runs the same comparison on the shipped content. xUnit
 * creates a new instance of the class for each test case, so every case gets its own folder and
 * deletes it afterwards.
 */
using Hushland.Game.Content.Levels;
using Hushland.Game.Data;

namespace Hushland.Game.Tests.Content;

public sealed class LevelSetTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("hushland-levels-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>Maps for levels 1 and 3 on disk, and a catalogue that lists 1 and 2 (and 5, in a second world).</summary>
    private InitData Fixture()
    {
        Directory.CreateDirectory(Path.Combine(_root, "levels"));
        foreach (var n in new[] { 1, 3 })
        {
            // The maps hold an empty JSON object, yet level 1 counts as playable below, so these
            // checks go by the file's presence and not by its content.
            File.WriteAllText(LevelFiles.PathOf(_root, n), "{}");
        }
        LevelData Level(int n) => new() { name = "关" + n, level = n };
        return new InitData
        {
            WORLDS = [new WORLD { world = 1, ListOfLevels = [Level(1), Level(2)] }, new WORLD { world = 2, ListOfLevels = [Level(5)] }],
        };
    }

    [Fact]
    public void A_level_needs_both_a_catalogue_record_and_a_map_and_each_half_missing_is_one_problem()
    {
        var catalogue = Fixture();
        Assert.Equal([1], LevelSet.Playable(_root, catalogue));
        var problems = LevelSet.Mismatches(_root, catalogue).Select(p => p.ToString()).ToList();
        // Level 5 of the second world has no map either, but a total of two leaves no room for it
        // beside levels 2 and 3.
        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.Contains("level 2", StringComparison.Ordinal) && p.Contains("has no map", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("Level_3.tmj", StringComparison.Ordinal) && p.Contains("no record", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, null)]
    [InlineData(2, "level 2 has no map; the levels that can be played: 1")]
    [InlineData(3, "level 3 has a map but no record in the level catalogue; the levels that can be played: 1")]
    [InlineData(99, "level 99 does not exist; the levels that can be played: 1")]
    public void Why_a_level_cannot_be_played_is_said_in_one_line_with_the_levels_that_can(int level, string? expected) =>
        Assert.Equal(expected, LevelSet.WhyNotPlayable(level, _root, Fixture()));

    [Fact]
    public void The_shipped_catalogue_and_maps_match()
    {
        var root = Hushland.Platform.Core.ResourceRegistry.FindContentRoot()!;
        using var engine = Hushland.Testing.TestEngines.Create(new() { ContentRoot = root, InMemoryStorage = true });
        Assert.Empty(LevelSet.Mismatches(root, InitData.Instance(engine)));
        Assert.Equal(LevelFiles.Numbers(root), LevelSet.Playable(root, InitData.Instance(engine)));
    }
}
