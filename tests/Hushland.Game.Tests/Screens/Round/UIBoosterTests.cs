/*
 * Checks the booster offer that opens with a round: a card asks for a rewarded video, and the
 * booster is applied when that video has been watched. The tests press buttons by object name,
 * then let FakeAdChannel run the reward with Watch or leave it pending. Results are read from the
 * GameManager, the fake player's recorded calls, and the save game both in memory and in storage.
 * The offer also closes by itself after ten seconds, which two tests rely on.
 */
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Platform.UI;

namespace Hushland.Game.Tests.Screens.Round;

[Collection("GameSingletons")]
public class UIBoosterTests
{
    /// <summary>
    /// Each row holds the card's object name, the placement it must ask for, and the expected
    /// effect. The first two effects are matched with GameManager fields, the player ones with the
    /// recorded calls.
    /// </summary>
    public static TheoryData<string, int, string> Boosters => new()
    {
        { "MoreTime", 54, "addTime 20" },
        { "MoreBox", 56, "rateMoreItem 0.5" },
        { "MoreSpeed", 53, "player.BoostSpeed" },
        { "Lightup", 55, "player.LightUp" },
    };

    [Theory]
    [MemberData(nameof(Boosters))]
    public void A_watched_booster_applies_itself_adds_a_ruby_and_closes_the_screen(string card, int placement, string effect)
    {
        using var w = new ScreensWorld();
        var booster = w.Shown<UIBooster>(UIBooster.LayerName)!;
        var rubies = w.Data.ruby;
        Press(booster, card);
        Assert.Equal([placement], w.Ads.Rewarded);
        // The press has merely asked for the video; the screen stays until the reward runs.
        Assert.NotNull(w.Shown<UIBooster>(UIBooster.LayerName));
        w.Ads.Watch();
        Assert.Null(w.Shown<UIBooster>(UIBooster.LayerName));
        Assert.Equal(rubies + 1, w.Data.ruby);
        Assert.Equal(rubies + 1, w.Stored().ruby);
        Assert.True(effect switch
        {
            "addTime 20" => w.Gm.addTime == 20f,
            "rateMoreItem 0.5" => w.Gm.rateMoreItem == 0.5f,
            _ => w.Calls.Contains(effect),
        }, effect);
        Assert.Contains("CollectRuby", w.Sounds);
    }

    [Fact]
    public void After_the_speed_booster_no_second_booster_can_be_taken()
    {
        using var w = new ScreensWorld();
        var booster = w.Shown<UIBooster>(UIBooster.LayerName)!;
        Press(booster, "MoreSpeed");
        w.Ads.Watch();
        // The screen is already closed, but the kept reference still reaches its buttons. The
        // presses must not even ask for a video, so the list of placements stays at 53.
        Press(booster, "MoreTime");
        Press(booster, "Lightup");
        Assert.Equal([53], w.Ads.Rewarded);
        Assert.Equal(0f, w.Gm.addTime);
        Assert.DoesNotContain("player.LightUp", w.Calls);
    }

    [Fact]
    public void An_unwatched_video_grants_nothing_and_the_screen_closes_ten_seconds_after_it_opened()
    {
        using var w = new ScreensWorld();
        var booster = w.Shown<UIBooster>(UIBooster.LayerName)!;
        var rubies = w.Data.ruby;
        Press(booster, "MoreTime");
        w.Runner.StepSeconds(9.8);
        Assert.NotNull(w.Shown<UIBooster>(UIBooster.LayerName));
        // 9.8 + 0.3 = 10.1 seconds, so the two checks lie on either side of the ten-second limit.
        w.Runner.StepSeconds(0.3);
        Assert.Null(w.Shown<UIBooster>(UIBooster.LayerName));
        Assert.Equal(rubies, w.Data.ruby);
        Assert.Equal(0f, w.Gm.addTime);
    }

    [Fact]
    public void The_close_button_closes_without_a_booster_and_the_start_countdown_goes_on()
    {
        using var w = new ScreensWorld();
        var booster = w.Shown<UIBooster>(UIBooster.LayerName)!;
        Press(booster, "Close");
        w.Runner.StepFrames(2);
        Assert.Null(w.Shown<UIBooster>(UIBooster.LayerName));
        Assert.Empty(w.Ads.Rewarded);
        Assert.Contains("ButtonClick", w.Sounds);
        w.Enter();
        Assert.True(StaticData.ISREADY);
    }

    [Fact]
    public void A_time_booster_watched_after_the_round_was_entered_still_pays_its_ruby()
    {
        using var w = new ScreensWorld();
        var booster = w.Shown<UIBooster>(UIBooster.LayerName)!;
        Press(booster, "MoreTime");
        w.Enter();
        // Read after the round was entered and before the video ends, so the difference is the
        // reward's alone.
        var rubies = w.Data.ruby;
        w.Ads.Watch();
        Assert.Equal(rubies + 1, w.Data.ruby);
        // Rounded to whole seconds, the clock still shows the level's 40-second limit: the late
        // booster adds none of its 20 seconds to it.
        Assert.Equal(40f, w.Gm.currentTime, 0);
    }

    /// <summary>
    /// Inactive buttons are searched too, so a hidden card can still be pressed; a name that
    /// matches none makes First throw.
    /// </summary>
    private static void Press(UIBooster booster, string name)
    {
        var button = booster.GameObject.GetComponentsInChildren<Button>(includeInactive: true).First(b => b.GameObject.Name == name);
        button.Press();
    }
}
