/*
 * Follows a player over the level tiles: tapping a locked one, paying for it, entering a level and
 * coming home after a win or a loss. AfterFirstWin prepares the state in which tile two is up for
 * sale; the tests then click through the popups. Results are compared in the live data, in the
 * stored save and on the tile itself, because an unlock has to reach all three. Scene changes are
 * real ones, so tiles are looked up again after each return home.
 */
using Hushland.Game.Data;
using Hushland.Game.Scenes;
using Hushland.Game.Screens.Home;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Data;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Home;

[Collection(GameSingletons.Name)]
public class LevelSelectTests : IDisposable
{
    /// <summary>
    /// Gives Level_2 an empty scene, so the unlocked level can be entered without any content of
    /// its own.
    /// </summary>
    private readonly HomeWorld _world = new(e => e.Scenes.Register("Level_2", _ => { }));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Sums up the visible buttons in a fixed order. "ok " and "cancel " bring their own trailing
    /// space, so a popup with ok alone gives "ok " and one with ok and close gives "ok close"; the
    /// expected values must keep that space.
    /// </summary>
    private static string Buttons(UIPopup p) =>
        (p.btOk!.GameObject.ActiveSelf ? "ok " : "") + (p.btActionCancel!.GameObject.ActiveSelf ? "cancel " : "") + (p.btCancel!.GameObject.ActiveSelf ? "close" : "");

    /// <summary>Level 1 won once and the given rubies, as the player comes back home.</summary>
    private void AfterFirstWin(int ruby)
    {
        UserData.Instance!.UpdateLevelWin(1);
        // Set after the win, so the balance is the given one whatever the win does to it, and
        // before the save, so store and live data agree.
        _world.Data.ruby = ruby;
        UserData.Instance.SaveLocalData();
        // Day 1 of the daily reward taken, so its screen does not open over the tiles on the way home.
        DailyRewardData.Instance!.ReceiveiDaily(0);
        // Comes last, because the tiles made by the reloaded home scene have to be built from the
        // win and the rubies set above.
        _world.ReturnHome();
    }

    /// <summary>
    /// The win comes before the price: 50 rubies do not help while level one is unwon. After that
    /// 10 is the limit, with 9 too few and exactly 10 enough. Only the first text has a {0}, filled
    /// with level one's name; string.Format leaves the others as they are.
    /// </summary>
    [Theory]
    [InlineData(false, 50, "提示", "你必须通过 {0} 阶段.", "close")]
    [InlineData(true, 9, "提示", "不够!", "ok ")]
    [InlineData(true, 10, "开启", "确定解锁？ ", "ok close")]
    [InlineData(true, 25, "开启", "确定解锁？ ", "ok close")]
    public void Tapping_locked_tile_two_explains_or_offers_the_unlock_and_changes_nothing_yet(bool wonLevelOne, int ruby, string title, string text, string buttons)
    {
        if (wonLevelOne)
        {
            AfterFirstWin(ruby);
        }
        else
        {
            _world.Data.ruby = ruby;
        }
        // In the unwon case the rubies were changed in memory only, so a tap that saved the game
        // would show as a difference from this text.
        var before = _world.Engine.Storage.GetString(SaveKeys.GAMEDATA);

        _world.ClickTile(2);

        var popup = _world.Popup!;
        var levelOne = InitData.Instance(_world.Engine)!.GetLevelData(1, 1).name;
        Assert.Equal((title, string.Format(text, levelOne), buttons), (popup.txtTitle!.Text, popup.txtInfo!.Text, Buttons(popup)));
        Assert.Equal(ruby, _world.Data.ruby);
        Assert.False(_world.Data.FindLevel(2)!.status);
        Assert.Equal(before, _world.Engine.Storage.GetString(SaveKeys.GAMEDATA));
    }

    [Fact]
    public void Confirming_not_enough_opens_the_ruby_top_up_and_spends_nothing()
    {
        AfterFirstWin(ruby: 9);
        _world.ClickTile(2);

        _world.Click(_world.Popup!.btOk!);

        Assert.Equal(HomeLayers.GetMoreRuby, _world.Stack.GetCurrentLayer(LumLayer.Position.Top)!.layerKey);
        Assert.Equal(9, _world.Data.ruby);
        Assert.True(_world.Tile(2).lockedObj!.ActiveSelf);
    }

