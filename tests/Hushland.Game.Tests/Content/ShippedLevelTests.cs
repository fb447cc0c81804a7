/*
 * Runs the shipped level maps through the checker and then through the scene builder, with a
 * headless engine for each level. A level is loaded as a layout, built inside a registered scene
 * and stepped for one frame; the built objects are then compared with the layout's counts, probed
 * with a physics ray and checked for whole floor and wall tiles. The level numbers come from the
 * map files, so a new map is covered without a change here.
 */
using Hushland.Game.Content.Levels;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Testing;

namespace Hushland.Game.Tests.Content;

public class ShippedLevelTests
{
    private static readonly string Content = ResourceRegistry.FindContentRoot() ?? throw new DirectoryNotFoundException("no content folder");

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (var n in LevelFiles.Numbers(Content))
        {
            data.Add(n);
        }
        return data;
    }

    [Fact]
    public void Every_shipped_map_passes_the_checker()
    {
        // Without this, an empty problem list could simply mean that no map was found.
        Assert.NotEmpty(LevelFiles.Numbers(Content));
        Assert.Empty(LevelFiles.CheckAll(Content).Select(p => p.ToString()));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_level_scene_builds_what_the_round_needs(int level)
    {
        using var engine = TestEngines.Create(new EngineOptions { ContentRoot = Content, InMemoryStorage = true });
        var layout = LevelFiles.Load(Content, level);
        BuiltLevel? built = null;
        // Registering only stores the callback; the builder runs when the scene is loaded, and the
        // captured variable carries its result out to the assertions.
        engine.Scenes.Register("Level_" + level, s => built = LevelSceneBuilder.Build(s, layout, level));
        engine.Scenes.LoadScene("Level_" + level);
        new HeadlessRunner(engine).StepFrame();

        Assert.NotNull(built);
        Assert.Same(built!.WinArea, engine.Find("WinArea"));
        Assert.Equal(layout.BoxPoints.Count, built.BoxPointGroup.ChildCount);
        Assert.Equal(layout.AllyPoints.Count, built.AllyPointGroup.ChildCount);
        Assert.Equal(layout.BossPoints.Count, built.BossPointGroup.ChildCount);
        Assert.Equal(layout.Bosses.Count, built.Bosses.Count);
        Assert.True(built.BoxPointGroup.ChildCount > 0);

        // The walls are real: a ray from the start to outside the map hits one on the obstacle layer.
        var start = built.StartupTransform.Position;
        var hit = engine.Physics.Raycast(new(start.X, start.Y), new(1, 0), 1000f, LevelLayers.ObstacleMask);
        Assert.NotNull(hit);
        Assert.Equal(LevelLayers.Obstacle, hit!.Value.Collider.GameObject.Layer);

        // Each floor and each straight wall is one picture repeated in whole tiles, drawn in one piece.
        var tiled = engine.Rendering.Items.OfType<SpriteRenderer>().Where(r => r.TileSize is not null).ToList();
        // Only rectangular walls are counted, because walls of other shapes are not drawn with a
        // repeated tile.
        Assert.Equal(layout.Floors.Count + layout.Walls.Count(w => w.Kind == ShapeKind.Rectangle), tiled.Count);
        Assert.All(tiled, r =>
        {
            // Dividing drawn size by tile size gives the number of repeats per axis: 3.0004 passes
            // as 3, 2.5 fails, and the minimum of 1 rejects a size of 0, which would otherwise
            // round cleanly.
            var tiles = r.DrawSize / r.TileSize!.Value;
            Assert.True(tiles.X >= 1f && tiles.Y >= 1f && MathF.Abs(tiles.X - MathF.Round(tiles.X)) < 1e-3f && MathF.Abs(tiles.Y - MathF.Round(tiles.Y)) < 1e-3f, $"{r.GameObject.Name}: {tiles}");
        });
    }
}
