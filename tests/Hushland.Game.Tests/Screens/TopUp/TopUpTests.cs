/*
 * Drives the coin and ruby top-up popups through the home screen and checks what is paid, saved,
 * posted as an event and flown to the counters. The constructor gives the home world a fake ad
 * channel, so a test ends a video itself with Watch or GiveUp, and records coin and ruby events in
 * posting order. A test opens a popup through OpenFromHome, clicks its buttons, steps the runner
 * so that tweens play, and then compares live data, stored data and flying icons. The xunit
 * collection keeps these tests from running in parallel with others that use the same static
 * instances.
 */
using Hushland.Game.Monetisation;
using Hushland.Game.Monetisation.Purchasing;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Round;
using Hushland.Game.Screens.TopUp;
using Hushland.Game.Tests.Data;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Game.Tests.Screens.Round;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.Notify;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.TopUp;

[Collection(GameSingletons.Name)]
public sealed class TopUpTests : IDisposable
{
    private readonly FakeAdChannel _ads = new();
    private readonly HomeWorld _world;
    /// <summary>
    /// Names of the balance events in the order they were posted. Tests compare the whole list, so
    /// an event posted twice fails them as surely as a missing one.
    /// </summary>
    private readonly List<string> _posted = new();

    public TopUpTests()
    {
        // The channel belongs to the engine, which HomeWorld makes, so it is set through the
        // callback that receives that engine.
        _world = new HomeWorld(engine => AdServices.Of(engine).Channel = _ads);
        foreach (var name in new[] { "UpdateCoin", "UpdateRuby" })
        {
            _world.Engine.Events.AddObserver(_posted, name, () => _posted.Add(name));
        }
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Searches under the home screen alone, so counters shown by another layer, such as the
    /// wardrobe's, are not picked up.
    /// </summary>
    private GetMoreRubyAndCoin Counters => _world.Home.GetComponentInChildren<GetMoreRubyAndCoin>()!;

    /// <summary>Presses the "more" button of the home screen's coin or ruby counter and returns the popup it opened.</summary>
    private TopUpPopup OpenFromHome(string counter)
    {
        // Both counters have a button, told apart by the name of the parent object. Single throws
        // if none or two match, so a changed layout fails here and not at a later assertion.
        var more = Counters.GameObject.GetComponentsInChildren<Button>().Single(b => b.Transform.Parent!.GameObject.Name == counter);
        _world.Click(more);
        return _world.Stack.GetLayer<TopUpPopup>() ?? throw new InvalidOperationException("no top-up shown");
    }

    private Button Named(TopUpPopup popup, string name) => _world.Button(popup, name);

    /// <summary>
    /// An icon counts as flying while its object is active; landing deactivates it, which brings
    /// the count back to 0.
    /// </summary>
    private static int Flying(TopUpPopup popup) => popup.tweenGetMore!.TweenObj.Count(o => o.ActiveSelf);

    /// <summary>
    /// The coin row pays 300 coins and 1 ruby, hence two events with the coin first; the ruby row
    /// pays 3 rubies and posts one. The two numbers after the counter are the placements asked for
    /// on opening and on pressing BtFree.
    /// </summary>
    [Theory]
    //          counter placements  coins rubies  posted                   banner
    [InlineData("Coin", 161, 52, 300, 1, "UpdateCoin,UpdateRuby", "已获得 300 金币和 1 红宝石")]
    [InlineData("Ruby", 160, 51, 0, 3, "UpdateRuby", "已获得 3 红宝石")]
    public void A_watched_free_top_up_pays_exactly_its_amount_saves_it_and_flies_it_to_the_counters(
        string counter, int interstitial, int video, int coins, int rubies, string posted, string banner)
    {
        var popup = OpenFromHome(counter);
        // The interstitial comes from opening the popup, before any of its buttons is pressed, and
        // comparing the list shows it was asked for once.
        Assert.Equal([interstitial], _ads.Interstitials);

        _world.Click(Named(popup, "BtFree"));
        Assert.Equal([video], _ads.Rewarded);
        Assert.Equal((0, 0), (_world.Data.coin, _world.Data.ruby)); // nothing before the video is watched

        _ads.Watch();
        // No frame is stepped after Watch, so the payment and its saving have to be finished when
        // the reward callback returns.
        Assert.Equal((coins, rubies), (_world.Data.coin, _world.Data.ruby));
        Assert.Equal((coins, rubies), (_world.Stored.coin, _world.Stored.ruby));
        Assert.Equal(posted, string.Join(",", _posted));
        Assert.Equal(TopUpLayout.FlyingIcons, Flying(popup));
        // Puts the current text of each notification ahead of its queued ones, drops the nulls of
        // those showing nothing, and compares the last text left.
        Assert.Equal(banner, LumNotifyController.Of(_world.Engine)!.notis!.SelectMany(n => n.contents.Select(c => c.content).Prepend(n.currentItem?.content)).Last(t => t is not null));

        _world.Runner.StepSeconds(3);
        Assert.Equal(0, Flying(popup)); // each icon is taken in by its counter
        Assert.Equal((coins, rubies), (Counters.coin, Counters.ruby));
        Assert.Same(popup, _world.Stack.GetLayer<TopUpPopup>()); // it stays open for another
    }

    [Theory]
    [InlineData("Coin")]
    [InlineData("Ruby")]
    public void A_video_given_up_pays_nothing_and_leaves_the_popup_as_it_was(string counter)
    {
        var popup = OpenFromHome(counter);
        _world.Click(Named(popup, "BtFree"));
        _ads.GiveUp();
        // Two seconds give a late payment or a delayed flight time to show up before the test
        // asserts that there was none.
        _world.Runner.StepSeconds(2);

        Assert.Equal((0, 0), (_world.Stored.coin, _world.Stored.ruby));
        Assert.Empty(_posted);
        Assert.Equal(0, Flying(popup));
        Assert.Same(popup, _world.Stack.GetLayer<TopUpPopup>());
    }

    [Fact]
    public void A_video_watched_after_the_popup_went_still_pays()
    {
        var popup = OpenFromHome("Ruby");
        _world.Click(Named(popup, "BtFree"));
        // OnClose takes the popup away without the closing animation, and the frame lets that take
        // effect. The reward must therefore be paid without a popup on screen.
        popup.OnClose();
        _world.Runner.StepFrame();

        _ads.Watch();
        Assert.Equal(3, _world.Stored.ruby);
    }

    [Theory]
    [InlineData("Coin", "7000 金币", 7000, 0, "UpdateCoin")]
    [InlineData("Ruby", "20 红宝石", 0, 20, "UpdateRuby")]
    public void The_pack_is_sold_through_the_purchase_dialog_and_a_completed_purchase_bursts_into_the_counters(
        string counter, string product, int coins, int rubies, string posted)
    {
        var popup = OpenFromHome(counter);
        _world.Click(Named(popup, "BtBuy"));
        var dialog = _world.Engine.FindObjectOfType<PurchaseDialog>()!;
        Assert.Equal(product, dialog.txtProduct!.Text);
        // The loading layer is on while the dialog waits for an answer; after the confirmation the
        // test checks that it is off again.
        Assert.True(_world.Stack.layerLoading!.gVisual!.ActiveSelf);
        Assert.Equal((0, 0), (_world.Data.coin, _world.Data.ruby)); // the button itself grants nothing

        _world.Click(dialog.btConfirm!);
        // A completed pack also sets vip to 1, which a cancelled one leaves at 0.
        Assert.Equal((coins, rubies, 1), (_world.Stored.coin, _world.Stored.ruby, _world.Stored.vip));
        Assert.Equal([posted], _posted);
        Assert.False(_world.Stack.layerLoading.gVisual.ActiveSelf);
        Assert.Equal(TopUpLayout.FlyingIcons, Flying(popup));
    }

    [Fact]
    public void A_cancelled_pack_grants_nothing_and_flies_nothing()
    {
        var popup = OpenFromHome("Coin");
        _world.Click(Named(popup, "BtBuy"));
        _world.Click(_world.Engine.FindObjectOfType<PurchaseDialog>()!.btCancel!);

        Assert.Equal((0, 0, 0), (_world.Stored.coin, _world.Stored.ruby, _world.Stored.vip));
        Assert.Equal(0, Flying(popup));
    }

    [Fact]
    public void A_purchase_bursts_on_the_popup_on_screen_not_on_one_put_away_before()
    {
        var coin = OpenFromHome("Coin");
        coin.ClosePopupBtn();
        // Closing takes about half a second, so after one second the coin popup is gone before the
        // ruby one opens.
        _world.Runner.StepSeconds(1);
        var ruby = OpenFromHome("Ruby");

        // Reports the purchase as complete without going through the dialog. The burst follows
        // TweenGetMore.instance, so opening the ruby popup must have moved that reference; if it
        // still pointed at the coin popup, the icons would fly where nobody sees them.
        SupportThisGame.Instance!.OnCompleteIAP(PurchaseSettings.Current.Ruby);

        Assert.Same(ruby.tweenGetMore, TweenGetMore.instance);
        Assert.Equal(TopUpLayout.FlyingIcons, Flying(ruby));
        Assert.Equal(0, Flying(coin));
    }

    [Fact]
    public void A_popup_shown_again_after_closing_pops_its_card_in_again()
    {
        var popup = OpenFromHome("Coin");
        var card = popup.tweenGetMore!.ObjScale[0].Transform;
        Assert.Equal(1f, card.LocalScale.X, 2);

        // This click lets enough time pass for the card to shrink and the layer to go, which is
        // why the next line can expect null at once.
        _world.Click(Named(popup, "BtClose"));
        Assert.Null(_world.Stack.GetLayer<TopUpPopup>());
        Assert.True(card.LocalScale.X < 0.01f);

        var again = OpenFromHome("Coin");
        // The same object is shown again, with its card still scaled to almost nothing, so opening
        // has to bring the scale back to 1.
        Assert.Same(popup, again);
        Assert.Equal(1f, card.LocalScale.X, 2);
    }

    [Fact]
    public void The_close_lets_the_card_shrink_for_half_a_second_first()
    {
        var popup = OpenFromHome("Ruby");
        // Leaves the timing to the test, unlike _world.Click, so the popup can be looked at
        // halfway through its closing.
        GameRun.Click(_world.Runner, Named(popup, "BtClose"));
        popup.ClosePopupBtn(); // a second press changes nothing
        // The steps of 0.4 and 0.2 seconds lie on either side of the half second: the popup is
        // still there after the first and gone after the second.
        _world.Runner.StepSeconds(0.4);
        Assert.Same(popup, _world.Stack.GetLayer<TopUpPopup>());
        Assert.True(popup.GameObject.GetComponentsInChildren<Image>().First(i => i.GameObject.Name == "Dim").GameObject.ActiveInHierarchy);
        Assert.True(popup.tweenGetMore!.ObjScale[0].Transform.LocalScale.X < 0.5f);
        _world.Runner.StepSeconds(0.2);
        Assert.Null(_world.Stack.GetLayer<TopUpPopup>());
    }

    [Fact]
    public void Not_enough_rubies_for_a_level_leads_to_the_ruby_top_up_without_an_interstitial()
    {
        // Level 1 is marked as survived and level 2 made the current one before tile 2 is pressed.
        // The fresh world holds no rubies, so pressing OK cannot pay.
        _world.Data.FindLevel(1)!.survive = 1;
        _world.Data.level = 2;
        _world.ClickTile(2);
        _world.Click(_world.Popup!.btOk!);

        Assert.IsType<UIPopupGetMoreRuby>(_world.Stack.GetLayer<TopUpPopup>());
        // Opening the same popup from the home counter asks for an interstitial; coming from the
        // level popup it must not.
        Assert.Empty(_ads.Interstitials);
    }

    [Fact]
    public void Opened_from_counters_elsewhere_its_counters_lie_over_those_and_opened_from_home_over_homes()
    {
        _world.Click(_world.Button(_world.Home, "Skin"));
        // With the wardrobe open there are two sets of counters, and excluding home's leaves the
        // wardrobe's.
        var elsewhere = _world.Engine.FindObjectsOfType<GetMoreRubyAndCoin>().Single(c => c != Counters);
        _world.Click(elsewhere.GameObject.GetComponentsInChildren<Button>().Single(b => b.Transform.Parent!.GameObject.Name == "Coin"));
        var popup = _world.Stack.GetLayer<TopUpPopup>()!;
        // Guards the next assertion: if both sets of counters lay at the same place, matching one
        // of them would prove nothing.
        Assert.NotEqual(Counters.Transform.Position, elsewhere.Transform.Position);
        Assert.Equal(elsewhere.Transform.Position, popup.wallet!.Position);

        popup.OnClose();
        _world.Runner.StepFrame();
        _world.Stack.GetCurrentLayer(LumLayer.Position.Bootom)!.Close(); // the wardrobe
        _world.Runner.StepSeconds(1);
        var again = OpenFromHome("Coin");
        // The popup object is reused, so its wallet has to be placed anew on opening and must not
        // keep the position it took over the wardrobe.
        Assert.Same(popup, again);
        Assert.Equal(Counters.Transform.Position, again.wallet!.Position);
    }
}
