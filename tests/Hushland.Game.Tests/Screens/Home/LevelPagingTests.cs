/*
 * Starts the home screen over catalogues of 6, 12 and 40 levels and checks how tiles are split
 * into pages of six, how the numbers and arrows turn the pages, and how tiles pop in. Catalogue
 * returns the step that HomeWorld runs before the first scene loads, so the screen is built from
 * the changed list. Shown and Levels reduce tiles to level numbers for comparison. The last test
 * keeps the shipped catalogue and adds a second TweenManager to see which one survives.
 */
using System.Text.Json.Nodes;
using Hushland.Game.Screens.Home;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Data;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Home;

[Collection(GameSingletons.Name)]
public class LevelPagingTests
{
    /// <summary>The shipped catalogue cut to <paramref name="count"/> levels, or with its levels repeated as further levels up to it.</summary>
    private static Action<Engine> Catalogue(int count) => engine =>
    {
        var file = Path.Combine(ResourceRegistry.FindContentRoot()!, "data", "InitData.json");
        var root = JsonNode.Parse(File.ReadAllText(file))!;
        var levels = root["WORLDS"]![0]!["ListOfLevels"]!.AsArray();
        // Removes from the end, so the levels kept hold their order and numbers. A list already
        // shorter than count is left whole here and filled up by the loop below.
        while (levels.Count > count)
        {
            levels.RemoveAt(levels.Count - 1);
        }
        // Taken before the loop, because the list grows inside it and the remainder must keep
        // running over the shipped levels only.
        var shipped = levels.Count;
        for (var n = shipped + 1; n <= count; n++)
        {
            // With 10 shipped levels, level 11 copies index (11 - 1) % 10 = 0 and level 12 index
            // 1. The clone is needed because a JsonNode can have only one parent, and adding the
            // same node again would throw.
            var copy = levels[(n - 1) % shipped]!.DeepClone();
            copy["level"] = n;
            copy["name"] = "第" + n + "关";
            levels.Add(copy);
        }
        // Takes the place of the shipped catalogue for this engine alone; the file on disk is only
        // read.
        engine.Resources.RegisterText("InitData", root.ToJsonString());
    };

