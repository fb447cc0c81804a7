/*
 * Drives the round's HUD through a ScreensWorld, which gives access to the HUD, the round
 * controller `Gm`, the recorded sounds and calls, and a `Runner` that moves time forward by hand.
 * A new world stands in the start countdown, so tests that need a live round call `Enter()` first.
 * Events go in through the controller or a HUD handler, and the assertions read the labels and
 * active flags that result. The game keeps state in statics such as `StaticData`, so the class
 * joins the "GameSingletons" collection, whose tests xUnit does not run in parallel with each
 * other.
 */
using Hushland.Game.Data;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Texts;
using Hushland.Platform.UI;

namespace Hushland.Game.Tests.Screens.Round;

[Collection("GameSingletons")]
public class UIPlayTests
{
    /// <summary>
    /// The rows fit a ten-second countdown with the fraction cut off, not rounded: after 5.5
    /// seconds 4.5 are left and "00:04" shows, after 9.5 seconds half a second is left and "00:00"
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(0.5, "游戏将开始于 <color=green>00:09</color> 秒钟")]
    [InlineData(5.5, "游戏将开始于 <color=green>00:04</color> 秒钟")]
    [InlineData(6.5, "游戏将开始于 <color=red>00:03</color> 秒钟")]
    [InlineData(9.5, "游戏将开始于 <color=red>00:00</color> 秒钟")]
    public void The_start_countdown_shows_whole_seconds_green_from_four_up_and_red_below(double after, string expected)
    {
        using var w = new ScreensWorld();
        w.Runner.StepSeconds(after);
        Assert.Equal(expected, w.Hud.textStartUI!.Text);
        Assert.True(w.Hud.startGameObj!.ActiveSelf);
        Assert.False(w.Hud.gameTimeObj!.ActiveSelf);
    }

    /// <summary>
    /// Calls the text function directly because stepped frames would not land exactly on the
    /// boundary: 4 is still green, while 3.99 is already red and reads 3.
    /// </summary>
    [Theory]
    [InlineData(4f, "green", 4)]
    [InlineData(3.99f, "red", 3)]
    public void Four_seconds_left_is_the_last_green_second(float left, string colour, int shown) =>
        Assert.Equal($"游戏将开始于 <color={colour}>00:0{shown}</color> 秒钟", Words.Chinese(UIPlay.StartText(left)));

    [Fact]
    public void The_countdown_beeps_at_four_three_and_two_seconds_left_then_enters_the_round_and_starts_the_clock()
    {
        using var w = new ScreensWorld();
        // 4.1 seconds are left here, just before the first beep.
        w.Runner.StepSeconds(5.9);
        Assert.DoesNotContain("Warning", w.Sounds);
        // 8.9 seconds have passed and 1.1 are left, so the marks at four, three and two are all
        // behind.
        w.Runner.StepSeconds(3.0);
        Assert.Equal(3, w.Sounds.Count(s => s == "Warning"));
        Assert.False(StaticData.ISREADY);
        w.Runner.StepSeconds(2.2); // the end of the countdown, then the controller's second before the clock
        Assert.True(StaticData.ISREADY);
        Assert.False(w.Hud.startGameObj!.ActiveSelf);
        Assert.True(w.Hud.gameTimeObj!.ActiveSelf);
        Assert.Equal("00:40", w.Hud.timeCountDown!.txtCountDown!.Text);
        // The count is still three after the end, so the last second and zero made no beep.
        Assert.Equal(3, w.Sounds.Count(s => s == "Warning"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_level_shows_exactly_one_counter_slot_and_one_find_slot_per_mission(int missions)
    {
        var kinds = new[] { TypeMission.pin_green, TypeMission.the_tu, TypeMission.hom_dan };
        // The targets run 2, 3, 4 by position, so a slot that showed another mission's target
        // would fail the "0/2", "0/3", "0/4" comparison below.
        var items = kinds.Take(missions).Select((k, i) => new ItemObject { typeMission = k, missionNumber = i + 2 }).ToList();
        using var w = new ScreensWorld(items: items);
        var counters = Slots(w.Hud.parentMissionTransform!);
        var finds = Slots(w.Hud.findMissionTransform!);
        // A slot is named after the number of its mission type. Comparing sequences checks the
        // order of the slots as well as which of them are on.
        Assert.Equal(kinds.Take(missions).Select(k => ((int)k).ToString()), counters.Where(s => s.ActiveSelf).Select(s => s.Name));
        Assert.Equal(kinds.Take(missions).Select(k => ((int)k).ToString()), finds.Where(s => s.ActiveSelf).Select(s => s.Name));
        Assert.Equal(HudLayout.MissionSlots - missions, counters.Count(s => !s.ActiveSelf));
        Assert.Equal(HudLayout.MissionSlots - missions, finds.Count(s => !s.ActiveSelf));
        // Relies on the slot's layout, with the icon as child 0 and the label as child 1, and on
        // the slots in use coming before the spare ones.
        Assert.Equal(Enumerable.Range(0, missions).Select(i => $"0/{i + 2}"), counters.Take(missions).Select(s => s.Transform.GetChild(1).GetComponent<Label>()!.Text));
        Assert.Equal(w.Hud.sprites[(int)kinds[0]], counters[0].Transform.GetChild(0).GetComponent<Image>()!.Sprite);
        // Without this the sprite comparison above would also pass if both sides were null.
        Assert.NotNull(w.Hud.sprites[(int)kinds[0]]);
    }

    [Fact]
    public void A_friends_delivery_raises_the_mission_and_that_friend_not_the_player_and_a_met_count_stays_at_its_target()
    {
        using var w = new ScreensWorld();
        w.Enter();
        // The second argument says who delivered: a friend's index, or -1 for the player. Here
        // friend 1 brings one of the two items asked for, so only the second friend's number goes
        // up.
        w.Gm.AddMission(TypeMission.hop_cuu_thuong, 1);
        Assert.Equal("1/2", w.Hud.missionTextList[(int)TypeMission.hop_cuu_thuong].Text);
        Assert.Equal("0/1", w.Hud.missionTextList[(int)TypeMission.the_tu].Text);
        Assert.Equal(["0", "1"], w.Hud.uiFriendManager!.UIFriends.Select(f => f.textNumber!.Text));
        Assert.Equal("0", w.Hud.uiUser!.textNumber!.Text);
        w.Gm.AddMission(TypeMission.the_tu, -1);
        Assert.Equal("1", w.Hud.uiUser.textNumber.Text);
        Assert.Equal("1/1", w.Hud.missionTextList[(int)TypeMission.the_tu].Text);
        // A friend was already carrying a card: it counts for the friend, the mission shows no "2/1".
        w.Gm.AddMission(TypeMission.the_tu, 0);
        Assert.Equal("1/1", w.Hud.missionTextList[(int)TypeMission.the_tu].Text);
        Assert.Equal(["1", "1"], w.Hud.uiFriendManager.UIFriends.Select(f => f.textNumber!.Text));
    }

    [Fact]
    public void The_counters_show_the_players_and_each_friends_look()
    {
        using var w = new ScreensWorld();
        Assert.Equal("Avatar/" + w.Data.currentSkin.SkinObject.name, w.Hud.uiUser!.imgIcon!.Sprite!.Path);
        // Compares in order, so each counter must stand at the same position as its friend in
        // `Gm.Friends`.
        Assert.Equal(w.Gm.Friends.Select(f => "Avatar/" + f.skinId), w.Hud.uiFriendManager!.UIFriends.Select(f => f.imgIcon!.Sprite!.Path));
        Assert.Equal(2, w.Hud.uiFriendManager.UIFriends.Count);
    }

    [Fact]
    public void A_caught_friend_gets_a_cross_and_the_banner_for_three_seconds_an_unknown_id_changes_nothing()
    {
        using var w = new ScreensWorld();
        w.Enter();
        // The friends here have the ids 0 and 1, so 7 matches nobody and no cross may appear.
        w.Gm.RemoveFriend(7);
        Assert.All(w.Hud.uiFriendManager!.UIFriends, f => Assert.False(f.xObject!.ActiveSelf));
        w.Gm.RemoveFriend(1);
        Assert.Equal([false, true], w.Hud.uiFriendManager.UIFriends.Select(f => f.xObject!.ActiveSelf));
        Assert.True(w.Hud.friendNameWasFound!.GameObject.ActiveSelf);
        Assert.Equal("<color=#D24D4D>队友</color> 被发现", w.Hud.friendNameWasFound.Text);
        // A tenth over the three seconds, so the frame that hides the banner has certainly run.
        w.Runner.StepSeconds(3.1);
        Assert.False(w.Hud.friendNameWasFound.GameObject.ActiveSelf);
    }

    [Fact]
    public void After_a_revive_the_cross_goes_and_the_clock_shows_the_time_left_at_the_death()
    {
        using var w = new ScreensWorld();
        w.Enter();
        w.Runner.StepSeconds(12.05);
        w.Gm.ProcessDeath();
        Assert.True(w.Hud.uiUser!.xObject!.ActiveSelf);
        // Read after the death and compared exactly five seconds later: the clock must stand still
        // while the player is dead, or the revive would give back less time than was left.
        var left = w.Gm.currentTime;
        w.Runner.StepSeconds(5);
        Assert.Equal(left, w.Gm.currentTime);
        w.Gm.Revive();
        Assert.False(w.Hud.uiUser.xObject.ActiveSelf);
        // The label cuts the fraction off and pads to two digits, so 27.9 seconds would read
        // "00:27".
        Assert.Equal($"00:{(int)left:D2}", w.Hud.timeCountDown!.txtCountDown!.Text);
    }

    [Fact]
    public void The_hide_button_hides_the_player_and_the_player_steers_with_the_huds_stick()
    {
        using var w = new ScreensWorld();
        Assert.Same(w.Hud.joystick, w.Gm.player!.joystick);
        // `Assert.Same` also accepts two nulls, so the stick has to be shown to exist.
        Assert.NotNull(w.Hud.joystick);
        w.Hud.OnClickHide();
        Assert.Contains("player.HideAndSneek", w.Calls);
        Assert.Contains("ButtonClick", w.Sounds);
    }

    [Fact]
    public void Time_up_shows_its_banner_from_three_times_its_size_and_hides_it_two_seconds_later()
    {
        using var w = new ScreensWorld();
        w.Hud.OnTimeUp();
        var banner = w.Hud.timeUp!;
        // One frame in, the banner has barely begun to shrink from scale 3, hence the loose bound
        // of 2.5.
        w.Runner.StepFrame();
        Assert.True(banner.GameObject.ActiveSelf);
        Assert.True(banner.Transform.LocalScale.X > 2.5f);
        // By 1.2 seconds the banner has settled at normal size and full opacity. The next step
        // takes it past two seconds, when it must be gone.
        w.Runner.StepSeconds(1.2);
        Assert.Equal(1f, banner.Transform.LocalScale.X, 3);
        Assert.Equal(1f, banner.GetComponent<CanvasGroup>()!.Alpha, 3);
        w.Runner.StepSeconds(1);
        Assert.False(banner.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Takes direct children only and keeps the inactive ones, since the tests count the spare
    /// slots too.
    /// </summary>
    private static List<Hushland.Platform.Core.GameObject> Slots(RectTransform parent) =>
        parent.Transform.Children.Select(c => c.GameObject).ToList();
}
