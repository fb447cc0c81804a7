/*
 * Checks the wardrobe's shelf, wearing, buying, video progress and the notice for a balance that
 * is too small. Each test has its own WardrobeWorld, changes ownership or balance first where it
 * needs to, opens the wardrobe and presses tiles through TapTile, which scrolls to them. Results
 * are compared with the visible tiles and with records read back from storage, so a change that is
 * shown but not saved fails. Tiles on the shelf are recycled, so they are looked up again after a
 * change or a scroll.
 */
using Hushland.Game.Characters.Player;
using Hushland.Game.Data;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Round;
using Hushland.Game.Screens.Wardrobe;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Data;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Wardrobe;

[Collection(GameSingletons.Name)]
public class WardrobeTests : IDisposable
{
    /// <summary>
    /// 1500 coins pay for one skin at 1000 and leave 500, too little for a second.
    /// </summary>
    private readonly WardrobeWorld _world = new(coins: 1500, rubies: 60);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Throws when no popup is open, so a missing dialog is reported as such and not as a null
    /// reference.
    /// </summary>
    private UIPopup Popup => _world.Home.Popup ?? throw new InvalidOperationException("no popup");

    [Fact]
    public void The_skin_button_shows_every_skin_and_box_of_the_stores_the_worn_ones_marked_on_a_recycling_shelf()
    {
        var view = _world.Open();

        // The shelf has to list the skins first and then the boxes, both in the order of their
        // stores.
        var skins = SkinItemData.Instance!.userSkinData.skinItems.Select(s => s.SkinObject.name);
        var boxes = BoxItemData.Instance!.userSkinBoxData.boxItems.Select(b => b.BoxObject.name);
        Assert.Equal(skins.Concat(boxes), view.Entries.Select(e => e.Key));
        Assert.Equal("skin1", view.Selected!.Key);
        // One of 16 skins and one of 8 boxes is owned at the start. In rows of four that makes 4 +
        // 2 rows, and the two headings bring the list to 8.
        Assert.Equal(["皮肤  1/16", "伪装  1/8"], view.TabCaptions.Select(c => c.Text));
        var tiles = _world.Tiles();
        Assert.True(tiles["skin1"].WornBadge!.ActiveSelf);
        Assert.False(tiles["skin1"].LockBadge!.ActiveSelf);
        Assert.Equal((true, false, "1000"), (tiles["skin2"].LockBadge!.ActiveSelf, tiles["skin2"].WornBadge!.ActiveSelf, tiles["skin2"].ChipText!.Text));
        // Two headings and six rows of four on fewer views than that: the shelf recycles.
        Assert.Equal(8, view.List!.Count);
        Assert.True(view.List.Views.Count < view.List.Count);
    }

