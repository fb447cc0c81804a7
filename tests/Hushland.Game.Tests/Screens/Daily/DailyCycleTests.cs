/*
 * Checks when a daily reward falls due and when its screen opens: over a full calendar cycle,
 * after clock jumps, on the way back from a round and while the game stays open. DailyWorld
 * supplies the clock, and a test moves Now and then restarts the game, loads home or opens the
 * screen, since that is when the day is worked out. Flags are compared as seven letters, "T" for a
 * day that waits, in the form DailyWorld.State accepts.
 */
using Hushland.Game.Data;
using Hushland.Game.Screens.Daily;
using Hushland.Game.Screens.Home;
using Hushland.Game.Tests.Data;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Daily;

[Collection(GameSingletons.Name)]
public class DailyCycleTests
{
    private static string Letters(IEnumerable<bool> flags) => string.Concat(flags.Select(f => f ? 'T' : '-'));

    [Fact]
    public void Eight_days_of_starts_pay_the_shipped_calendar_once_each_and_begin_a_new_cycle()
    {
        using var world = new DailyWorld();
        var calendar = DailyInitData.Instance(world.Engine)!.DailyItems;
        Assert.Equal(7, calendar.Count);
        // A fresh installation waits for the next start to offer day 1.
        Assert.Null(world.Screen);

        int coins = 0, rubies = 0;
        // Counted from the start, so skins that a new save already owns do not disturb the totals.
        var owned = world.StoredOwnedSkins.Count;
        for (var day = 0; day < 8; day++)
        {
            // Each day a little more than a day after the last one was reached.
            world.Now = DailyWorld.StartTime + 60 + day * (DailyWorld.Day + 60);
            // Starts are 86460 seconds apart, 60 more than a day, so each brings exactly one new
            // day. Now is set from StartTime every time, so the hour added at the end of the loop
            // does not pile up.
            world.Restart();

            // The eighth pass gives 7 % 7 = 0, the first day of a new cycle.
            var index = day % 7;
            var screen = world.Screen ?? throw new Xunit.Sdk.XunitException($"day {day + 1}: the screen did not open");
            Assert.Equal(UIGame.LayerName, world.Stack.layers[LumLayer.Position.Bootom][0].layerKey);
            Assert.Equal(index, screen.currentDay);
            // The new cycle forgets the old one's days.
            Assert.Equal(day == 7 ? "T------" : new string('-', index) + "T" + new string('-', 6 - index), Letters(world.Daily.StatusList));
            Assert.Equal(UIDailyItem.Look.Ready, screen.uiDailyItems[index].Shown);

            world.Click(screen.btnNothanks!);
            // Expected totals grow from the calendar itself, so the eighth day adds the first
            // day's rewards a second time.
            foreach (var reward in calendar[index].id_object)
            {
                coins += reward.itemType == ItemType.Coin ? reward.Value : 0;
                rubies += reward.itemType == ItemType.Ruby ? reward.Value : 0;
                owned += reward.itemType == ItemType.Skin ? 1 : 0;
            }
            Assert.Equal((coins, rubies, owned), (world.StoredGame.coin, world.StoredGame.ruby, world.StoredOwnedSkins.Count));

            // Back the same day (another start, or home from a round): nothing to claim, no screen.
            world.Now += 3600;
            world.Restart();
            Assert.Null(world.Screen);
        }
    }

    /// <summary>
    /// Exactly 86400 seconds is not enough; one more second is. A clock set back a week brings
    /// nothing, and thirty days still bring only the next day.
    /// </summary>
    [Theory]
    [InlineData(-7 * DailyWorld.Day, false)]
    [InlineData(DailyWorld.Day, false)]
    [InlineData(DailyWorld.Day + 1, true)]
    [InlineData(30 * DailyWorld.Day, true)]
    public void After_a_claim_only_a_whole_day_later_brings_the_next_day_whichever_way_the_clock_went(long later, bool nextDay)
    {
        // Day index 0 is reached at StartTime and claimed, leaving a save with no waiting day.
        using var world = new DailyWorld(DailyClaimTests.Calendar, DailyWorld.State(0, "T------"));
        world.Click(world.Screen!.btnNothanks!);

        world.Now = DailyWorld.StartTime + later;
        world.Restart();

        Assert.Equal(nextDay, world.Screen is not null);
        Assert.Equal(nextDay ? "-T-----" : "-------", Letters(world.Daily.StatusList));
        // The restart alone pays nothing, even when a new day is reached.
        Assert.Equal((100, 2), (world.StoredGame.coin, world.StoredGame.ruby));

        // And back again. A stored time far ahead of the clock counts from the clock, so the next day
        // may come (once); the day already paid never waits again.
        world.Now = DailyWorld.StartTime + 10;
        world.Restart();
        Assert.False(world.Daily.StatusList[0]);
        // The screen may or may not open here; if it does, it must offer index 1 and keep the paid
        // tile locked.
        if (world.Screen is { } screen)
        {
            Assert.Equal(1, screen.currentDay);
            Assert.False(screen.uiDailyItems[0].btnItem!.Interactable);
        }
        Assert.Equal((100, 2), (world.StoredGame.coin, world.StoredGame.ruby));
    }

    [Fact]
    public void The_screen_opens_over_the_home_screen_again_on_the_way_back_from_a_round_while_a_day_waits()
    {
        using var world = new DailyWorld(DailyClaimTests.Calendar, DailyWorld.State(0, "T------"));
        // Loads home again within the same run and without claiming, so the waiting day has to
        // bring the screen back.
        world.Engine.Scenes.LoadScene(UserData.HomeScene);
        world.Runner.StepFrames(3);

        // Single also fails if a second home layer was stacked on the first.
        Assert.Equal(UIGame.LayerName, world.Stack.layers[LumLayer.Position.Bootom].Single().layerKey);
        Assert.Single(world.Stack.layers[LumLayer.Position.Top], l => l is UIDailyReward);
    }

    [Fact]
    public void Opening_it_while_it_shows_keeps_one_screen_and_a_day_that_fell_due_meanwhile_is_reached()
    {
        using var world = new DailyWorld(DailyClaimTests.Calendar, DailyWorld.State(0, "T------"));
        var shown = world.Screen!;

        // Open returns the screen already showing instead of adding another.
        Assert.Same(shown, UIDailyReward.Open());
        world.Click(shown.btnNothanks!);
        world.Runner.StepSeconds(3);
        Assert.Null(world.Screen);

        // The game stayed open past the next day.
        world.Now += DailyWorld.Day + 5;
        // No restart here: opening the screen must itself notice that the clock has passed the
        // next day.
        var reopened = UIDailyReward.Open()!;

        Assert.Single(world.Stack.layers[LumLayer.Position.Top], l => l is UIDailyReward);
        Assert.Equal(1, reopened.currentDay);
        Assert.True(reopened.btnNothanks!.GameObject.ActiveSelf);
        // The newly reached day is already in the save, before anything is claimed.
        Assert.Equal("-T-----", Letters(world.StoredDaily.StatusList));
    }

    [Fact]
    public void The_home_buttons_dot_shows_while_a_reached_day_waits()
    {
        using var world = new DailyWorld(DailyClaimTests.Calendar, DailyWorld.State(0, "T------"));
        var button = world.Engine.FindObjectsOfType<DailyButton>().Single();
        // The dot is read after a frame has passed, both here and after the claim, to give the
        // button time to update it.
        world.Runner.StepFrame();
        Assert.True(button.Dot!.ActiveSelf);

        world.Click(world.Screen!.btnNothanks!);
        world.Runner.StepFrame();

        Assert.False(button.Dot.ActiveSelf);
    }
}
