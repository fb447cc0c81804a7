/*
 * Checks the offer that appears when the round's clock runs out: a watched video buys more time,
 * closing it loses the round. Both tests start from `TimedOut()`, which plays a round until the
 * popup is up and hands the world to the caller to dispose. They then call a popup handler and
 * read the effect on the player's data, `StaticData.IsPlay` and the layers on screen.
 */
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;

namespace Hushland.Game.Tests.Screens.Round;

[Collection("GameSingletons")]
public class UIPopupMoreBoosterItemTests
{
    [Fact]
    public void A_watched_video_gives_a_ruby_and_fifteen_more_seconds()
    {
        using var w = TimedOut();
        var popup = w.Shown<UIPopupMoreBoosterItem>(UIPopupMoreBoosterItem.LayerName)!;
        Assert.Contains("Lose", w.Sounds);
        var rubies = w.Data.ruby;
        popup.OnClickVideo();
        Assert.Equal([54], w.Ads.Rewarded);
        // The click only asks for the video. The round stays stopped and nothing is paid until
        // `Watch()` completes it.
        Assert.False(StaticData.IsPlay);
        w.Ads.Watch();
        Assert.Equal(rubies + 1, w.Data.ruby);
        Assert.Equal(rubies + 1, w.Stored().ruby);
        Assert.True(StaticData.IsPlay);
        Assert.Equal("00:15", w.Hud.timeCountDown!.txtCountDown!.Text);
        Assert.Contains("UnlockAchievement3", w.Sounds);
        w.Runner.StepSeconds(0.6);
        Assert.Null(w.Shown<UIPopupMoreBoosterItem>(UIPopupMoreBoosterItem.LayerName));
        Assert.NotNull(w.Shown<UIPlay>(UIPlay.LayerName));
    }

    [Fact]
    public void Giving_up_opens_the_death_screen_and_ends_the_round_as_lost()
    {
        using var w = TimedOut();
        var rubies = w.Data.ruby;
        w.Shown<UIPopupMoreBoosterItem>(UIPopupMoreBoosterItem.LayerName)!.OnClickClose();
        Assert.Null(w.Shown<UIPopupMoreBoosterItem>(UIPopupMoreBoosterItem.LayerName));
        Assert.Null(w.Shown<UIPlay>(UIPlay.LayerName));
        Assert.NotNull(w.Shown<UIYouDiedDialog>(UIYouDiedDialog.LayerName));
        Assert.Contains("player.TurnOnLose", w.Calls);
        Assert.False(StaticData.IsPlay);
        Assert.Equal(rubies, w.Data.ruby);
        // The loss is recorded by the death screen about three seconds after it opens, not by the
        // click that closed the offer.
        w.Runner.StepSeconds(3.1);
        Assert.Equal(1, w.Data.FindLevel(1)!.die);
    }

    /// <summary>The 40-second clock ran out; two seconds later the offer is up.</summary>
    private static ScreensWorld TimedOut()
    {
        var w = new ScreensWorld();
        w.Enter();
        // Covers the 40 seconds and the two after them with about a second to spare. The assertion
        // below makes a mistimed setup fail here and not as a null popup in a test.
        w.Runner.StepSeconds(43.1);
        Assert.NotNull(w.Shown<UIPopupMoreBoosterItem>(UIPopupMoreBoosterItem.LayerName));
        return w;
    }
}
