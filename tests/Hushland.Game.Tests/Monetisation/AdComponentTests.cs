/*
 * Checks when ad components ask for, repeat and close ads, and how a purchase silences them. A
 * fake channel logs requests as short texts, so tests clear the log after start-up, act on the
 * screen and compare what was added. HomeWorld supplies the home screen and ScreensWorld a running
 * round; in both, vip set to 1 stands for a player who has bought something. Waits are stepped
 * through the runner, with samples taken just before and after a deadline. The shared xUnit
 * collection keeps these tests from running in parallel with others that use the same singletons.
 */
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Screens.Round;
using Hushland.Game.Screens.TopUp;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Data;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Game.Tests.Screens.Round;
using Hushland.Platform.Core;
using Hushland.Platform.Input;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;
using Hushland.Testing;

namespace Hushland.Game.Tests.Monetisation;

/// <summary>The scene components that start, show and hide ads, and "remove ads".</summary>
[Collection(GameSingletons.Name)]
public sealed class AdComponentTests
{
    /// <summary>
    /// The same clicks are made in both cases: without a purchase an interstitial comes on either
    /// side of the video, with one only the video is left.
    /// </summary>
    [Theory]
    [InlineData(0, "interstitial 161, video 52, interstitial 119")]
    [InlineData(1, "video 52")]
    public void Remove_ads_spares_the_player_every_ad_on_the_home_screen_but_the_rewarded_videos(int vip, string asked)
    {
        var ads = new FakeAdChannel();
        using var w = new HomeWorld(e => AdServices.Of(e).Channel = ads);
        w.Runner.StepSeconds(1);
        // Drops what was asked during start-up, before vip is set, so the log holds only what the
        // clicks below cause.
        ads.Calls.Clear();
        w.Data.vip = vip;

        w.Click(w.Home.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "More" && b.Transform.Parent!.GameObject.Name == "Coin"));
        var popup = w.Stack.GetLayer<TopUpPopup>()!;
        w.Click(w.Button(popup, "BtFree"));
        // The video has to be watched to its end before it pays, which the coin check at the end
        // relies on.
        ads.Watch();
        w.Click(w.Button(popup, "BtClose"));
        w.Click(w.Button(w.Home, "Setting"));

