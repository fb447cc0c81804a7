/*
 * Runs the sponsored-break channel inside a headless 1920 by 1080 engine and reads back what it
 * puts on screen. The constructor builds the engine with in-memory storage and sets short, known
 * ad timings, then each test calls the channel and steps simulated time just short of a limit and
 * just past it. Channel goes through AdServices to the engine's configured channel, so settings
 * changed through Ads.Settings reach the same services. Whether a round is live is held in a
 * static, StaticData.IsPlay, which both the constructor and Dispose reset so that no test hands it
 * on.
 */
using Hushland.Game.Monetisation;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Data;
using Hushland.Game.Tests.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using Hushland.Testing;
using LumSdk.Notify;

namespace Hushland.Game.Tests.Monetisation;

/// <summary>What the desktop channel shows for everything that is not a rewarded video.</summary>
[Collection(GameSingletons.Name)]
public sealed class DesktopChannelTests : IDisposable
{
    private readonly Engine _engine;
    private readonly HeadlessRunner _runner;

    public DesktopChannelTests()
    {
        StaticData.IsPlay = false;
        _engine = TestEngines.Create(new EngineOptions { ContentRoot = ResourceRegistry.FindContentRoot(), InMemoryStorage = true, LogLevel = LogLevel.Debug });
        _engine.UI.SetScreenSize(1920, 1080);
        _runner = new HeadlessRunner(_engine);
        // Fixed timings that the steps below are worked out from: a break lasts 5 seconds, can be
        // closed after 2 and needs a 60-second gap, which is why tests step 61 seconds first.
        var settings = Ads.Settings;
        (settings.interstitialSeconds, settings.interstitialClosableAfter, settings.interstitialMinGapSeconds) = (5f, 2f, 60f);
    }

    public void Dispose()
    {
        // The flag is static and outlives the engine, and one theory case leaves it true.
        StaticData.IsPlay = false;
        _engine.Dispose();
    }

    private AdServices Ads => AdServices.Of(_engine);

    /// <summary>
    /// The cast throws if the settings choose another kind of channel, so every test also relies on
    /// this being the default here.
    /// </summary>
    private SponsoredBreakChannel Channel => (SponsoredBreakChannel)Ads.Channel;

    [Fact]
    public void An_interstitial_is_a_break_without_reward_after_its_delay_closable_after_two_seconds_and_gone_after_five()
    {
        _runner.StepSeconds(61);
        // Sets a known scale, so that the 1 read at the end shows the break restored it.
        _engine.Time.TimeScale = 1f;
        Channel.ShowInterstitial(122, 2f);
        // With a delay of 2 seconds nothing may show at 1.9; the next 0.2 brings the time to 2.1,
        // when the break has been up for about 0.1.
        _runner.StepSeconds(1.9);
        Assert.Null(Channel.Showing);

        _runner.StepSeconds(0.2);
        var shown = Channel.Showing!;
        Assert.True(shown.IsInterstitial);
        Assert.Equal(0f, _engine.Time.TimeScale);
        Assert.False(shown.CloseButton!.GameObject.ActiveSelf);
        shown.CloseEarly(); // not yet
        Assert.NotNull(Channel.Showing);

        // The break has now been up for about 2.2 seconds, past the closable limit of 2, and 3
        // more make 5.2, past its length of 5. Its clock has to run on although TimeScale is 0.
        _runner.StepSeconds(2.1);
        Assert.True(shown.CloseButton.GameObject.ActiveSelf);
        _runner.StepSeconds(3);
        Assert.Null(Channel.Showing);
        Assert.Equal(1f, _engine.Time.TimeScale);
    }

    [Fact]
    public void One_closed_after_two_seconds_goes_at_once()
    {
        _runner.StepSeconds(61);
        Channel.ShowInterstitial(119, 0f);
        _runner.StepFrame();
        _runner.StepSeconds(2.1);
        Channel.Showing!.CloseButton!.Press();
        _runner.StepFrame();
        Assert.Null(Channel.Showing);
    }