    [Fact]
    public void Confirming_the_unlock_spends_ten_opens_the_tile_saves_and_a_second_tap_starts_the_level()
    {
        AfterFirstWin(ruby: 10);
        _world.ClickTile(2);
        var popup = _world.Popup!;
        Assert.Equal("  10", popup.txtBtOk!.Text);
        Assert.Equal("Item/Ruby", popup.imgIcon!.Sprite!.Path);
        Assert.True(popup.imgIcon.GameObject.ActiveSelf);

        _world.Click(popup.btOk!);

        var tile = _world.Tile(2);
        Assert.Equal(0, _world.Data.ruby);
        Assert.True(tile.levelObj!.status);
        Assert.False(tile.lockedObj!.ActiveSelf);
        // Read back from the store: confirming has to save both the payment and the unlock without
        // a further step.
        Assert.Equal((0, true), (_world.Stored.ruby, _world.Stored.FindLevel(2)!.status));
        var congratulation = (UICongratulation)_world.Stack.GetLayer(HomeLayers.Congratulation)!;
        Assert.Equal("解锁成功 ", congratulation.contentText!.Text);

        // A click goes to whatever is on top at its spot, so the congratulation is closed before
        // the tile is tapped again.
        _world.Click(_world.Button(congratulation, "BtClose"));
        Assert.False(_world.Stack.IsLayerExisted(HomeLayers.Congratulation));
        _world.ClickTile(2);

        Assert.Equal(2, StaticData.LEVEL);
        Assert.Equal("Level_2", _world.Engine.Scenes.ActiveScene.Name);
        // Still up, because the half second that a click waits is shorter than the loading.
        Assert.True(LoadScene.Instance!.loadingUI!.ActiveSelf);
    }

    [Fact]
    public void Closing_the_unlock_offer_changes_nothing()
    {
        AfterFirstWin(ruby: 12);
        _world.ClickTile(2);

        _world.Click(_world.Popup!.btCancel!);

        Assert.Null(_world.Popup);
        Assert.Equal(12, _world.Data.ruby);
        Assert.True(_world.Tile(2).lockedObj!.ActiveSelf);
        // The live balance alone would not reveal an unlock written to the save, so the store is
        // checked as well.
        Assert.False(_world.Stored.FindLevel(2)!.status);
    }

    [Fact]
    public void A_won_round_and_a_lost_one_both_come_home_to_tiles_that_count_them()
    {
        _world.ClickTile(1);
        Assert.Equal(1, StaticData.LEVEL);
        Assert.Equal("Level_1", _world.Engine.Scenes.ActiveScene.Name);
        Assert.True(LoadScene.Instance!.loadingUI!.ActiveSelf);

        // What the round and its win screen do: record the win, then go home.
        UserData.Instance!.UpdateLevelWin(1);
        // Goes home through LoadScene and its loading panel, whereas ReturnHome loads the scene
        // directly.
        LoadScene.Instance.LoadSceneAndLoading(UserData.HomeScene);
        _world.Runner.StepFrames(3);
        Assert.Equal(UserData.HomeScene, _world.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(UIGame.LayerName, _world.Stack.GetCurrentLayer(LumLayer.Position.Bootom)!.layerKey);
        var tile = _world.Tile(1);
        Assert.Equal(("生存: 1", "消失: 0"), (tile.textSurvive!.Text, tile.textDie!.Text));
        Assert.True(tile.panelUnLockObj!.ActiveSelf);
        Assert.False(tile.iconLock!.ActiveSelf);

        _world.ClickTile(1);
        UserData.Instance.UpdateLevelDie(1);
        LoadScene.Instance.LoadSceneAndLoading(UserData.HomeScene);
        _world.Runner.StepFrames(3);
        // The loss is counted beside the earlier win, which has to survive the second round.
        Assert.Equal(("生存: 1", "消失: 1"), (_world.Tile(1).textSurvive!.Text, _world.Tile(1).textDie!.Text));
        // Two trips to a level and back must not pile up home screens in the bottom position.
        Assert.Single(_world.Stack.layers[LumLayer.Position.Bootom]);
    }
}
