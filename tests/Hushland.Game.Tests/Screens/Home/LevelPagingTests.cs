using System.Text.Json.Nodes;
using Hushland.Game.Screens.Home;
using Hushland.Game.Tests.Data;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Home;

[Collection(GameSingletons.Name)]
public class LevelPagingTests
{
    /// <summary>The shipped catalogue with its levels repeated as further levels, up to <paramref name="count"/>.</summary>
    private static Action<Engine> Catalogue(int count) => engine =>
    {
        var file = Path.Combine(ResourceRegistry.FindContentRoot()!, "data", "InitData.json");
        var root = JsonNode.Parse(File.ReadAllText(file))!;
        var levels = root["WORLDS"]![0]!["ListOfLevels"]!.AsArray();
        var shipped = levels.Count;
        for (var n = shipped + 1; n <= count; n++)
        {
            var copy = levels[(n - 1) % shipped]!.DeepClone();
            copy["level"] = n;
            copy["name"] = "第" + n + "关";
            levels.Add(copy);
        }
        engine.Resources.RegisterText("InitData", root.ToJsonString());
    };

    private static List<int> Shown(HomeWorld w) => w.Tiles.Where(t => t.GameObject.ActiveInHierarchy).Select(t => t.selectedLevel).ToList();

    [Fact]
    public void Six_levels_fit_one_screen_and_get_no_page_selector()
    {
        using var w = new HomeWorld();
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

        w.Click(pages.btNext!);
        Assert.Equal([7, 8, 9, 10, 11, 12], Shown(w));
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
        Assert.Equal((LevelListTemplate.PageButtons, 7), (pages.btPages.Count, pages.maxPage));
        w.Click(pages.btNextAll!);
        Assert.Equal([37, 38, 39, 40], Shown(w));
        Assert.Equal([3, 4, 5, 6, 7], pages.numberPages);
        Assert.Equal(["3", "4", "5", "6", "7"], pages.txtPages.Select(t => t!.Text));
    }
}