    [Fact]
    public void Tapping_an_owned_skin_or_box_wears_it_for_the_home_figure_and_the_next_round_and_a_locked_one_only_explains()
    {
        var skins = SkinItemData.Instance!;
        // SetSkin gives the second skin without putting it on: skin1 is still the worn one after
        // the locked tile is tapped below.
        skins.SetSkin(skins.userSkinData.skinItems[1]);
        var boxes = BoxItemData.Instance!;
        boxes.SetSkinBox(boxes.userSkinBoxData.boxItems[1]);
        var view = _world.Open();

        _world.TapTile("skin3");
        Assert.Equal("skin1", _world.Home.Data.currentSkin.SkinObject.name);
        Assert.Equal("再赢 4 局，随机获得一款新皮肤\n或用 1000 金币购买", view.DetailState!.Text);

        _world.TapTile("skin2");
        // Reads the saved record with no frame stepped by the test, so tapping an owned tile has
        // to save the choice itself.
        Assert.Equal("skin2", _world.Home.Stored.currentSkin.SkinObject.name);
        Assert.Equal("正在使用", view.DetailState.Text);
        _world.TapTile("drum_box");
        Assert.Equal("drum_box", _world.StoredBoxes.currentBox.BoxObject.name);
        // Asks the player code for its disguise, so the box the round will use is checked as well
        // as the stored one.
        Assert.Equal("drum_box", Player.CurrentDisguise(_world.Home.Engine));

        _world.Home.Click(_world.Home.Button(_world.Home.Stack.GetLayer<UISkin>()!, "BtClose"));
        // Looks at the active figures alone. Exactly one may be left, so putting on skin2 must
        // also hide the figure worn before.
        var figures = _world.Home.Home.transformParent!.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name);
        Assert.Equal(["skin2"], figures);
    }

    [Fact]
    public void A_video_skin_counts_each_watched_video_with_its_ruby_and_is_won_and_worn_at_its_threshold()
    {
        var view = _world.Open();
        _world.TapTile("skin13");
        // Taken once and clicked for three videos, so the button must stay the same object while
        // the progress on the tile is redrawn.
        var watch = view.Primary!.Button;

        _world.Home.Click(watch);
        Assert.Equal([58], _world.Ads.Rewarded);
        Assert.Equal(0, _world.StoredSkins.skinItems[12].current); // asked for, not watched: nothing yet
        _world.Ads.Watch();
        // Lets the shelf redraw; the tile is then fetched anew to read its 1/3.
        _world.Home.Runner.StepFrame();
        Assert.Equal((1, false), (_world.StoredSkins.skinItems[12].current, _world.StoredSkins.skinItems[12].IsOpen));
        Assert.Equal(61, _world.Home.Stored.ruby);
        Assert.Equal("1/3", _world.Tiles()["skin13"].ChipText!.Text);

        // Two more videos bring the count to the threshold of 3. The rubies go from 60 to 63, one
        // for each video watched.
        _world.Home.Click(watch);
        _world.Ads.Watch();
        _world.Home.Click(watch);
        _world.Ads.Watch();
        _world.Home.Runner.StepFrame();

        Assert.True(_world.StoredSkins.skinItems[12].IsOpen);
        Assert.Equal("skin13", _world.Home.Stored.currentSkin.SkinObject.name);
        Assert.Equal(63, _world.Home.Stored.ruby);
        Assert.NotNull(_world.Home.Stack.GetLayer<UIPopupNewSkin>());
        Assert.True(_world.Tiles()["skin13"].WornBadge!.ActiveSelf);
    }

    [Fact]
    public void Buying_stores_the_skin_and_its_price_together_before_anything_is_shown_and_never_charges_twice()
    {
        var engine = _world.Home.Engine;
        // Starts at values the purchase cannot produce, so an event that never comes fails the
        // comparison with (true, 500).
        var storedAtBalanceEvent = (Skin: false, Coins: -1);
        // Reads storage at the moment the event is posted. If the event came before the save, or
        // the skin and the coins were saved apart with the event between them, the pair would be
        // wrong.
        engine.Events.AddObserver(this, GameEvents.UpdateCoin, () => storedAtBalanceEvent = (_world.StoredSkins.skinItems[1].IsOpen, _world.Home.Stored.coin));
        var view = _world.Open();
        _world.TapTile("skin2");

        _world.Home.Click(view.Primary!.Button);
        Assert.Equal(("购买", "确定购买「蝴蝶结兔兔」？", "  1000"), (Popup.txtTitle!.Text, Popup.txtInfo!.Text, Popup.txtBtOk!.Text));
        // Opening the question costs nothing; 1500 - 1000 = 500 is stored once OK is pressed.
        Assert.Equal(1500, _world.Home.Stored.coin);
        _world.Home.Click(Popup.btOk!);

        Assert.Equal((true, 500), storedAtBalanceEvent);
        Assert.Equal("skin2", _world.Home.Stored.currentSkin.SkinObject.name);
        Assert.NotNull(_world.Home.Stack.GetLayer<UIPopupNewSkin>());
        // Calls the rule directly, past the button, and expects it to refuse and leave the 500
        // coins alone.
        Assert.False(WardrobeRules.Buy(engine, _world.Entry("skin2"), withRubies: false));
        Assert.Equal(500, _world.Home.Stored.coin);
    }

    [Theory]
    [InlineData("skin3", false, HomeLayers.GetMoreCoin)] // 1000 coins, 500 held after the first purchase
    [InlineData("skin16", true, HomeLayers.GetMoreRuby)] // 50 rubies, 10 held
    public void Short_of_the_price_the_notice_leads_to_the_top_up_and_nothing_is_spent(string key, bool rubies, string topUp)
    {
        _world.Home.Data.coin = 500;
        _world.Home.Data.ruby = 10;
        // Saves the lowered balance, since the stored values are compared at the end and would
        // otherwise still be the 1500 and 60 of the world's start.
        UserData.Instance!.SaveLocalData();
        var view = _world.Open();
        _world.TapTile(key);
        // The coin price sits on the primary button, the ruby price on the secondary one.
        var button = rubies ? view.Secondary! : view.Primary!;

        _world.Home.Click(button.Button);
        Assert.Equal("不够!", Popup.txtInfo!.Text);
        _world.Home.Click(Popup.btOk!);

        Assert.Equal(topUp, _world.Home.Stack.GetCurrentLayer(LumLayer.Position.Top)!.layerKey);
        Assert.Equal((500, 10), (_world.Home.Stored.coin, _world.Home.Stored.ruby));
        Assert.False(_world.Entry(key).Owned);
    }

    [Fact]
    public void A_skin_won_elsewhere_while_the_wardrobe_is_open_shows_at_once()
    {
        var view = _world.Open();
        var skins = SkinItemData.Instance!;

        // What the daily reward does when its day brings a skin.
        skins.SetSkin(skins.userSkinData.skinItems[3]);
        // One frame and no reopening: the open view has to notice the change in the store by
        // itself.
        _world.Home.Runner.StepFrame();

        Assert.Equal("皮肤  2/16", view.TabCaptions[0].Text);
        var tile = _world.Tiles()["skin4"];
        Assert.Equal((false, "已拥有"), (tile.LockBadge!.ActiveSelf, tile.ChipText!.Text));
    }

    [Fact]
    public void The_wheel_takes_the_shelf_down_to_the_disguises_whose_tab_lights_up_and_the_skins_tab_brings_it_back()
    {
        var view = _world.Open();
        // Reaching this box makes TapTile wheel past the skins, and the second after it lets the
        // scrolling settle before the tab is read.
        _world.TapTile("toe");
        _world.Home.Runner.StepSeconds(1);
        Assert.Equal(1, view.Tabs!.currentIndex);

        _world.Home.Click(view.Tabs.buttons[0]);
        _world.Home.Runner.StepSeconds(1);
        // A normalized position of 1 is the top of the list, where the first skin's tile is on a
        // view again.
        Assert.Equal(1f, view.List!.Scroll!.VerticalNormalizedPosition, 0.001f);
        Assert.Contains("skin1", _world.Tiles().Keys);
    }

    [Fact]
    public void The_home_scenes_skin_panel_is_the_same_wardrobe_and_its_back_button_removes_it()
    {
        var home = _world.Home;
        var opener = home.Engine.FindObjectOfType<StartMainUI>()!;
        opener.SkinBtnClick();
        home.Runner.StepFrames(2);
        var panel = UiManager.instance!.SkinUI!;
        // The 16 skins and 8 boxes together, as in the wardrobe opened by its button.
        Assert.Equal(24, panel.GetComponentInChildren<WardrobeView>()!.Entries.Count);

        panel.GetComponent<SkinUI>()!.BackBtnClick();
        // The panel goes after a delay: it still exists 0.1 seconds after the press and is gone at
        // 0.3.
        home.Runner.StepSeconds(0.1);
        Assert.False(panel.IsDestroyed);
        home.Runner.StepSeconds(0.2);
        Assert.True(panel.IsDestroyed);
    }
}
