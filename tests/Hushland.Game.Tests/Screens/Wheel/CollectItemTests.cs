/*
 * Checks the popup that shows a wheel prize: claiming it, doubling it for a video, and the icons
 * that fly to the counter. StopOn fixes the draw, waits for the wheel to stop and returns the
 * popup that came up. The prize is already stored by then, so a plain claim only plays the flight
 * and a watched video adds the second payment.
 */
using Hushland.Game.Screens.Wheel;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Data;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Wheel;

[Collection(GameSingletons.Name)]
public class CollectItemTests : IDisposable
{
    private readonly WheelWorld _w = new WheelWorld().Open();

    public void Dispose() => _w.Dispose();

    private UIPopupColectItem StopOn(int draw)
    {
        // The draw decides the prize: 70 gives 500 coins and 25 gives 2 rubies.
        _w.SpinFree(draw);
        _w.WaitForStop();
        // The panel pops in a moment after the stop.
        _w.Home.Runner.StepSeconds(1.5);
        return _w.Popup!;
    }

    [Fact]
    public void Taking_a_prize_flies_its_coins_to_the_counter_and_the_popup_goes_taking_one_claim_only()
    {
        var popup = StopOn(70); // 500 coins
        Assert.Equal("+500", popup.textValue!.Text);
        var tween = popup.tweenSpin!;
        var counter = _w.Screen.GetComponentInChildren<Hushland.Game.Screens.Home.GetMoreRubyAndCoin>()!;
        var coinIcon = _w.Wheel.coinTarget!;
        // Counts the sounds played so far, so that those of the spin are left out when the coin
        // sounds are counted.
        var played = _w.Played.Count;

        _w.Home.Click(popup.btnNoThank!.GetComponent<Button>()!);
        // The click before has used up the claim. Both further calls must do nothing, which shows
        // in no video being asked for and in a balance of 500.
        popup.OnClickNoThankClaim();
        popup.OnClickAdsRewardClaim();

        Assert.Empty(_w.Ads.Rewarded);
        Assert.All(tween.TweenObj, icon => Assert.Equal("Item/Coin", icon.GetComponent<Image>()!.Sprite!.Path));
        // Two seconds after the claim the last coin has landed, and every one is put away.
        _w.Home.Runner.StepSeconds(1.55);
        Assert.All(tween.TweenObj, icon => Assert.Equal((coinIcon.Position.X, false), (icon.Transform.Position.X, icon.ActiveSelf)));
        Assert.Equal(tween.TweenObj.Length, _w.Played.Skip(played).Count(s => s == "CollectCoin"));
        Assert.Null(_w.Popup);
        Assert.Equal(500, counter.coin);
        Assert.Equal(500, _w.Home.Stored.coin);
    }

    [Fact]
    public void A_prize_taken_twice_for_a_video_pays_it_again_with_a_ruby()
    {
        var popup = StopOn(70); // 500 coins
        Assert.Equal(500, _w.Home.Stored.coin);

        _w.Home.Click(popup.BtnAdsClaim!.GetComponent<Button>()!);
        // Asking for the video pays nothing yet; the 500 are those paid by the spin.
        Assert.Equal(500, _w.Home.Data.coin);
        _w.Ads.Watch();
        // Called after the reward to show that the claim is spent: the total stays 500 + 500 coins
        // and 1 ruby.
        popup.OnClickNoThankClaim();

        Assert.Equal((1000, 1), (_w.Home.Stored.coin, _w.Home.Stored.ruby));
        _w.Home.Runner.StepSeconds(2.5);
        Assert.Null(_w.Popup);
    }

    [Fact]
    public void A_ruby_prize_shows_the_ruby_and_flies_rubies()
    {
        var popup = StopOn(25); // 2 rubies
        Assert.Equal(("+2", "Item/Ruby"), (popup.textValue!.Text, popup.colectedItem!.Sprite!.Path));
        Assert.Equal((true, true), (popup.BtnAdsClaim!.ActiveSelf, popup.btnNoThank!.ActiveSelf));

        var rubies = 0;
        _w.Engine.Events.AddObserver(this, GameEvents.UpdateRuby, () => rubies++);
        popup.OnClickNoThankClaim();

        Assert.All(popup.tweenSpin!.TweenObj, icon => Assert.Equal("Item/Ruby", icon.GetComponent<Image>()!.Sprite!.Path));
        // The claim posts the ruby event once and pays nothing more, as the 2 rubies came with the
        // spin.
        Assert.Equal(1, rubies);
        Assert.Equal(2, _w.Home.Stored.ruby);
    }

    [Fact]
    public void The_popup_comes_new_for_each_prize_over_the_wheel()
    {
        var first = StopOn(70);
        first.OnClickNoThankClaim();
        _w.Home.Runner.StepSeconds(2.5);
        // The popup is destroyed after its claim and not kept for reuse, so the next prize must
        // come on a new object.
        Assert.True(first.IsDestroyed);

        _w.SpinForVideo(25);
        _w.WaitForStop();
        var second = _w.Popup!;
        Assert.NotSame(first, second);
        Assert.Same(second, _w.Home.Stack.GetCurrentLayer(LumLayer.Position.Top));
        Assert.Same(_w.Screen, _w.Home.Stack.GetCurrentLayer(LumLayer.Position.Bootom));
    }
}