        Assert.Equal(asked, string.Join(", ", ads.Calls));
        Assert.Equal(300, w.Data.coin); // the video still pays
    }

    [Theory]
    [InlineData(0, "banner, interstitial 123, native 200")]
    [InlineData(1, "")]
    public void Remove_ads_spares_the_round_its_banner_the_death_screens_interstitial_and_its_native_ad(int vip, string asked)
    {
        using var w = new ScreensWorld();
        w.Data.vip = vip;
        // The HUD asked for its banner as the round opened: shown again, it asks again.
        w.Hud.GameObject.SetActive(false);
        // Cleared between switching the HUD off and on, so requests made before vip was set do not
        // count.
        w.Ads.Calls.Clear();
        w.Hud.GameObject.SetActive(true);
        UIYouDiedDialog.Open(w.Gm);
        // The native ad comes ShowDelay after the death screen's scare has ended; the extra 0.2
        // seconds puts the check safely past it.
        w.Runner.StepSeconds(UIYouDiedDialog.ScareSeconds + NativeAdCtl.ShowDelay + 0.2);

        // Closings are left out, because only the requests and their order matter here.
        Assert.Equal(asked, string.Join(", ", w.Ads.Calls.Where(c => !c.EndsWith("closed", StringComparison.Ordinal))));
        Assert.Equal(vip == 0, w.Ads.BannerShowing);
    }

    [Fact]
    public void A_purchase_takes_the_banner_and_the_native_ad_down_at_once()
    {
        using var w = new ScreensWorld();
        UIYouDiedDialog.Open(w.Gm);
        w.Runner.StepSeconds(UIYouDiedDialog.ScareSeconds + NativeAdCtl.ShowDelay + 0.2);
        Assert.True(w.Ads.BannerShowing);

        // Set before the event is posted, so whatever handles the event already sees the purchase.
        w.Data.vip = 1;
        w.Engine.Events.Post(w.Hud, GameEvents.HideBanner);
        // Longer than the 15-second default interval, so a native ad that was still repeating
        // would show up as a second entry in Natives.
        w.Runner.StepSeconds(NativeAdCtl.ShowDelay + 20);

        Assert.False(w.Ads.BannerShowing);
        // Starts at the first banner closing and folds repeated entries, so closing something
        // twice is allowed but a new request in between would fail.
        Assert.Equal("banner closed, native closed", string.Join(", ", w.Ads.Calls.SkipWhile(c => c != "banner closed").Distinct()));
        Assert.Single(w.Ads.Natives);
    }

    /// <summary>
    /// A channel interval of "0" leaves the component's own 15 seconds in force, while "6" replaces
    /// it.
    /// </summary>
    [Theory]
    [InlineData("0", 15f)]
    [InlineData("6", 6f)]
    public void A_repeating_native_ad_shows_again_every_interval_of_real_time_unless_the_channel_gives_another(string channelInterval, float every)
    {
        using var w = new ScreensWorld();
        w.Ads.RepeatInterval = channelInterval;
        var holder = UIBuilder.Node(UIBuilder.AddCanvas(w.Engine.CreateObject("Screen")), "Card");
        var native = holder.GameObject.AddComponent<NativeAdCtl>();
        native.m_AdImage = holder.GameObject;
        native.bRepeatShow = true;
        w.Runner.StepSeconds(NativeAdCtl.ShowDelay - 0.1);
        Assert.Empty(w.Ads.Natives);
        w.Runner.StepSeconds(0.2);
        Assert.Single(w.Ads.Natives);
        w.Engine.Time.TimeScale = 0f; // a paused round does not hold the repeats
        // The first ad came about 0.1 seconds ago, so this stops 0.1 short of the next one; the
        // 0.4 below then goes 0.3 past it.
        w.Runner.StepSeconds(every - 0.2);
        Assert.Single(w.Ads.Natives);
        w.Runner.StepSeconds(0.4);
        Assert.Equal(2, w.Ads.Natives.Count);
        Assert.Equal(every, native.m_RepeatInterval);

        // Switching the object off must both close the ad and end the repeats: two further
        // intervals bring none.
        holder.GameObject.SetActive(false);
        w.Runner.StepSeconds(every * 2);
        Assert.Equal(2, w.Ads.Natives.Count);
        Assert.Equal("native closed", w.Ads.Calls[^1]);
    }

    [Fact]
    public void A_native_ad_without_repetition_shows_once()
    {
        using var w = new ScreensWorld();
        var holder = UIBuilder.Node(UIBuilder.AddCanvas(w.Engine.CreateObject("Screen")), "Card");
        holder.GameObject.AddComponent<NativeAdCtl>().m_AdImage = holder.GameObject;
        // Covers more than two default intervals of 15 seconds, so a repeating ad would have been
        // logged again.
        w.Runner.StepSeconds(40);
        Assert.Equal([200], w.Ads.Natives);
    }

    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 0, true)]
    [InlineData(true, 1, false)]
    public void The_app_open_ad_is_the_cold_starts_break_only_when_the_settings_ask_and_never_again_on_coming_back(bool asked, int vip, bool shows)
    {
        using var w = new HomeWorld(e =>
        {
            // Settings and save are written while the world is being set up, because the cold
            // start reads them then; changing w.Data afterwards would be too late.
            AdServices.Of(e).Settings.appOpenOnColdStart = asked;
            if (vip == 1)
            {
                // A save from an earlier run in which the player bought something.
                var data = new SGameData { vip = 1, name = "P", SurviveLevels = [new LevelObject { level = 1, status = true }] };
                e.Storage.SetString(SaveKeys.GAMEDATA, Platform.Storage.JsonRecord.Serialize(data));
            }
        }, settle: false);
        // The world was built with settle off, so a break started by the cold start is still there
        // to be found.
        var cold = w.Engine.FindObjectOfType<SponsoredBreak>();
        Assert.Equal(shows, cold is not null);
        Assert.True(cold is null || cold.IsInterstitial);

        // Ten seconds let a cold-start break end, so one found after the pause and resume could
        // only be new.
        w.Runner.StepSeconds(10);
        w.Engine.SetApplicationPaused(true);
        w.Engine.SetApplicationPaused(false);
        w.Runner.StepFrames(2);
        Assert.Null(w.Engine.FindObjectOfType<SponsoredBreak>());
    }

    [Fact]
    public void The_start_up_object_exists_once_and_stays_across_scene_loads()
    {
        using var w = new HomeWorld();
        var first = setMyHaoPing.Instance!;
        Assert.Equal(1, first.m_isFirstLogin);
        // The extra component must give way to the first, and the scene load that follows must
        // neither destroy that one nor leave a second.
        w.Engine.CreateObject("Copy").AddComponent<setMyHaoPing>();
        w.ReturnHome();
        Assert.Same(first, setMyHaoPing.Instance);
        Assert.Single(w.Engine.FindObjectsOfType<setMyHaoPing>());
    }

    [Fact]
    public void The_banner_cycle_shows_two_seconds_in_for_fifteen_then_rests_twenty_five()
    {
        var ads = new FakeAdChannel();
        using var w = new HomeWorld(e => AdServices.Of(e).Channel = ads);
        ads.Calls.Clear();
        setMyHaoPing.Instance!.startGameEvent();
        // Counted from the start, the samples fall at 2.1, 17.1, 41.9 and 42.3 seconds, around the
        // opening at 2, the closing at 2 + 15 = 17 and the next opening at 17 + 25 = 42.
        w.Runner.StepSeconds(2.1);
        Assert.True(ads.BannerShowing);
        w.Runner.StepSeconds(15);
        Assert.False(ads.BannerShowing);
        w.Runner.StepSeconds(24.8);
        Assert.False(ads.BannerShowing);
        w.Runner.StepSeconds(0.4);
        Assert.True(ads.BannerShowing);
        setMyHaoPing.Instance.startGameEvent(); // restarts: one cycle, not two
        // Cleared after the restart, while the banner was up, so only the new cycle is logged; had
        // the old one kept running, extra entries would appear within the 60 seconds.
        ads.Calls.Clear();
        w.Runner.StepSeconds(60);
        Assert.Equal(["banner", "banner closed", "banner", "banner closed"], ads.Calls); // at 2, 17, 42 and 57 s
    }

    [Fact]
    public void The_countdown_makes_a_coin_collectable_every_game_time_and_starts_over()
    {
        using var w = new HomeWorld();
        var prompt = setMyHaoPing.Instance!;
        // Set before the countdown starts, since it begins from this value: after 2 seconds 63 are
        // left, split into 1 minute and 3 seconds.
        prompt.m_GameTime = 65;
        prompt.StartCountDown();
        w.Runner.StepSeconds(2.05);
        Assert.Equal((63, 1, 3, false), (prompt.m_leftTime, prompt.minutes, prompt.seconds, prompt.isCanGetCoin));
        // 65.05 seconds have now passed, so the count has reached its end, raised the flag and
        // gone back to 65.
        w.Runner.StepSeconds(63);
        Assert.True(prompt.isCanGetCoin);
        Assert.Equal(65, prompt.m_leftTime);
    }

    [Fact]
    public void The_mediation_banner_keys_do_nothing_unless_the_settings_turn_them_on()
    {
        using var w = new HomeWorld();
        // Searches again on each call, because the strip does not exist until a key makes it.
        var strip = () => w.Engine.FindObjectOfType<AdBannerStrip>();
        Press(w, Key.A);
        Press(w, Key.B);
        Assert.Null(strip());

        AdServices.Of(w.Engine).Settings.mediationBannerDevKeys = true;
        // B shows a strip but does not make one, so on its own it has no effect; A has to come
        // first.
        Press(w, Key.B);
        Assert.Null(strip()); // not made yet
        Press(w, Key.A);
        Press(w, Key.B);
        Assert.True(strip()!.IsShowing);
    }

    [Fact]
    public void The_font_override_gives_every_world_text_its_look_also_texts_made_later()
    {
        using var engine = TestEngines.Create(new EngineOptions { InMemoryStorage = true });
        var runner = new HeadlessRunner(engine);
        var early = engine.CreateObject("Name").AddComponent<TextMesh>();
        // Created between the two texts, so the override has to reach one that already exists as
        // well as one added a frame later.
        engine.CreateObject("Fonts").AddComponent<SetAllText>().m_curMesh = new TextMeshFont(Bold: true, Outline: false);
        runner.StepFrame();
        var late = engine.CreateObject("Later").AddComponent<TextMesh>();
        runner.StepFrame();
        Assert.All(new[] { early, late }, t => Assert.Equal((true, false), (t.Bold, t.Outline)));
    }

    private static void Press(HomeWorld w, Key key)
    {
        // Holds the key for one frame and releases it for another, so pressing the same key again
        // counts as a new press.
        w.Engine.Input.Set(default, [key]);
        w.Runner.StepFrame();
        w.Engine.Input.Set(default, []);
        w.Runner.StepFrame();
    }
}
