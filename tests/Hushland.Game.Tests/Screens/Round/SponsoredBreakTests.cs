/*
 * Runs the in-game advertising break that SponsoredBreakChannel shows for a rewarded video, from
 * the request through the countdown to the grant or the early close. Setup builds an engine and
 * takes the channel from its AdServices; the tests then count how often the reward callback runs
 * while time is stepped. The break sets the time scale to 0 and back to 1, yet its countdown goes
 * on, so it cannot depend on scaled time. The remaining tests cover the instant setting, the
 * loaded settings and the layout of the card.
 */
using Hushland.Game.Monetisation;
using Hushland.Platform.Core;
using Hushland.Testing;

namespace Hushland.Game.Tests.Screens.Round;

[Collection("GameSingletons")]
public class SponsoredBreakTests
{
    /// <summary>
    /// The caller owns the returned engine and must dispose it. The cast relies on
    /// SponsoredBreakChannel being the channel in place when no test has put in another, as
    /// ScreensWorld does with its fake.
    /// </summary>
    private static (Engine Engine, HeadlessRunner Runner, SponsoredBreakChannel Channel) Setup(bool instant = false)
    {
        var engine = TestEngines.Create(new EngineOptions { ContentRoot = ResourceRegistry.FindContentRoot(), InMemoryStorage = true });
        var ads = AdServices.Of(engine);
        ads.Settings.instantBreaks = instant;
        return (engine, new HeadlessRunner(engine), (SponsoredBreakChannel)ads.Channel);
    }

    [Fact]
    public void The_break_grants_exactly_once_when_its_countdown_ends_and_holds_the_game_still_meanwhile()
    {
        var (engine, runner, channel) = Setup();
        using var _ = engine;
        var granted = 0;
        engine.Time.TimeScale = 1f;
        channel.ShowRewardedVideo(57, () => granted++);
        runner.StepFrame();
        Assert.NotNull(channel.Showing);
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.Equal("4 秒后领取奖励", channel.Showing!.CountdownText!.Text);
        // About 0.2 seconds remain after this step and the label still reads 1, so the seconds
        // shown are rounded up. The next 0.3 seconds take the total past four and bring the grant.
        runner.StepSeconds(3.8);
        Assert.Equal(0, granted);
        Assert.Equal("1 秒后领取奖励", channel.Showing!.CountdownText!.Text);
        runner.StepSeconds(0.3);
        Assert.Equal(1, granted);
        Assert.Equal(1f, engine.Time.TimeScale);
        // Five more seconds, longer than the whole countdown, would expose a second grant.
        runner.StepSeconds(5);
        Assert.Equal(1, granted);
        Assert.Null(channel.Showing);
        Assert.Null(engine.Find("SponsoredBreak"));
    }

    [Fact]
    public void Closing_early_grants_nothing_even_after_the_countdown_would_have_ended()
    {
        var (engine, runner, channel) = Setup();
        using var _ = engine;
        var granted = 0;
        channel.ShowRewardedVideo(59, () => granted++);
        runner.StepSeconds(1);
        channel.Showing!.CloseButton!.Press();
        // Seven seconds have passed since the request by now, well beyond the four of the
        // countdown, so a countdown that outlived its closed break would have granted.
        runner.StepSeconds(6);
        Assert.Equal(0, granted);
        Assert.Null(channel.Showing);
        Assert.Equal(1f, engine.Time.TimeScale);
    }

    [Fact]
    public void A_second_video_asked_for_during_a_break_is_not_granted_and_the_first_still_is()
    {
        var (engine, runner, channel) = Setup();
        using var _ = engine;
        var granted = new List<int>();
        // Each callback records its own placement, so the list shows which request was granted as
        // well as how many times.
        channel.ShowRewardedVideo(53, () => granted.Add(53));
        channel.ShowRewardedVideo(54, () => granted.Add(54));
        runner.StepSeconds(4.2);
        Assert.Equal([53], granted);
    }

    [Fact]
    public void The_instant_setting_grants_at_once_without_a_break()
    {
        var (engine, _, channel) = Setup(instant: true);
        using var __ = engine;
        var granted = 0;
        channel.ShowRewardedVideo(58, () => granted++);
        // No frame is stepped in between: with instant breaks the callback runs inside
        // ShowRewardedVideo.
        Assert.Equal(1, granted);
        Assert.Null(channel.Showing);
    }

    [Fact]
    public void The_settings_come_from_the_content_with_the_games_placements()
    {
        using var engine = TestEngines.Create(new EngineOptions { ContentRoot = ResourceRegistry.FindContentRoot(), InMemoryStorage = true });
        var s = AdSettings.Load(engine);
        // Comparing tuples checks the seven placements in one assertion, so both sides must list
        // them in the same order.
        Assert.Equal((57, 59, 58, 54, 122, 123, 118), (s.rewardWinMultiplier, s.rewardRevive, s.rewardNewSkin, s.rewardTimeTopUp, s.interstitialWin, s.interstitialDeath, s.interstitialLeaveDeath));
        Assert.False(s.instantBreaks);
        Assert.True(s.breakSeconds > 0f);
    }

    [Fact]
    public void Nothing_the_break_says_hangs_below_or_beside_its_card_over_the_screen_below()
    {
        var (engine, runner, channel) = Setup();
        using var _ = engine;
        channel.ShowRewardedVideo(57, () => { });
        runner.StepFrame();
        var root = channel.Showing!.GameObject;
        var card = root.GetComponentsInChildren<Platform.UI.RectTransform>().First(r => r.GameObject.Name == "Card").GetCanvasBounds();
        // Labels without text draw nothing, so their bounds are left out of the check.
        var labels = root.GetComponentsInChildren<Platform.UI.Label>().Where(l => !string.IsNullOrEmpty(l.Text)).ToList();
        // Proves that the warning about closing early was found; with an empty list the loop below
        // would pass without checking anything.
        Assert.Contains(labels, l => l.Text == "提前关闭将不会获得奖励");
        foreach (var label in labels)
        {
            var r = label.RectTransform.GetCanvasBounds();
            // The title ribbon sits on the card's top edge; nothing hangs below the card or off its sides.
            Assert.True(r.XMin >= card.XMin && r.XMax <= card.XMax && r.YMin >= card.YMin, $"'{label.Text}' reaches outside the card");
        }
    }
}
