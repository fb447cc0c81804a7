/*
 * Checks the win screen: the swinging needle that sets the multiplier, the payment, the progress
 * towards a new skin and the layout of the card. `Win()` plays a round to its end and returns once
 * the screen is up; its argument is the skin progress held before the win. Money and progress are
 * stored at once while the animations catch up later, so tests compare the stored values first and
 * step the runner before they read labels, icons or the next scene.
 */
using Hushland.Game.Data;
using Hushland.Game.Scenes;
using Hushland.Game.Screens.Round;
using LumSdk.Notify;

namespace Hushland.Game.Tests.Screens.Round;

[Collection("GameSingletons")]
public class UIYouSuvivedTests
{
    /// <summary>
    /// The zones are not symmetric. From -10 up to but not including 10 pays 5; from 10 up to 40
    /// and from -50 up to -10 pays 3; anything further out pays 2. The rows sit on both sides of
    /// each edge.
    /// </summary>
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(9.9f, 5)]
    [InlineData(-10f, 5)]
    [InlineData(10f, 3)]
    [InlineData(39.9f, 3)]
    [InlineData(40f, 2)]
    [InlineData(60f, 2)]
    [InlineData(90f, 2)]
    [InlineData(-10.1f, 3)]
    [InlineData(-50f, 3)]
    [InlineData(-50.1f, 2)]
    [InlineData(-90f, 2)]
    public void The_needle_reads_its_zone_from_its_angle(float degrees, int multiplier) =>
        Assert.Equal(multiplier, UIYouSuvived.RateOfAngle(degrees));

    /// <summary>
    /// The base is 500 coins times the multiplier: angle 0 gives 5 × 500 = 2500, and -30 gives 3 ×
    /// 500 = 1500. A null needle means the video was declined, which pays the plain 500 and one
    /// ruby in place of two.
    /// </summary>
    [Theory]
    [InlineData(0f, 2500, 2)]
    [InlineData(60f, 1000, 2)]
    [InlineData(-30f, 1500, 2)]
    [InlineData(null, 500, 1)]
    public void The_reward_is_paid_and_saved_at_once_then_flies_in_and_the_screen_goes_home(float? needle, int coins, int rubies)
    {
        using var w = Win();
        var win = w.Shown<UIYouSuvived>(UIYouSuvived.LayerName)!;
        var (coin0, ruby0) = (w.Data.coin, w.Data.ruby);
        if (needle is { } angle)
        {
            win.btnVideo!.Press();
            Assert.Equal([57], w.Ads.Rewarded);
            Assert.Equal(coin0, w.Data.coin); // nothing before the video was watched
            // Set after the press and right before the video completes. No frame is stepped in
            // between, so the swing cannot move the needle away from the tested angle.
            win.StickObject!.Transform.LocalRotation = angle;
            w.Ads.Watch();
        }
        else
        {
            win.btnNoThank!.Press();
        }
        Assert.Equal((coin0 + coins, ruby0 + rubies), (w.Data.coin, w.Data.ruby));
        // Already stored before any frame runs, so leaving during the animation would not lose the
        // reward.
        Assert.Equal((coin0 + coins, ruby0 + rubies), (w.Stored().coin, w.Stored().ruby));
        var banner = LumNotifyController.Of(w.Engine)!.notis!.Single();
        Assert.Equal($"奖励已到账：{coins} 金币，{rubies} 红宝石", banner.currentItem!.content);
        Assert.False(win.btnVideo!.Interactable || win.btnNoThank!.Interactable);
        // Dividing by the base gets the multiplier back, for example 1500 / 500 = 3. Declining
        // leaves it at 1.
        Assert.Equal(needle is null ? 1 : coins / 500, UIYouSuvived.rate);
        win.btnNoThank!.Press(); // no second payment
        Assert.Equal(coin0 + coins, w.Data.coin);

        var flying = win.tweenSurvived!.RewardTween;
        Assert.All(flying, icon => Assert.True(icon.ActiveSelf));
        w.Runner.StepSeconds(2.5);
        var balance = win.GameObject.GetComponentInChildren<BalanceDisplay>()!;
        Assert.Equal((coin0 + coins, ruby0 + rubies), balance.Shown);
        // Icon 0 is the ruby and icon 1 the coin. Each must have landed on its own counter, to
        // within a rounding to one decimal.
        Assert.Equal(balance.coinIcon!.Transform.Position.X, flying[1].Transform.Position.X, 1);
        Assert.Equal(balance.rubyIcon!.Transform.Position.X, flying[0].Transform.Position.X, 1);
        Assert.Contains("CollectCoin", w.Sounds);
        Assert.Contains("CollectRuby", w.Sounds);
        // 3.1 seconds after the payment in all, time for the screen to leave once the icons have
        // landed.
        w.Runner.StepSeconds(0.6);
        Assert.Equal(LoadScene.HomeScene, w.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_needle_swings_between_the_outer_zones_and_the_offer_follows_it()
    {
        using var w = Win();
        var win = w.Shown<UIYouSuvived>(UIYouSuvived.LayerName)!;
        var seen = new HashSet<string>();
        // Steps single frames so that the labels are compared with the angle of the same frame.
        // The range allows a hundredth over 90 degrees for float rounding.
        for (var i = 0; i < 240; i++)
        {
            w.Runner.StepFrame();
            var angle = win.StickObject!.Transform.LocalRotation;
            Assert.InRange(angle, -90.01f, 90.01f);
            Assert.Equal($"x{UIYouSuvived.RateOfAngle(angle)}", win.rateRewardText!.Text);
            Assert.Equal((UIYouSuvived.RateOfAngle(angle) * 500).ToString(), win.coinReward!.Text);
            seen.Add(win.rateRewardText.Text);
        }
        // The collected texts prove that the swing really passed through all three zones;
        // otherwise the checks in the loop could pass on a needle that stands still.
        Assert.Equal(["x2", "x3", "x5"], seen.Order());
    }

    [Fact]
    public void Each_win_adds_a_quarter_to_the_skin_progress_and_stores_it()
    {
        using var w = Win(proccess: 25);
        var win = w.Shown<UIYouSuvived>(UIYouSuvived.LayerName)!;
        Assert.Equal("25%", win.proccessText!.Text);
        // The new value, 25 + 25 = 50, is stored as soon as the screen is up, while the label
        // still shows the old 25% until the bar has filled.
        Assert.Equal(50, w.Engine.Storage.GetInt(SaveKeys.Proccess));
        w.Runner.StepSeconds(2.6);
        Assert.Equal("50%", win.proccessText.Text);
        Assert.Equal(0.5f, win.processImg!.FillAmount, 3);
        Assert.Equal(50, UIYouSuvived.Proccess);
        Assert.Null(w.Shown<UINewSkin>(UINewSkin.LayerName));
    }

    [Fact]
    public void The_fourth_win_fills_the_bar_opens_the_new_skin_offer_alone_on_screen_and_the_progress_restarts_at_zero()
    {
        using var w = Win(proccess: 75);
        var win = w.Shown<UIYouSuvived>(UIYouSuvived.LayerName)!;
        // 75 + 25 reaches 100, so zero is stored straight away, before the bar has even moved. The
        // label still climbs to 100% below.
        Assert.Equal(0, w.Engine.Storage.GetInt(SaveKeys.Proccess));
        Assert.True(w.Hud.IsCovered); // the win card stands alone: the HUD's counters and gear are hidden
        w.Runner.StepSeconds(2.6);
        Assert.Equal("100%", win.proccessText!.Text);
        var offer = w.Shown<UINewSkin>(UINewSkin.LayerName);
        Assert.NotNull(offer);
        Assert.NotNull(offer!.skinItem);
        Assert.False(offer.skinItem!.IsOpen);
        Assert.False(win.tweenSurvived!.youSurvivedPanel!.ActiveSelf); // no win card framing the offer

        offer.btnNothank!.Press();
        Assert.Equal(0, UIYouSuvived.Proccess);
        // Gives the offer time to close. The win card must then come back with its bar empty.
        w.Runner.StepSeconds(1.7);
        Assert.Null(w.Shown<UINewSkin>(UINewSkin.LayerName));
        Assert.True(win.tweenSurvived.youSurvivedPanel.ActiveSelf);
        Assert.Equal("0%", win.proccessText.Text);
        Assert.Equal(0f, win.processImg!.FillAmount, 3);
        Assert.Equal(0, w.Engine.Storage.GetInt(SaveKeys.Proccess));
    }

    [Fact]
    public void The_win_screen_asks_for_its_interstitial_and_names_the_player()
    {
        using var w = Win();
        var win = w.Shown<UIYouSuvived>(UIYouSuvived.LayerName)!;
        Assert.Contains(122, w.Ads.Interstitials);
        Assert.Equal(w.Data.name, win.namePlayer!.Text);
        Assert.False(string.IsNullOrEmpty(win.namePlayer.Text));
    }

    [Fact]
    public void The_win_card_reads_as_one_card_its_reward_clear_of_the_meter_and_the_buttons()
    {
        using var w = Win();
        var win = w.Shown<UIYouSuvived>(UIYouSuvived.LayerName)!;
        w.Runner.StepSeconds(1.5); // the card's parts have popped in
        // Names can occur more than once and `ToDictionary` throws on a repeated key, so the
        // rectangles are grouped first and the first of each name is used.
        var bounds = win.GameObject.GetComponentsInChildren<Platform.UI.RectTransform>()
            .GroupBy(r => r.GameObject.Name).ToDictionary(g => g.Key, g => g.First().GetCanvasBounds());
        var panel = bounds["Panel"];
        foreach (var part in new[] { "Meter", "Video", "NoThanks" })
        {
            Assert.False(Overlap(bounds["XRewardPanel"], bounds[part]), $"the reward runs into {part}");
        }
        foreach (var part in new[] { "Meter", "XRewardPanel", "Video", "NoThanks", "Progress" })
        {
            var r = bounds[part];
            Assert.True(r.XMin >= panel.XMin && r.XMax <= panel.XMax && r.YMin >= panel.YMin && r.YMax <= panel.YMax, $"{part} hangs off the card");
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at 100 beside one starting at 100 gives false.
    /// </summary>
    internal static bool Overlap(Platform.UI.UIRect a, Platform.UI.UIRect b) =>
        a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>A round won by its deliveries; six seconds later the win screen is up.</summary>
    private static ScreensWorld Win(int proccess = 0)
    {
        var w = new ScreensWorld(proccess: proccess);
        w.Enter();
        // These deliveries meet both targets, two of the first item and one of the second, and are
        // split between the player and both friends.
        w.Gm.AddMission(TypeMission.hop_cuu_thuong, -1);
        w.Gm.AddMission(TypeMission.hop_cuu_thuong, 0);
        w.Gm.AddMission(TypeMission.the_tu, 1);
        // Just over the six seconds between the last delivery and the win screen.
        w.Runner.StepSeconds(6.05);
        Assert.NotNull(w.Shown<UIYouSuvived>(UIYouSuvived.LayerName));
        return w;
    }
}
