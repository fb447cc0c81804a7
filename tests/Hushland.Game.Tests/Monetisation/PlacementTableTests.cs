/*
 * Plays through the moments at which the game asks for an advertisement and compares the requests
 * with a table. A fake channel records each request as a short text such as "video 52", and the
 * recorded texts are joined with commas and compared as one string, so order and repeats both
 * count. Each theory row's first string selects a switch branch that clicks its way to that
 * moment. Rows and branches must be changed together, because a name without its own case falls
 * through to the default branch.
 */
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Screens.Daily;
using Hushland.Game.Screens.Round;
using Hushland.Game.Screens.TopUp;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Data;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Game.Tests.Screens.Round;
using Hushland.Platform.UI;

namespace Hushland.Game.Tests.Monetisation;

/// <summary>
/// Every advertisement the game asks for, against the screen and the moment that asks: what the
/// channel was asked, in order, and nothing twice.
/// </summary>
[Collection(GameSingletons.Name)]
public sealed class PlacementTableTests
{
    /// <summary>
    /// Inactive buttons are included and the first match wins, so this may return a button the
    /// player cannot see yet.
    /// </summary>
    private static Button Named(Platform.Core.Component root, string name) =>
        root.GameObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.GameObject.Name == name);

    /// <summary>
    /// Both counters have a button called "More", so the parent's name tells them apart. Single
    /// throws unless exactly one matches.
    /// </summary>
    private static void More(HomeWorld w, string counter) =>
        w.Click(w.Home.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "More" && b.Transform.Parent!.GameObject.Name == counter));

    /// <summary>
    /// The second string is the complete expected list: opening the coin top-up asks for
    /// interstitial 161 and its free button then adds video 52. An empty string means that nothing
    /// may be asked.
    /// </summary>
    public static TheoryData<string, string> Home => new()
    {
        { "the coin counter's more button", "interstitial 161" },
        { "the ruby counter's more button", "interstitial 160" },
        { "the coin top-up's free button", "interstitial 161, video 52" },
        { "the ruby top-up's free button", "interstitial 160, video 51" },
        { "the ruby top-up opened for a locked level", "" },
        { "the settings opened from home", "interstitial 119" },
        { "the daily reward screen shown", "interstitial 121" },
        { "the daily reward doubled", "interstitial 121, video 50" },
        { "a wheel prize taken twice", "video 61" },
    };

    [Theory]
    [MemberData(nameof(Home))]
    public void On_the_home_screen(string moment, string asked)
    {
        var ads = new FakeAdChannel();
        // The fake is put in place while the world is being built, so the start-up requests
        // already go to it.
        using var w = new HomeWorld(e => AdServices.Of(e).Channel = ads);
        // The age notice and the periodic cycle are requested one second after the start. Clearing
        // any earlier would let them into the list under test.
        w.Runner.StepSeconds(1);
        ads.Calls.Clear(); // the start-up's own calls are the last test's
        switch (moment)
        {
            case "the coin counter's more button":
                More(w, "Coin");
                break;
            case "the ruby counter's more button":
                More(w, "Ruby");
                break;
            case "the coin top-up's free button":
                More(w, "Coin");
                w.Click(Named(w.Stack.GetLayer<TopUpPopup>()!, "BtFree"));
                break;
            case "the ruby top-up's free button":
                More(w, "Ruby");
                w.Click(Named(w.Stack.GetLayer<TopUpPopup>()!, "BtFree"));
                break;
            case "the ruby top-up opened for a locked level":
                w.Data.level = 2;
                w.ClickTile(2);
                w.Click(w.Popup!.btOk!);
                // Nothing is expected in this row, so it must prove that the popup really opened;
                // otherwise a click that did nothing would pass too.
                Assert.NotNull(w.Stack.GetLayer<UIPopupGetMoreRuby>());
                break;
            case "the settings opened from home":
                w.Click(Named(w.Home, "Setting"));
                break;
            case "the daily reward screen shown":
                w.Click(Named(w.Home, "Daily"));
                break;
            case "the daily reward doubled":
                w.Click(Named(w.Home, "Daily"));
                w.Click(w.Stack.GetLayer<UIDailyReward>()!.btnX2Reward!);
                break;
            // Serves the row "a wheel prize taken twice". The collect popup is opened directly
            // with 500 coins, without turning the wheel.
            default:
                UIPopupColectItem.ShowCoins(500);
                w.Runner.StepSeconds(0.5);
                w.Click(w.Stack.GetLayer<UIPopupColectItem>()!.BtnAdsClaim!);
                break;
        }
        // Drops both "banner" and "banner closed", which belong to other tests. If no calls
        // remain, the join gives the empty string that the locked-level row expects.
        Assert.Equal(asked, string.Join(", ", ads.Calls.Where(c => !c.StartsWith("banner", StringComparison.Ordinal))));
    }

    public static TheoryData<string, string> Round => new()
    {
        { "the round's HUD", "banner" },
        { "the more-time booster", "video 54" },
        { "the more-items booster", "video 56" },
        { "the speed booster", "video 53" },
        { "the light booster", "video 55" },
        { "the time-out popup's video", "video 54" },
        { "the revive offer's video", "video 59" },
        { "the win screen shown", "interstitial 122" },
        { "the win screen's multiplier", "interstitial 122, video 57" },
        { "the new-skin offer", "video 58" },
        { "the death screen shown", "interstitial 123" },
        { "the death summary, two seconds on", "interstitial 123, native 200" },
        { "leaving the death screen for home", "interstitial 123, native 200, interstitial 118, native closed" },
    };

    [Theory]
    [MemberData(nameof(Round))]
    public void In_a_round(string moment, string asked)
    {
        using var w = new ScreensWorld();
        var ads = w.Ads;
        switch (moment)
        {
            case "the round's HUD":
                Assert.True(ads.BannerShowing);
                // Keeps only the banner requests. A second one would give "banner, banner" and
                // fail the row.
                ads.Calls.RemoveAll(c => c != "banner");
                break;
            case "the more-time booster" or "the more-items booster" or "the speed booster" or "the light booster":
                ads.Calls.Clear();
                // Translates the row's wording into the name of the booster's button object; the
                // last arm stands for the light booster.
                var card = moment switch
                {
                    "the more-time booster" => "MoreTime",
                    "the more-items booster" => "MoreBox",
                    "the speed booster" => "MoreSpeed",
                    _ => "Lightup",
                };
                Named(w.Shown<UIBooster>(UIBooster.LayerName)!, card).Press();
                break;
            case "the time-out popup's video":
                w.Enter();
                w.Runner.StepSeconds(43.1);
                // Cleared only once the popup is up, so that the list holds what its video button
                // asks and nothing from the round before it.
                ads.Calls.Clear();
                w.Shown<UIPopupMoreBoosterItem>(UIPopupMoreBoosterItem.LayerName)!.OnClickVideo();
                break;
            case "the revive offer's video":
                w.Enter();
                StaticData.ENEMY_STRING = "Blue";
                w.Gm.ProcessDeath();
                w.Runner.StepSeconds(3.1);
                // The wait lets the revive offer appear after the death; what was asked up to then
                // is not part of this row.
                ads.Calls.Clear();
                w.Shown<UIReviveDialog>(UIReviveDialog.LayerName)!.OnClickVideo();
                break;
            case "the win screen shown" or "the win screen's multiplier":
                w.Enter();
                // Cleared before the win and not after it, because the interstitial that comes
                // with the win screen is part of both rows.
                ads.Calls.Clear();
                w.Gm.AddMission(TypeMission.hop_cuu_thuong, -1);
                w.Gm.AddMission(TypeMission.hop_cuu_thuong, 0);
                w.Gm.AddMission(TypeMission.the_tu, 1);
                // The win screen follows the last of these mission calls with a delay, so the
                // clock is stepped before its button is looked up.
                w.Runner.StepSeconds(6.05);
                if (moment == "the win screen's multiplier")
                {
                    w.Shown<UIYouSuvived>(UIYouSuvived.LayerName)!.btnVideo!.Press();
                }
                break;
            case "the new-skin offer":
                ads.Calls.Clear();
                // The offer is shown straight from the layer stack and initialised by hand, so no
                // round has to be won first.
                var offer = (UINewSkin)w.Stack.ShowLayer(UINewSkin.LayerName)!;
                offer.OnInit(null);
                w.Runner.StepFrame();
                offer.btnClaim!.Press();
                break;
            default:
                ads.Calls.Clear();
                var died = UIYouDiedDialog.Open(w.Gm)!;
                // Three rows share this branch. Half a second is enough for the interstitial but
                // too short for the native ad, which needs the scare and then its own show delay;
                // the extra 0.2 steps safely past their sum.
                w.Runner.StepSeconds(moment == "the death screen shown" ? 0.5 : UIYouDiedDialog.ScareSeconds + NativeAdCtl.ShowDelay + 0.2);
                if (moment == "leaving the death screen for home")
                {
                    died.OnClickClose();
                    w.Runner.StepFrames(2);
                }
                break;
        }
        // Only "banner closed" is left out here, so an unexpected new banner request would still
        // fail a row.
        Assert.Equal(asked, string.Join(", ", ads.Calls.Where(c => c != "banner closed")));
    }

    [Fact]
    public void On_the_wheel_a_turn_during_its_cooldown_and_its_prize_taken_twice()
    {
        using var w = new Screens.Wheel.WheelWorld().Open();
        w.SpinFree(70); // 500 coins
        w.WaitForStop();
        // Claiming the doubled prize asks for video 61. That video is watched and 2.5 seconds pass
        // before the wheel's own ad button asks for video 60.
        w.Home.Click(w.Popup!.BtnAdsClaim!);
        w.Ads.Watch();
        w.Home.Runner.StepSeconds(2.5);
        w.Wheel.AdsButton!.Press();
        // Only videos are compared, since opening the wheel from home can bring other requests
        // with it.
        Assert.Equal("video 61, video 60", string.Join(", ", w.Ads.Calls.Where(c => c.StartsWith("video", StringComparison.Ordinal))));
    }

    [Fact]
    public void At_start_up_the_channel_starts_then_a_second_later_the_age_notice_and_the_periodic_cycle()
    {
        var ads = new FakeAdChannel();
        using var w = new HomeWorld(e => AdServices.Of(e).Channel = ads);
        // No time has been stepped since the world was built, so the channel must be initialised
        // during start-up itself, ahead of the two requests that come a second later.
        Assert.Equal(["initialise"], ads.Calls);
        w.Runner.StepSeconds(1);
        Assert.Equal(["initialise", "function 904", "periodic"], ads.Calls);
    }
}
