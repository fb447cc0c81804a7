/*
 * Follows a level map from editor JSON to a checked layout: a MapFixture is serialised, read as a
 * Tiled map, parsed into a LevelLayout in world units and, in some tests, handed to LevelChecker.
 * Edits to the fixture's JSON tree must come before Parse, which serialises the tree at that
 * moment. Two kinds of trouble are kept apart: malformed input throws a MapFormatException, while
 * a well-formed map that cannot be played still parses and yields a list of problems. The ids and
 * coordinates expected here come from MapFixture, so a change there has to be carried over.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Hushland.Game.Content.Levels;
using Hushland.Game.Content.Tiled;

namespace Hushland.Game.Tests.Content;

public class LevelMapTests
{
    private static LevelLayout Parse(MapFixture map) => LevelMapParser.Parse(TiledReader.Read(map.Json, "Level_T.tmj"));

    /// <summary>
    /// Compares by distance because scaling and rotating in floats can leave tiny errors that an
    /// exact comparison would reject.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_map_becomes_world_units_with_y_up_and_ordered_markers()
    {
        var level = Parse(new MapFixture());

        Assert.Equal(new Vector2(20, 12), level.Size);
        // The fixture puts the start 2 units right and 9 down from the top left; with y up and the
        // origin kept at that corner, 9 down becomes -9.
        Near(new Vector2(2, -9), level.Start!.Position);
        // Ally points are ordered by their "order" property, not by id.
        Assert.Equal(["p11", "p10"], level.AllyPoints.Select(p => p.Name));
        Near(new Vector2(14, -1), level.AllyPoints[0].Position);
        Assert.Equal(ShapeKind.Ellipse, level.WinArea!.Kind);
        // The ellipse's x and y are the corner of its bounding box: (16, 8) units plus half of its
        // 2×2 size gives (17, 9), and y is then negated.
        Near(new Vector2(17, -9), level.WinArea.Center);
        var wall = Assert.Single(level.Walls);
        Near(new Vector2(9.5f, -7), wall.Center);
        Assert.Equal(new Vector2(1, 10), wall.Size);
        var boss = Assert.Single(level.Bosses);
        Assert.Equal("Orange", boss.Kind);
        Assert.Equal(2, boss.Pivots.Count);
        Near(new Vector2(5, -11), boss.Pivots[0]);
        // The fixture gives the boss a kind and two pivots but neither these flags nor a speed, so
        // this line and the next pin the parser's defaults.
        Assert.True(boss.IsChase && boss.IsMoveWayPoint);
        Assert.Equal(5f, boss.Speed);
        Assert.Empty(LevelChecker.Check(level));
    }

    [Fact]
    public void A_rotated_rectangle_turns_clockwise_in_the_editor_and_counter_clockwise_in_the_world()
    {
        var map = new MapFixture();
        map.LayerNamed("Walls")["objects"] = new JsonArray(MapFixture.Rect(1, 0, 0, 64, 32, rotation: 90));
        var wall = Assert.Single(Parse(map).Walls);
        // Rotating 90° clockwise about the top-left corner hangs the 2×1 box below and left of (0, 0).
        Near(new Vector2(-0.5f, -1f), wall.Center);
        Assert.Equal(-90f, wall.Rotation);
        // The turned box spans x from -1 to 0 and y from -2 to 0. This point lies inside it but
        // outside the unturned box, and the next point is the reverse, so a rotation that is
        // ignored or goes the wrong way fails.
        Assert.True(wall.Contains(new Vector2(-0.5f, -1.5f)));
        Assert.False(wall.Contains(new Vector2(0.5f, -0.5f)));
    }

    /// <summary>
    /// Each row holds a label, an edit that makes one fault, and a fragment the error must contain.
    /// The boss rows address properties by position, as the fixture lists them: 0 is the kind, 1 is
    /// pivot1 and 2 is pivot2.
    /// </summary>
    public static TheoryData<string, Action<MapFixture>, string> Faults() => new()
    {
        { "unknown layer", m => m.Layers.Add(MapFixture.Layer("Wals")), "layer 'Wals'" },
        { "unknown property", m => MapFixture.WithProps(m.LayerNamed("Start")["objects"]![0]!.AsObject(), MapFixture.Prop("speed", "float", 2)), "Start object #40 'p40'" },
        { "no scale", m => m.Root["properties"] = new JsonArray(), "pixelsPerUnit" },
        { "monster kind", m => m.LayerNamed("Bosses")["objects"]![0]!["properties"]![0]!["value"] = "Purple", "kind 'Purple'" },
        { "missing pivot", m => m.LayerNamed("Bosses")["objects"]![0]!["properties"]!.AsArray().RemoveAt(2), "needs both 'pivot1' and 'pivot2'" },
        { "dangling pivot", m => m.LayerNamed("Bosses")["objects"]![0]!["properties"]![1]!["value"] = 999, "'pivot1' must refer" },
        { "two win areas", m => m.LayerNamed("WinArea")["objects"]!.AsArray().Add(MapFixture.Rect(99, 0, 0, 32, 32)), "second win area" },
        { "tile layer", m => m.Layers.Add(new JsonObject { ["type"] = "tilelayer", ["name"] = "Floor" }), "object layers only" },
        { "sizeless wall", m => m.LayerNamed("Walls")["objects"] = new JsonArray(MapFixture.Rect(5, 0, 0, 0, 32)), "Walls object #5 'r5'" },
        { "not a number", m => m.LayerNamed("Walls")["objects"]![0]!["x"] = "left", "field 'x'" },
        { "negative deliveries", m => m.Layers.Add(MapFixture.Layer("Doors", MapFixture.WithProps(MapFixture.Rect(80, 9 * 32, 0, 32, 64), MapFixture.Prop("opensAfter", "int", -1)))), "'opensAfter' must be a whole number" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_malformed_map_is_an_error_naming_the_file_and_the_object(string fault, Action<MapFixture> breakIt, string expected)
    {
        var map = new MapFixture();
        breakIt(map);
        var e = Assert.Throws<MapFormatException>(() => Parse(map));
        Assert.StartsWith("Level_T.tmj", e.Message);
        // The label serves only the failure message, where it tells which row broke and what the
        // parser said instead.
        Assert.True(e.Message.Contains(expected, StringComparison.Ordinal), $"{fault}: {e.Message}");
    }

    [Fact]
    public void Text_that_is_not_json_names_the_file_and_line()
    {
        var e = Assert.Throws<MapFormatException>(() => TiledReader.Read("{\n\"width\": 3,\n oops }", "Level_9.tmj"));
        Assert.Contains("Level_9.tmj", e.Message);
        Assert.Contains("line 3", e.Message);
    }

    [Fact]
    public void The_checker_names_unreachable_spots_buried_markers_and_split_patrols()
    {
        var map = new MapFixture();
        // Close the gap in the wall: the right-hand side is now cut off from the start.
        map.LayerNamed("Walls")["objects"] = new JsonArray(MapFixture.Rect(1, 9 * 32, 0, 32, 12 * 32));
        // And bury a box spot in it.
        map.LayerNamed("BoxPoints")["objects"]!.AsArray().Add(MapFixture.Point(32, 9.5f, 6));
        var problems = LevelChecker.Check(Parse(map)).Select(p => p.ToString()).ToList();

        // The full-height wall covers x from 9 to 10. Box spot 31 at x = 17 and the win area at 17
        // are beyond it, while the start is at x = 2.
        Assert.Contains(problems, p => p.Contains("BoxPoints object #31 'p31'") && p.Contains("cannot be reached"));
        Assert.Contains(problems, p => p.Contains("WinArea object #50") && p.Contains("cannot be reached"));
        Assert.Contains(problems, p => p.Contains("BoxPoints object #32 'p32'") && p.Contains("lies inside Walls object #1"));
        // The two boss waypoints stand at x = 4 and x = 14, so the closed wall also parts them
        // from each other.
        Assert.Contains(problems, p => p.Contains("BossPoints object #21") && p.Contains("connected graph"));
        // Box spot 30 at x = 3 shares the start's side; a report about it would mean the checker
        // flags spots that can be reached.
        Assert.DoesNotContain(problems, p => p.Contains("#30"));
        Assert.All(problems, p => Assert.StartsWith("Level_T.tmj", p));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_checker_counts_a_door_that_opens_on_deliveries_as_a_wall(int opensAfter, bool cutOff)
    {
        // The fixture's wall begins 2 units below the top. The door added below is 64 px, or 2
        // units, high and fills exactly that gap, so whether it blocks decides whether x = 17 can
        // be reached.
        var map = new MapFixture();
        // A door in the wall's gap: the right-hand side has no other way in.
        map.Layers.Add(MapFixture.Layer("Doors", MapFixture.WithProps(MapFixture.Rect(80, 9 * 32, 0, 32, 64), MapFixture.Prop("opensAfter", "int", opensAfter))));
        var problems = LevelChecker.Check(Parse(map)).Select(p => p.ToString()).ToList();

        Assert.Equal(cutOff, problems.Any(p => p.Contains("BoxPoints object #31 'p31'") && p.Contains("cannot be reached")));
        Assert.Equal(cutOff, problems.Any(p => p.Contains("WinArea object #50") && p.Contains("cannot be reached")));
    }

    [Fact]
    public void The_checker_asks_for_the_pieces_every_level_needs()
    {
        var map = new MapFixture();
        foreach (var name in new[] { "BoxPoints", "Start", "WinArea" })
        {
            // The layer stays and just its objects go, so the map still parses and the lack is
            // left for the checker to report.
            map.LayerNamed(name)["objects"] = new JsonArray();
        }
        var problems = LevelChecker.Check(Parse(map)).Select(p => p.Message).ToList();
        // Contains on a list of strings looks for an equal element, not a fragment, so these
        // messages must match word for word.
        Assert.Contains("has no box spot; a level needs at least one", problems);
        Assert.Contains("has no start point", problems);
        Assert.Contains("has no win area", problems);
    }
}
