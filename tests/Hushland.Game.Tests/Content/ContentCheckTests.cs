/*
 * Damages a private copy of the game's content and checks that ContentCheck and
 * LevelScenes.Problem report the damage in words, or return null when the content can be played.
 * xUnit makes a new instance of the class for each test case, so each case starts from a fresh
 * ContentCopy and Dispose ends it. The order within a test matters: the files are changed first,
 * and only then is an engine created on the copy.
 */
using System.Text.Json.Nodes;
using Hushland.Game.Content;
using Hushland.Game.Content.Levels;
using Hushland.Platform.Core;
using Hushland.Testing;

namespace Hushland.Game.Tests.Content;

public sealed class ContentCheckTests : IDisposable
{
    private readonly ContentCopy _content = new();

    public void Dispose() => _content.Dispose();

    private Engine NewEngine() => TestEngines.Create(new EngineOptions { ContentRoot = _content.Root, InMemoryStorage = true });

    /// <summary>
    /// Rewrites a file through its parsed form, so the result is still valid JSON. The file's root
    /// must be an object.
    /// </summary>
    private void Edit(string file, Action<JsonObject> change)
    {
        var json = JsonNode.Parse(File.ReadAllText(file))!.AsObject();
        change(json);
        File.WriteAllText(file, json.ToJsonString());
    }

    /// <summary>
    /// Each row holds a label for the failure message, the damage, and a piece of the expected
    /// report. The damage takes the copy as a parameter because this static member cannot reach the
    /// instance's _content. The "no default skin" row replaces exact text, so it depends on the
    /// spacing used in SkinInitData.json.
    /// </summary>
    public static TheoryData<string, Action<ContentCopy>, string> Breakages => new()
    {
        { "no art folder", c => Directory.Delete(Path.Combine(c.Root, "art"), true), "has no 'art' folder" },
        { "no level maps", c => Directory.Delete(Path.Combine(c.Root, "levels"), true), "has no 'levels' folder" },
        { "level catalogue missing", c => File.Delete(c.Data("InitData")), "InitData.json is missing" },
        { "level catalogue not JSON", c => File.WriteAllText(c.Data("InitData"), "{ \"WORLDS\": [ oops"), "InitData.json is not a valid InitData" },
        { "no default skin", c => File.WriteAllText(c.Data("SkinInitData"), File.ReadAllText(c.Data("SkinInitData")).Replace("\"isDefauseSkin\": true", "\"isDefauseSkin\": false")), "SkinInitData.json has no default skin" },
        { "every level entry broken", c => File.WriteAllText(c.Data("InitData"), """{"WORLDS":[{"world":1,"ListOfLevels":[null,null]}]}"""), "InitData.json has no levels in world 1" },
        { "a calendar of six days", c => File.WriteAllText(c.Data("DailyInitData"), """{"DailyItems":[{"day":1,"id_object":[]},{"day":2,"id_object":[]},{"day":3,"id_object":[]},{"day":4,"id_object":[]},{"day":5,"id_object":[]},{"day":6,"id_object":[]}]}"""), "DailyInitData.json has 6 days, not 7" },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void Broken_content_is_found_before_the_game_starts_and_named_in_one_line(string what, Action<ContentCopy> breakIt, string expected)
    {
        breakIt(_content);
        using var engine = NewEngine();

        var problem = ContentCheck.FirstProblem(engine);

        // The label is shown with the report on failure, since the rows share one test method.
        Assert.True(problem is not null && problem.Contains(expected, StringComparison.Ordinal), $"{what}: {problem}");
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void The_shipped_content_and_content_with_one_bad_entry_can_be_played()
    {
        // The first engine is disposed before the file changes, and a second one then reads the
        // edited copy.
        using (var engine = NewEngine())
        {
            Assert.Null(ContentCheck.FirstProblem(engine));
        }
        // One null entry among good ones must be tolerated, unlike the row above in which both
        // levels of a world are null and none is left to play.
        Edit(_content.Data("SkinInitData"), c => c["SkinItems"]!.AsArray().Insert(1, null));
        using var again = NewEngine();
        Assert.Null(ContentCheck.FirstProblem(again));
    }

    [Theory]
    [InlineData("no layers", "has no start point and no win area (does the map have its layers?)")]
    [InlineData("no win area", "has no win area")]
    [InlineData("not a map", "Level_1.tmj")]
    [InlineData("missing", "level 99 does not exist")]
    public void A_level_that_cannot_be_played_is_named_with_its_file(string what, string expected)
    {
        // "missing" has no case here: the files stay as they are and level 99 is asked for below.
        switch (what)
        {
            case "no layers":
                Edit(_content.Level(1), m => m.Remove("layers"));
                break;
            case "no win area":
                // The layer is looked up by name and removed, while the start point stays, so the
                // report must name the win area alone.
                Edit(_content.Level(1), m => m["layers"]!.AsArray().Remove(m["layers"]!.AsArray().First(l => (string?)l!["name"] == "WinArea")));
                break;
            case "not a map":
                File.WriteAllText(_content.Level(1), "<xml/>");
                break;
        }
        using var engine = NewEngine();

        var problem = LevelScenes.Problem(engine, what == "missing" ? 99 : 1);

        Assert.True(problem is not null && problem.Contains(expected, StringComparison.Ordinal), $"{what}: {problem}");
        // Damage to level 1 must not spill over: level 2 of the same copy still has no problem.
        Assert.Null(LevelScenes.Problem(engine, 2));
    }
}