    /// <summary>
    /// The world's Tiles includes inactive ones, so tiles of the pages not shown are filtered out
    /// here. ActiveInHierarchy also covers a tile hidden through its parent.
    /// </summary>
    private static List<int> Shown(HomeWorld w) => w.Tiles.Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.selectedLevel).ToList();

    [Fact]
    public void Six_levels_fit_one_screen_and_get_no_page_selector()
    {
        using var w = new HomeWorld(Catalogue(6));
        Assert.Equal([1, 2, 3, 4, 5, 6], Shown(w));
        Assert.Empty(w.Engine.FindObjectsOfType<LumPageController>(includeInactive: true));
    }

    [Fact]
    public void Twelve_levels_page_six_at_a_time_through_the_numbers_and_arrows()
    {
        using var w = new HomeWorld(Catalogue(12));
        var pages = w.Engine.FindObjectOfType<LumPageController>()!;
        Assert.Equal([1, 2, 3, 4, 5, 6], Shown(w));
        Assert.Equal((2, 1, 2), (pages.btPages.Count, pages.currentPage, pages.maxPage));
        Assert.Null(pages.btNextAll); // two pages: no first and last arrows
        Assert.False(pages.btBack!.Interactable);

        var world = w.Engine.FindObjectOfType<LevelPager>()!.WorldTitle!;
        Assert.Equal("第1世界 · 第1–6关", world.Text);

        w.Click(pages.btNext!);
        Assert.Equal([7, 8, 9, 10, 11, 12], Shown(w));
        Assert.Equal("第2世界 · 第7–12关", world.Text); // each page is a world of its own
        // The last page mirrors the first: next is off and back is on. The gold number below is at
        // index 1, which is page 2.
        Assert.Equal((false, true), (pages.btNext!.Interactable, pages.btBack.Interactable));
        Assert.Equal(HomeArt.Gold, pages.txtPages[1]!.Color);

        w.Click(pages.btPages[0]);
        Assert.Equal([1, 2, 3, 4, 5, 6], Shown(w));
        w.ClickTile(1); // the tiles of the page shown take taps as before
        Assert.Equal("Level_1", w.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void Many_levels_keep_five_numbers_with_first_and_last_arrows()
    {
        using var w = new HomeWorld(Catalogue(40));
        var pages = w.Engine.FindObjectOfType<LumPageController>()!;
        // 40 levels at six a page make 7 pages, six full ones and a last one with the 4 levels 37
        // to 40.
        Assert.Equal((LevelListTemplate.PageButtons, 7), (pages.btPages.Count, pages.maxPage));
        w.Click(pages.btNextAll!);
        Assert.Equal([37, 38, 39, 40], Shown(w));
        // The row of five numbers stops at the last page, so it begins at 7 - 5 + 1 = 3.
        Assert.Equal([3, 4, 5, 6, 7], pages.numberPages);
        Assert.Equal(["3", "4", "5", "6", "7"], pages.txtPages.Select(t => t!.Text));
    }

    [Fact]
    public void The_tiles_pop_in_one_after_another_when_home_opens_and_again_when_a_page_is_turned()
    {
        // Without settle: false the constructor would wait until the pop-in is over, and there
        // would be no growing tile to measure.
        using var w = new HomeWorld(Catalogue(12), settle: false);
        float Scale(int level) => w.Tile(level).Transform.LocalScale.X;
        w.Runner.StepSeconds(0.06);
        // Tiles 2 and 6 may be equal, which lets the check hold while neither has begun to grow.
        Assert.True(Scale(1) > Scale(2) && Scale(2) >= Scale(6), "each tile of a page starts 0.02 s after the one before");
        w.Runner.StepSeconds(0.6);
        Assert.All(new[] { 1, 6 }, l => Assert.Equal(1f, Scale(l), 3));

        var pop = w.Engine.FindObjectOfType<TweenManager>()!;
        Assert.Equal([1, 2, 3, 4, 5, 6], Levels(pop.ItemPage1));
        Assert.Equal([7, 8, 9, 10, 11, 12], Levels(pop.ItemPage2));
        // Uses GameRun.Click because the world's own Click waits another half second, in which the
        // first tile would grow past the size checked next.
        GameRun.Click(w.Runner, w.Engine.FindObjectOfType<LumPageController>()!.btNext!);
        w.Runner.StepSeconds(0.02);
        Assert.True(Scale(7) < 0.5f, "the new page's first tile starts again from nothing");
        w.Runner.StepSeconds(0.6);
        Assert.Equal(1f, Scale(12), 3);
    }

    [Fact]
    public void A_second_pop_in_animation_goes_after_its_one_pop_in_and_the_first_stays_the_shared_one()
    {
        using var w = new HomeWorld();
        var first = TweenManager.instance!;
        var extra = w.Engine.CreateObject("Extra").AddComponent<TweenManager>();
        var tile = w.Engine.CreateObject("Tile");
        // Set before any frame is stepped, so the extra component has its tile when its single
        // pop-in runs.
        extra.ItemPage1 = [tile];
        w.Runner.StepSeconds(0.5);
        Assert.Same(first, TweenManager.instance);
        Assert.True(extra.IsDestroyed);
        Assert.Equal(1f, tile.Transform.LocalScale.X, 3);

        // Restarts the pop-in of the surviving component: after one frame tile 1 is small again,
        // while the extra tile keeps its full size.
        w.Engine.Events.Post(first, GameEvents.LoadItems);
        w.Runner.StepFrame();
        Assert.Equal(1f, tile.Transform.LocalScale.X, 3); // a destroyed one listens no more
        Assert.True(w.Tile(1).Transform.LocalScale.X < 0.5f);
    }

    private static List<int> Levels(GameObject[] tiles) => tiles.Select(t => t.GetComponent<LevelSelector>()!.selectedLevel).ToList();
}
