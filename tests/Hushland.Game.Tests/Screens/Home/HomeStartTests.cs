/*
 * Checks what the home screen shows once the game has started: the loaded save, the tiles against
 * the level catalogue, the place of the version label, the ruby meter and the skin figure. The
 * tests change the live data through UserData or the world, then step a frame or post an event and
 * read the screen's components again. Each case has its own world, so a changed balance or skin
 * does not reach the next one.
 */
using Hushland.Game;
using Hushland.Game.Data;
using Hushland.Game.Screens.Home;
using Hushland.Game.Tests.Data;
using Hushland.Platform.Storage;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Home;

[Collection(GameSingletons.Name)]
public class HomeStartTests : IDisposable
{
    private readonly HomeWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Lists the figures under their common parent in child order. Comparing the active ones with
    /// the full list tells a figure that is hidden from one that was never made.
    /// </summary>
    private List<string> Figures(bool activeOnly) =>
        _world.Home.transformParent!.Transform.Children.Where(c => !activeOnly || c.GameObject.ActiveSelf).Select(c => c.GameObject.Name).ToList();

    [Fact]
    public void The_first_scene_loads_the_save_keeps_it_and_opens_the_home_screen_as_the_first_layer()
    {
        var engine = _world.Engine;
        Assert.Equal(UserData.HomeScene, engine.Scenes.ActiveScene.Name);
        var user = UserData.Instance!;
        Assert.True(user.IsLoaded);
        Assert.Same(engine.Scenes.PersistentScene, user.GameObject.Scene);
        // The store was empty before the start, so this text is there only if the game wrote its
        // new save by itself.
        Assert.Equal(JsonRecord.Serialize(user.GameData), engine.Storage.GetString(SaveKeys.GAMEDATA));
        Assert.Equal(UIGame.LayerName, _world.Stack.GetCurrentLayer(LumLayer.Position.Bootom)!.layerKey);
        Assert.Equal(["skin1"], Figures(activeOnly: true));

        // Tiles comes sorted by level number, so the comparison also needs the catalogue to list
        // its levels in ascending order.
        var catalogue = InitData.Instance(engine)!.GetWorldDataByWorld(1).ListOfLevels;
        Assert.Equal(catalogue.Select(l => l.level), _world.Tiles.Select(t => t.selectedLevel));
        Assert.Equal(catalogue.Select(l => l.name), _world.Tiles.Select(t => t.textTittle!.Text));
    }

    [Fact]
    public void The_version_sits_in_the_lower_left_corner_clear_of_the_stage_and_the_level_tiles()
    {
        var label = _world.Home.GameObject.GetComponentsInChildren<Platform.UI.Label>().Single(l => l.GameObject.Name == "Version");
        Assert.Equal("v" + GameVersion.Current, label.Text);

        // Goes through the root canvas to screen coordinates, so the label, the tiles and the
        // limits below are all measured in the same units.
        Rect ScreenRect(Platform.Core.Component c)
        {
            var rect = c.GetComponent<Platform.UI.RectTransform>()!;
            var r = rect.RootCanvas!.ToScreenRect(rect.GetCanvasBounds());
            return new Rect(r.X, r.Y, r.Width, r.Height);
        }
        var corner = ScreenRect(label);
        // Y grows downward: a Bottom between 1000 and 1080 lies close to the lower edge of the
        // 1080 high screen.
        Assert.True(corner is { X: >= 0 and < 100, Bottom: <= 1080 and > 1000 }, $"the version is at {corner}");
        var skinName = _world.Home.GameObject.GetComponentsInChildren<Platform.UI.Label>().Single(l => l.GameObject.Name == "SkinName");
        foreach (var other in _world.Tiles.Cast<Platform.Core.Component>().Append(skinName))
        {
            Assert.False(corner.Overlaps(ScreenRect(other)), $"the version overlaps {other.GameObject.Name}");
        }
    }

    private readonly record struct Rect(float X, float Y, float Width, float Height)
    {
        public float Bottom => Y + Height;

        /// <summary>
        /// Strict comparisons, so rectangles that only touch do not overlap: with one spanning X 0
        /// to 100 and the other starting at 100, the test 100 &lt; 0 + 100 is false.
        /// </summary>
        public bool Overlaps(Rect o) => X < o.X + o.Width && o.X < X + Width && Y < o.Bottom && o.Y < Bottom;
    }