    /// <summary>
    /// The rows change one condition at a time: 30 seconds is inside the 60-second gap, 61 is
    /// outside it but a round is live, and 61 with no round lets the break show.
    /// </summary>
    [Theory]
    [InlineData("too soon after the start", 30.0, false, false)]
    [InlineData("during a live round", 61.0, true, false)]
    [InlineData("after the gap, no round", 61.0, false, true)]
    public void An_interstitial_waits_for_the_gap_since_the_start_and_never_covers_a_live_round(string why, double after, bool inRound, bool shows)
    {
        _runner.StepSeconds(after);
        StaticData.IsPlay = inRound;
        Channel.ShowInterstitial(123, 0f);
        _runner.StepFrames(2);
        // The reason is passed as the failure message, so a failing row names itself.
        Assert.True(shows == (Channel.Showing is not null), why);
    }

    [Fact]
    public void A_second_interstitial_within_the_gap_after_a_break_is_dropped_also_after_a_rewarded_one()
    {
        _runner.StepSeconds(61);
        Channel.ShowRewardedVideo(52, () => { });
        // One second past the rewarded break's length, so it has ended and nothing covers the
        // screen. The start-up gap was already over, which leaves the rewarded break as the cause
        // of the refusal.
        _runner.StepSeconds(Ads.Settings.breakSeconds + 1);
        Channel.ShowInterstitial(161, 0f);
        _runner.StepFrames(2);
        Assert.Null(Channel.Showing);
        Assert.True(_engine.Log.Contains("interstitial 161 not shown: too soon after the start or the last break"));

        // Brings the time since the rewarded break ended to about 61 seconds, beyond the gap. The
        // dropped request was not queued, so it has to be made again.
        _runner.StepSeconds(60);
        Channel.ShowInterstitial(161, 0f);
        _runner.StepFrames(2);
        Assert.NotNull(Channel.Showing);
    }

    [Fact]
    public void The_periodic_cycle_runs_only_when_the_settings_give_it_an_interval()
    {
        // Without a gap, the only thing left that can keep the screen empty for 100 seconds is the
        // missing interval.
        Ads.Settings.interstitialMinGapSeconds = 0f;
        Channel.StartPeriodicInterstitial();
        _runner.StepSeconds(100);
        Assert.Null(Channel.Showing);

        Ads.Settings.periodicInterstitialSeconds = 30f;
        Channel.StartPeriodicInterstitial();
        // 29 seconds is short of the interval of 30, and 1.1 more makes 30.1.
        _runner.StepSeconds(29);
        Assert.Null(Channel.Showing);
        _runner.StepSeconds(1.1);
        Assert.Equal(SponsoredBreakChannel.PeriodicPlacement, Channel.Showing!.Placement);
    }

    [Fact]
    public void The_banner_is_a_strip_at_the_bottom_edge_with_the_next_tip_each_time_and_takes_no_pointer()
    {
        Channel.ShowBanner();
        var strip = Channel.Banner!;
        Assert.True(strip.IsShowing);
        var first = strip.TipText!.Text;
        Assert.StartsWith(Words.Chinese(HouseTips.Lead), first);
        // On the bottom edge of the screen, slim, and in the middle.
        var rect = strip.GetComponentInChildren<Image>()!.RectTransform;
        var screen = rect.RootCanvas!.CanvasToScreen(rect.GetCanvasBounds().Center);
        // Screen Y grows downwards, so the strip's centre must lie 28 to 40 pixels above the
        // bottom edge at 1080. Its X must be within 1 of 960, half the width.
        Assert.InRange(screen.Y, 1080f - 40f, 1080f - 28f);
        Assert.Equal(960f, screen.X, 1f);
        Assert.InRange(rect.GetCanvasBounds().Height, 40f, 70f);
        // One raycast target among the strip's graphics would be enough to catch clicks meant for
        // the screen beneath.
        Assert.DoesNotContain(strip.GameObject.GetComponentsInChildren<Graphic>(), g => g.RaycastTarget);

        Channel.CloseBanner();
        Assert.False(strip.IsShowing);
        Channel.ShowBanner();
        Assert.NotEqual(first, strip.TipText.Text);
        Assert.Same(strip, Channel.Banner);
    }

