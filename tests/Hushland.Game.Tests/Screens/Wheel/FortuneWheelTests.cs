/*
 * Checks the fortune wheel from the draw to the prize popup: the sector table, the frequency over
 * many spins, the turning of the disc, the cooldown, video spins and restarts. Most tests open a
 * WheelWorld, fix the draw with SpinFree, SpinForVideo or NextDraw and let the wheel run with
 * WaitForStop. A prize is paid and saved when the spin starts, so balances can be read while the
 * disc still turns. The turning flag is static, so these tests share a collection that xunit does
 * not run in parallel.
 */
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Screens.Wheel;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Data;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Game.Tests.Texts;
using Hushland.Platform.Core;
using Hushland.Testing;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Wheel;

[Collection(GameSingletons.Name)]
public class FortuneWheelTests
{
    // The sectors' weights out of 99 draws, by sector angle.
    private static readonly Dictionary<float, int> Weights = new()
    {
        [360f] = 1,
        [90f] = 8,
        [225f] = 11,
        [180f] = 14,
        [270f] = 12,
        [45f] = 15,
        [135f] = 18,
        [315f] = 20,
    };

    [Fact]
    public void Each_draw_picks_its_band_and_over_many_spins_each_sector_comes_up_as_often_as_its_weight()
    {
        // Sends every possible draw through the table and groups the results by angle. A group's
        // size must equal its sector's weight, and the weights add up to 99. Both sides are sorted
        // because a dictionary promises no order.
        var bands = Enumerable.Range(0, WheelSectors.Draws).GroupBy(WheelSectors.AngleForDraw).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(Weights.OrderBy(w => w.Key), bands.OrderBy(b => b.Key));
        // Checks the edges of the bands: draw 0 is alone in its sector, draws 1 to 8 form the band
        // of weight 8, 9 starts the next one and 98 is the last draw.
        Assert.Equal((360f, 90f, 90f, 225f, 315f), (WheelSectors.AngleForDraw(0), WheelSectors.AngleForDraw(1), WheelSectors.AngleForDraw(8), WheelSectors.AngleForDraw(9), WheelSectors.AngleForDraw(98)));

        // The spins themselves, as the wheel draws them (no save game here, so nothing is paid).
        using var engine = TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true, Seed = 7 });
        var runner = new HeadlessRunner(engine);
        var wheel = engine.CreateObject("Wheel").AddComponent<FortuneWheelManager>();
        // A thousand spins for each unit of weight, so a sector of weight 8 is expected 8,000
        // times.
        const int spins = 99_000;
        var counts = new Dictionary<float, int>();
        for (var i = 0; i < spins; i++)
        {
            // Only the draw matters here, so no frame is stepped between spins and the angle is
            // read straight after the call.
            wheel.TurnWheel();
            counts[wheel.randomFinalAngle] = counts.GetValueOrDefault(wheel.randomFinalAngle) + 1;
        }
        foreach (var (angle, weight) in Weights)
        {
            // Six standard deviations: with this seed the counts are fixed, and with any other seed a
            // count outside them would come up about once in 500 million runs.
            var p = weight / 99.0;
            var expected = spins * p;
            // The spread of a binomial count. For weight 1 the expected count is 1,000 and the
            // bound about 189; for weight 20 they are 20,000 and about 758.
            var bound = 6 * Math.Sqrt(spins * p * (1 - p));
            Assert.InRange(counts.GetValueOrDefault(angle), expected - bound, expected + bound);
        }
        engine.Destroy(wheel.GameObject);
        runner.StepFrame();
    }

    [Fact]
    public void The_prize_under_the_pointer_is_the_prize_paid_for_every_sector()
    {
        foreach (var angle in WheelSectors.Angles)
        {
            // 5400 degrees are 15 full turns, which must drop out: for 90 the disc ends at -5490
            // and rests at -90. The sector at 360 rests at 0, which is why the expected value
            // takes the remainder.
            var rest = WheelSectors.RestAngle(-(angle + 5400f));
            Assert.Equal(-(int)(angle % 360f), rest);
            Assert.Equal(WheelSectors.PrizeAt(rest), WheelSectors.PrizeOfSector(angle));
        }
        Assert.Equal(
            ["皮肤", "1000", "×5", "500", "×2", "×3", "5000", "300"],
            new[] { 0, -45, -90, -135, -180, -225, -270, -315 }.Select(a => Words.Chinese(WheelLayout.PrizeText(WheelSectors.PrizeAt(a)))));
        // -10 is not a rest angle of any sector, and the lookup answers with 300 coins, the same
        // prize as at -315.
        Assert.Equal(new WheelPrize(WheelPrizeKind.Coin, 300), WheelSectors.PrizeAt(-10));
    }

    [Fact]
    public void Two_spins_in_a_row_turn_the_same_way_from_where_the_last_one_stopped_ticking_at_every_sector()
    {
        using var w = new WheelWorld().Open();
        var wheel = w.Wheel;
        var disc = wheel.Circle!.Transform;
        // Sounds played up to now, skipped later so that the ticks of this spin alone are counted.
        var ticks = w.Played.Count;

        w.SpinFree(50); // 1000 coins, 45 degrees
        var angles = new List<float>();
        while (wheel.IsTurning)
        {
            w.Home.Runner.StepFrame();
            angles.Add(disc.LocalRotation);
        }
        // 15 full turns plus the sector: -(5400 + 45).
        Assert.Equal(-5445f, angles[^1]);
        // The start for the next spin is kept within one turn, so the angle does not grow from
        // spin to spin.
        Assert.Equal(-45f, wheel._startAngle);
        // Negative rotation grows in size throughout, so a later angle may equal the one before
        // but never exceed it; a swing backwards would fail.
        Assert.All(angles.Zip(angles.Skip(1)), pair => Assert.True(pair.Second <= pair.First));
        // One tick for every 45 degrees passed, 121 in all.
        Assert.Equal(5445 / 45, w.Played.Skip(ticks).Count(s => s == "WheelTick"));
        Assert.Equal("1000", w.PrizeUnderPointer());
        w.Home.Runner.StepSeconds(1);
        w.Home.Click(w.Popup!.btnNoThank!);
        w.Home.Runner.StepSeconds(2);
        Assert.Null(w.Popup);

        w.SpinForVideo(80); // 300 coins, 315 degrees
        w.Home.Runner.StepFrame();
        var first = disc.LocalRotation;
        // After one frame the disc has moved less than a degree from -45. A spin that began again
        // from 0 would fall outside this range.
        Assert.InRange(first, -46f, -45f);
        w.WaitForStop();
        // The target is counted from 0 and not from the last stop: -5715 is 15 turns plus 315.
        // From -45 that leaves 5670 degrees to turn, or 15.75 turns.
        var turned = disc.LocalRotation - -45f;
        Assert.Equal(-5715f, disc.LocalRotation);
        Assert.InRange(-turned / 360f, 15f, 16f);
        Assert.Equal(-315f, wheel._startAngle);
        Assert.Equal("300", w.PrizeUnderPointer());
        Assert.Equal(1000 + 300, w.Home.Stored.coin);
    }

    [Fact]
    public void While_the_wheel_turns_close_the_spin_buttons_and_the_top_ups_do_nothing()
    {
        using var w = new WheelWorld().Open();
        w.SpinFree(40); // 5000 coins
        w.Home.Runner.StepSeconds(1);
        Assert.True(FortuneWheelManager._isStarted);
        var drawn = w.Wheel.randomFinalAngle;

        w.Home.Click(w.Home.Button(w.Screen, "Close"));
        w.Home.Click(w.Wheel.TurnButton!);
        // Switched on by hand and pressed directly, so the refusal has to come from the turning
        // wheel and not from a hidden button.
        w.Wheel.AdsButton!.GameObject.SetActive(true);
        w.Wheel.AdsButton.Press();
        var wallet = w.Screen.GetComponentInChildren<Hushland.Game.Screens.Home.GetMoreRubyAndCoin>()!;
        wallet.GetMoreCoin();
        wallet.GetMoreRuby();

        // The wheel screen is still there and nothing lies on top of it, so neither the close
        // button nor the two top-ups had an effect.
        Assert.Same(w.Screen, w.Home.Stack.GetCurrentLayer(LumLayer.Position.Bootom));
        Assert.Null(w.Home.Stack.GetCurrentLayer(LumLayer.Position.Top));
        Assert.Empty(w.Ads.Rewarded);
        Assert.Equal(drawn, w.Wheel.randomFinalAngle);
        // The prize of the draw is stored although the disc has not stopped yet.
        Assert.Equal(5000, w.Home.Stored.coin);

        // Stopped, it rests lit on the prize a moment before the popup covers it, still taking no press.
        Assert.True(w.Home.Runner.RunUntil(() => w.Wheel.lights!.winGlow!.GameObject.ActiveSelf, FortuneWheelManager.SpinSeconds));
        // The glow marks the stop, so the disc must stand exactly on its final angle while the
        // wheel still counts as turning.
        Assert.Equal(w.Wheel._finalAngle, w.Wheel.Circle!.Transform.LocalRotation);
        Assert.True(w.Wheel.IsTurning);
        Assert.Null(w.Popup);
        w.Home.Click(w.Home.Button(w.Screen, "Close"));
        Assert.Same(w.Screen, w.Home.Stack.GetCurrentLayer(LumLayer.Position.Bootom));
        // Once the reveal time has passed, the flag is down and the popup is up.
        w.Home.Runner.StepSeconds(FortuneWheelManager.RevealSeconds);
        Assert.False(FortuneWheelManager._isStarted);
        Assert.NotNull(w.Popup);
    }

    [Fact]
    public void The_free_spin_starts_the_cooldown_and_the_cooldown_ending_on_screen_brings_the_free_spin_back()
    {
        using var w = new WheelWorld().Open();
        Assert.Equal("准备", w.CountDownText);
        Assert.True(w.Wheel.TurnButton!.GameObject.ActiveSelf);
        Assert.False(w.Wheel.AdsButton!.GameObject.ActiveSelf);

        w.SpinFree(70);
        // The flag is 1 while the cooldown runs, and the second value is the time already waited.
        // Both are saved when the spin starts, before the disc stops.
        Assert.Equal((1, 0f), (w.Home.Stored.TIME_SPIN_FLAG, w.Home.Stored.TIME_SPIN_CURRENT));
        w.WaitForStop();
        Assert.False(w.Wheel.TurnButton.GameObject.ActiveSelf);
        Assert.True(w.Wheel.AdsButton.GameObject.ActiveSelf);
        // The countdown starts at four hours, of which the spin itself has used up some seconds.
        Assert.StartsWith("03:59:", w.CountDownText);

        // Three seconds before the end, with the screen open.
        w.Home.Data.TIME_SPIN_CURRENT = StaticData.TIME_SPIN_MAX - 3f;
        // Makes the wheel read the changed time again. The field holds seconds waited, so the
        // maximum less 3 leaves three to go.
        w.Wheel.LoadData();
        Assert.Equal("00:00:03", w.CountDownText);
        w.Home.Runner.StepSeconds(3.5);
        Assert.Equal("准备", w.CountDownText);
        Assert.True(w.Wheel.TurnButton.GameObject.ActiveSelf);
        Assert.True(w.Wheel.TurnButton.Interactable);
        Assert.False(w.Wheel.AdsButton.GameObject.ActiveSelf);
        Assert.Equal(0, w.Home.Data.TIME_SPIN_FLAG);
    }

    [Fact]
    public void A_video_spin_pays_a_ruby_and_its_prize_and_leaves_the_cooldown_alone_and_an_unwatched_one_pays_nothing()
    {
        using var w = new WheelWorld().Open();
        w.SpinFree(70); // 500 coins
        w.WaitForStop();
        w.Popup!.OnClickNoThankClaim();
        w.Home.Runner.StepSeconds(2.5);
        // A value the spin would not produce by itself, so a cooldown started afresh by the video
        // spin would show as 0.
        w.Home.Data.TIME_SPIN_CURRENT = 100f;

        w.Wheel.AdsButton!.Press();
        Assert.Equal([AdServices.Of(w.Engine).Settings.rewardSpin], w.Ads.Rewarded);
        // Pressing the button only asks for the video; the wheel neither turns nor pays until it
        // is watched.
        Assert.False(w.Wheel.IsTurning);
        Assert.Equal(0, w.Home.Data.ruby);

        // Fixed between the press and Watch, because the draw is made when the reward arrives.
        w.NextDraw(5); // 5 rubies
        w.Ads.Watch();
        Assert.True(w.Wheel.IsTurning);
        // One ruby for the video and five from the draw, both stored at the start of the spin.
        Assert.Equal(1 + 5, w.Home.Stored.ruby);
        Assert.Equal((1, 100f), (w.Home.Stored.TIME_SPIN_FLAG, w.Home.Stored.TIME_SPIN_CURRENT));
        Assert.True(w.Wheel.ItemDeltaText!.GameObject.ActiveSelf);
        w.WaitForStop();
        Assert.True(w.Wheel.AdsButton.GameObject.ActiveSelf);
        w.Home.Runner.StepSeconds(1);
        Assert.False(w.Wheel.ItemDeltaText.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_first_video_of_a_run_asked_for_on_the_wheel_plays_its_break_and_then_spins()
    {
        // No fake channel: the desktop's own sponsored break, made on first use by the click.
        using var home = new HomeWorld();
        // Set before the screen opens, so the wheel comes up in its cooldown and offers the video
        // spin.
        home.Data.TIME_SPIN_FLAG = 1;
        home.Click(home.Button(home.Home, "Spin"));
        var wheel = home.Stack.GetLayer<UISpin>()!.fortuneWheel!;

        home.Click(wheel.AdsButton!);
        Assert.False(wheel.IsTurning);
        home.Runner.StepSeconds(AdServices.Of(home.Engine).Settings.breakSeconds + 0.5);

        Assert.True(wheel.IsTurning);
        // The draw is not fixed here and may bring rubies of its own, so the video's one ruby is
        // only a lower limit.
        Assert.True(home.Stored.ruby >= 1);
    }

    [Fact]
    public void A_skin_prize_gives_an_unowned_skin_and_with_every_skin_owned_ten_thousand_coins()
    {
        using var w = new WheelWorld().Open();
        var skins = SkinItemData.Instance!;
        // Counted before the spin, so that exactly one skin fewer is left afterwards, whichever
        // one is drawn.
        var unowned = skins.userSkinData.skinItems.Count(s => !s.IsOpen);

        // Draw 0 is the one draw of 99 that lands on the skin sector. The skin is given and saved
        // before the disc stops.
        w.SpinFree(0);
        Assert.Equal(unowned - 1, skins.userSkinData.skinItems.Count(s => !s.IsOpen));
        var won = w.Wheel.PrizeSkin!;
        Assert.Contains(Platform.Storage.JsonRecord.Deserialize<UserSkinData>(w.Engine.Storage.GetString(SaveKeys.SKINDATA))!.skinItems,
            s => s.SkinObject.name == won.SkinObject.name && s.IsOpen);
        w.WaitForStop();
        Assert.Equal("皮肤", w.PrizeUnderPointer());
        var popup = w.Popup!;
        w.Home.Runner.StepFrame();
        Assert.Equal("Avatar/" + won.SkinObject.name, popup.colectedItem!.Sprite!.Path);
        // A skin can be neither doubled nor declined: both buttons are hidden and btnClaimSkin
        // takes their place.
        Assert.False(popup.BtnAdsClaim!.GameObject.ActiveSelf || popup.btnNoThank!.GameObject.ActiveSelf);
        Assert.Equal(0, w.Home.Stored.coin);
        w.Home.Runner.StepSeconds(1.5);
        w.Home.Click(popup.btnClaimSkin!);
        Assert.Null(w.Popup);

        foreach (var skin in skins.userSkinData.skinItems)
        {
            // Opens the remaining skins on the live objects, so the next skin prize finds none to
            // give.
            skin.IsOpen = true;
        }
        w.Wheel.AdsButton!.Press();
        w.NextDraw(0);
        w.Ads.Watch();
        Assert.Null(w.Wheel.PrizeSkin);
        // The skin spin brought no coins, so the balance is exactly the substitute for a skin, the
        // 10,000 shown on the popup.
        Assert.Equal(WheelSectors.NoSkinCoins, w.Home.Stored.coin);
        w.WaitForStop();
        popup = w.Popup!;
        Assert.Null(popup.skinItem);
        Assert.Equal("+10000", popup.textValue!.Text);
        w.Home.Runner.StepFrame();
        Assert.Equal("Item/+Coin", popup.colectedItem!.Sprite!.Path);
    }

    [Fact]
    public void A_game_closed_while_the_wheel_turns_keeps_the_prize_once_and_the_cooldown_runs_on_across_restarts()
    {
        // The folder keeps the save on disk between the worlds below, and the new Guid keeps runs
        // apart.
        var folder = Path.Combine(Path.GetTempPath(), "hushland-wheel-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var w = new WheelWorld(folder).Open())
            {
                w.SpinFree(5); // 5 rubies
                w.Home.Runner.StepSeconds(4);
                // Confirms that the world is disposed in mid-spin, the case being tested.
                Assert.True(w.Wheel.IsTurning);
            } // closed mid-spin: nothing more is written

            using (var w = new WheelWorld(folder, HomeWorld.StartTime + 3600).Open())
            {
                // Exactly 5: the prize saved at the start of the spin was neither lost with the
                // closed game nor paid again on loading.
                Assert.Equal(5, w.Home.Data.ruby);
                Assert.Equal(1, w.Home.Data.TIME_SPIN_FLAG);
                Assert.False(w.Wheel.TurnButton!.GameObject.ActiveSelf);
                Assert.True(w.Wheel.AdsButton!.GameObject.ActiveSelf);
                // An hour has passed between the worlds, and up to ten seconds more are allowed
                // for opening the screen. Of four hours, just under three are left.
                Assert.InRange(w.Wheel.TextTimeCountDown!.GetSeconds(), StaticData.TIME_SPIN_MAX - 3600 - 10, StaticData.TIME_SPIN_MAX - 3600);
                Assert.StartsWith("02:59:5", w.CountDownText);
            }

            // A minute past the full cooldown, so the free spin must be back as soon as the screen
            // opens.
            using (var w = new WheelWorld(folder, HomeWorld.StartTime + (long)StaticData.TIME_SPIN_MAX + 60).Open())
            {
                Assert.Equal(5, w.Home.Data.ruby);
                Assert.Equal("准备", w.CountDownText);
                Assert.True(w.Wheel.TurnButton!.GameObject.ActiveSelf);
                Assert.False(w.Wheel.AdsButton!.GameObject.ActiveSelf);
            }
        }
        finally
        {
            // Runs after a failed assertion too. By then the using blocks have disposed the worlds
            // that wrote here.
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
