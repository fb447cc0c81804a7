/*
 * Follows a wheel prize from the stop of the disc to the player's balance. StopOn forces the draw,
 * lets the wheel run out and hands back the prize popup. Each test then presses one of the popup's
 * buttons and checks the flying icons, the counter on the wheel screen or the stored amounts.
 */
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.TopUp;
using Hushland.Game.Tests.Data;
using Hushland.Platform.UI;

namespace Hushland.Game.Tests.Screens.Wheel;

[Collection(GameSingletons.Name)]
public class WheelPrizeTests : IDisposable
{
    private readonly WheelWorld _w = new WheelWorld().Open();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The draw has to be fixed before the press, which SpinFree sees to. With no popup after the
    /// wait this returns null, and the test fails at its first use of it.
    /// </summary>
    private UIPopupColectItem StopOn(int draw)
    {
        _w.SpinFree(draw);
        _w.WaitForStop();
        _w.Home.Runner.StepSeconds(0.5);
        return _w.Popup!;
    }

    [Theory]
    [InlineData(70, "Item/Coin", "CollectCoin")] // 500 coins
    [InlineData(25, "Item/Ruby", "CollectRuby")] // 2 rubies
    public void A_taken_prize_flies_out_of_the_popup_into_the_wheel_screens_counter_as_the_popup_goes(int draw, string sprite, string landing)
    {
        var popup = StopOn(draw);
        var flight = _w.Wheel.flight!;
        var counter = _w.Screen.GetComponentInChildren<GetMoreRubyAndCoin>()!;
        var target = sprite == "Item/Coin" ? flight.coinTransform! : flight.rubyTransform!;
        // Remembered so that the landing sounds are counted from the claim on, one for each icon
        // in the flight.
        var played = _w.Played.Count;

        _w.Home.Click(popup.btnNoThank!);

        Assert.All(flight.TweenObj, icon => Assert.Equal(sprite, icon.GetComponent<Image>()!.Sprite!.Path));
        // Two seconds after the claim the last one has landed and every one is put away.
        _w.Home.Runner.StepSeconds(1.55);
        Assert.All(flight.TweenObj, icon => Assert.Equal((target.Position.X, target.Position.Y, false), (icon.Transform.Position.X, icon.Transform.Position.Y, icon.ActiveSelf)));
        Assert.Equal(flight.TweenObj.Length, _w.Played.Skip(played).Count(s => s == landing));
        Assert.Null(_w.Popup);
        Assert.Equal(sprite == "Item/Coin" ? (500, 0) : (0, 2), (counter.coin, counter.ruby));
    }

    [Fact]
    public void A_skin_prize_flies_nothing()
    {
        var popup = StopOn(0);
        _w.Home.Click(popup.btnClaimSkin!);

        Assert.All(_w.Wheel.flight!.TweenObj, icon => Assert.False(icon.ActiveSelf));
    }

    [Fact]
    public void A_wheel_prize_of_500_coins_taken_twice_adds_500_more_and_a_ruby()
    {
        var popup = StopOn(70);
        Assert.Equal(500, _w.Home.Stored.coin);

        _w.Home.Click(popup.BtnAdsClaim!);
        // The first 500 were stored before any button was pressed. Pressing for the video adds
        // nothing yet; Watch brings the second 500 and the ruby, so 500 and 0 become 1000 and 1.
        Assert.Equal((500, 0), (_w.Home.Stored.coin, _w.Home.Stored.ruby)); // for a watched video only
        _w.Ads.Watch();

        Assert.Equal((1000, 1), (_w.Home.Stored.coin, _w.Home.Stored.ruby));
    }
}