    [Fact]
    public void A_native_ad_is_a_card_of_tips_drawn_into_the_picture_object_its_button_shows_the_next_and_close_hides_it()
    {
        var holder = UIBuilder.Node(UIBuilder.AddCanvas(_engine.CreateObject("Screen")), "Holder").Place(0f, 0f, 320f, 560f);
        var button = UIBuilder.Button(holder, "More", "?", 30f, Color.White, Color.White);
        Channel.ShowNativeAd(200, holder.GameObject, button.GameObject, "UIYouDiedDialog", true, 0.8f, 1f, false);
        var card = holder.GetComponentInChildren<NativeTipCard>()!;
        var tip = card.TipText!.Text;
        // Which tip comes first is left open, so the text only has to be one of the house tips.
        Assert.Contains(HouseTips.All, t => Words.Chinese(t.Tip) == tip);
        Assert.Equal(0.8f, card.Group!.Alpha);
        Assert.Equal(Words.Chinese(NativeTipCard.NextText), button.GetComponentInChildren<Label>()!.Text);

        button.Press();
        Assert.NotEqual(tip, card.TipText.Text);
        Channel.ShowNativeAd(200, holder.GameObject, button.GameObject, "UIYouDiedDialog", true, 1f, 1f, false);
        // Showing again in the same holder must reuse the card; inactive ones are counted too, so
        // a hidden duplicate would fail here.
        Assert.Single(holder.GameObject.GetComponentsInChildren<NativeTipCard>(includeInactive: true));

        // Closing deactivates the card and takes it out of Natives, but the object stays in the
        // holder.
        Channel.CloseNativeAd();
        Assert.False(card.GameObject.ActiveSelf);
        Assert.Empty(Channel.Natives);

        // A missing picture object is reported as a warning in the log and does not throw.
        Channel.ShowNativeAd(200, null, null, "Nowhere", false, 1f, 1f, false);
        Assert.True(_engine.Log.Contains("native ad 200 in 'Nowhere' has no picture object", LogLevel.Warning));
    }

    [Fact]
    public void The_age_rating_notice_is_a_notification_banner_when_the_settings_ask_for_it()
    {
        var notify = LumNotifyController.Create(_engine);
        Channel.CallFunction("904");
        Assert.Equal(Words.Chinese(SponsoredBreakChannel.AgeNotice), notify.notis![0].currentItem?.content);

        Ads.Settings.ageNoticeOnStart = false;
        Channel.CallFunction("904");
        Channel.CallFunction("905");
        // The first notice sits in currentItem, so contents staying empty shows that neither call
        // made after the setting was switched off queued another.
        Assert.Empty(notify.notis[0].contents);
    }

    [Fact]
    public void The_placement_state_gives_the_settings_repeat_interval()
    {
        Ads.Settings.nativeRepeatSeconds = 20f;
        Assert.Equal(["200", "20"], Channel.GetPlacementState("200"));
    }

    [Fact]
    public void Impossible_durations_in_the_settings_are_put_right_with_a_warning()
    {
        var warnings = new List<string>();
        // NaN is false in every less-than or greater-than comparison, so a simple range check
        // would let it through; Repair must turn it into 0 as well.
        var settings = new AdSettings { interstitialSeconds = -3f, interstitialClosableAfter = 9f, breakSeconds = float.NaN, reviewPromptAfterWins = -1 };
        settings.Repair(warnings.Add);
        Assert.Equal((0f, 0f, 0f, 0), (settings.interstitialSeconds, settings.interstitialClosableAfter, settings.breakSeconds, settings.reviewPromptAfterWins));
        // Four values are changed but only two warnings are given, so the count is not one per
        // field.
        Assert.Equal(2, warnings.Count);
    }
}