    [Fact]
    public void A_new_player_has_tile_one_open_with_its_counts_and_every_other_tile_locked_with_its_price()
    {
        var tiles = _world.Tiles;
        // One false followed by Count - 1 times true, so the check holds for a catalogue of
        // another length too.
        Assert.Equal([false, .. Enumerable.Repeat(true, tiles.Count - 1)], tiles.Select(t => t.lockedObj!.ActiveSelf));
        Assert.Equal(("生存: 0", "消失: 0"), (tiles[0].textSurvive!.Text, tiles[0].textDie!.Text));
        // Tile one is included: its price text is filled in although its lock is hidden.
        Assert.All(tiles, t => Assert.Equal("花10红宝石解锁这一关", t.textTittleLock!.Text));
        Assert.All(tiles, t => Assert.False(t.panelUnLockObj!.ActiveSelf));
    }

    /// <summary>
    /// The bar is the balance divided by 10 and held at 1: 9 gives 0.9, and 25 gives 1 while the
    /// text still reads 25/10.
    /// </summary>
    [Theory]
    [InlineData(0, "0/10", 0f)]
    [InlineData(9, "9/10", 0.9f)]
    [InlineData(10, "10/10", 1f)]
    [InlineData(25, "25/10", 1f)]
    public void The_ruby_meter_follows_the_balance_every_frame_and_its_bar_stops_when_full(int ruby, string text, float fill)
    {
        _world.Data.ruby = ruby;
        // No event is posted here; a single frame has to be enough for the meter to pick up the
        // balance.
        _world.Runner.StepFrame();

        var tile = _world.Tile(2);
        Assert.Equal(text, tile.textRuby!.Text);
        Assert.Equal(fill, tile.blueRuby!.FillAmount, 3);
    }

    [Fact]
    public void Posting_ChangeSkin_shows_the_current_skin_and_reuses_a_figure_already_made()
    {
        var first = _world.Home.transformParent!.Transform.GetChild(0).GameObject;
        Assert.Equal((2f, 2f), (first.Transform.LocalScale.X, first.Transform.LocalScale.Y));

        UserData.Instance!.OnSelectSkin(new SkinItem { SkinObject = new ID_SkinObject { name = "skin2" } });
        // Posted after the selection, so the new skin is already the current one when the screen
        // reacts. No frame is stepped before the check, so the reaction has to happen within Post.
        _world.Engine.Events.Post(null, "ChangeSkin");
        Assert.Equal(["skin2"], Figures(activeOnly: true));

        UserData.Instance.OnSelectSkin(new SkinItem { SkinObject = new ID_SkinObject { name = "skin1" } });
        _world.Engine.Events.Post(null, "ChangeSkin");
        Assert.Equal(["skin1"], Figures(activeOnly: true));
        // Three showings but two figures: skin1 was hidden and shown again, and the next check
        // proves it is the very object made at the start.
        Assert.Equal(["skin1", "skin2"], Figures(activeOnly: false));
        Assert.Same(first, _world.Home.transformParent.Transform.GetChild(0).GameObject);
    }

    [Fact]
    public void The_figure_dances_through_the_looks_poses()
    {
        var figure = _world.Home.transformParent!.GetComponentInChildren<HomeFigure>()!;
        var poses = new HashSet<string>();
        // 120 steps of 0.1 s watch twelve seconds of the dance, comparing pose and sprite at each
        // step so the two cannot drift apart.
        for (var i = 0; i < 120; i++)
        {
            _world.Runner.StepSeconds(0.1);
            poses.Add(figure.Pose);
            Assert.Equal("Characters/skin1/" + figure.Pose, figure.Body!.Sprite!.Path);
        }
        // Subset takes the permitted set first: a pose outside these five fails, but not all five
        // have to turn up. The count below then rules out a figure stuck in one pose.
        Assert.Subset(new HashSet<string> { "idle", "win", "run1", "run2", "carry" }, poses);
        Assert.True(poses.Count >= 2, $"the figure only showed {string.Join(", ", poses)}");
    }
}
