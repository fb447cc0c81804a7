/*
 * Clicks buttons of the home screen through the pointer and reads from the screen stack which
 * layer each one opened; the last test drives the coin counter by an event instead. xUnit makes a
 * new instance for each case, so each starts a world of its own, and Dispose closes it afterwards.
 */
using Hushland.Game.Screens.Home;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Data;
using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Home;

[Collection(GameSingletons.Name)]
public class HomeButtonTests : IDisposable
{
    private readonly HomeWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Single throws when no button or more than one found has the name, so an ambiguous name fails
    /// the test instead of clicking either.
    /// </summary>
    private Component Find(string name) =>
        _world.Engine.FindObjectsOfType<Platform.UI.Button>().Single(b => b.GameObject.Name == name);

    [Fact]
    public void A_screen_that_exists_is_shown_instead_of_the_notice()
    {
        _world.Click(Find("Setting"));

        Assert.Null(_world.Popup);
        Assert.Equal(HomeLayers.Setting, _world.Stack.GetCurrentLayer(LumLayer.Position.Top)!.layerKey);
    }

    [Fact]
    public void The_wheel_button_opens_the_fortune_wheel_over_the_home_screen()
    {
        _world.Click(Find("Spin"));

        Assert.Null(_world.Popup);
        Assert.IsType<Game.Screens.Wheel.UISpin>(_world.Stack.GetCurrentLayer(LumLayer.Position.Bootom));
    }

    [Theory]
    [InlineData("Coin", HomeLayers.GetMoreCoin)]
    [InlineData("Ruby", HomeLayers.GetMoreRuby)]
    public void The_more_buttons_open_their_top_up(string counter, string layer)
    {
        var wallet = _world.Home.GetComponentInChildren<GetMoreRubyAndCoin>()!;
        // Picked by the parent's name, so each top-up button must stay a direct child of its
        // counter object.
        var more = wallet.GameObject.GetComponentsInChildren<Platform.UI.Button>().Single(b => b.Transform.Parent!.GameObject.Name == counter);

        _world.Click(more);

        Assert.Equal(layer, _world.Stack.GetCurrentLayer(LumLayer.Position.Top)!.layerKey);
    }

    [Theory]
    [InlineData(1000, 1300, "+300")]
    [InlineData(50, 40, "-10")]
    [InlineData(7, 7, "0")]
    public void The_counters_show_the_change_count_to_the_new_balance_and_then_hide_it(int from, int to, string change)
    {
        var wallet = _world.Home.GetComponentInChildren<GetMoreRubyAndCoin>()!;
        // The counter keeps the old balance and the save data gets the new one, which gives the
        // event a difference to show: 1300 - 1000 reads "+300", 40 - 50 reads "-10", and zero has
        // no sign.
        wallet.coin = from;
        _world.Data.coin = to;
        _world.Engine.Events.Post(null, GameEvents.UpdateCoin);

        Assert.Equal(change, wallet.coinChangeText!.Text);
        Assert.True(wallet.coinChangeText.GameObject.ActiveSelf);
        _world.Runner.StepSeconds(1.1);
        Assert.Equal((to, to.ToString()), (wallet.coin, wallet.coinText!.Text));
        Assert.False(wallet.coinChangeText.GameObject.ActiveSelf);
    }
}
