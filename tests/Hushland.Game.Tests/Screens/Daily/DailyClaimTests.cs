/*
 * Checks what a claim on the daily reward screen pays, stores and shows, for the plain button, a
 * day's tile and the two video offers. Each test opens a DailyWorld over a stored daily state,
 * presses real buttons or calls the screen's handlers, and compares the live data with what the
 * save holds. Days are zero-based indices into Calendar, and a "T" flag marks a day still waiting
 * to be claimed. Videos pay when the test calls Ads.Watch, so a test can also leave one unwatched
 * or finish it late.
 */
using Hushland.Game.Data;
using Hushland.Game.Screens.Daily;
using Hushland.Game.Screens.Round;
using Hushland.Game.Tests.Data;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Daily;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters here because the game data
/// is reached through static Instance properties.
/// </summary>
[Collection(GameSingletons.Name)]
public class DailyClaimTests
{
    public enum Claim
    {
        Plain,
        Tile,
        /// <summary>
        /// Doubles the currencies and adds one ruby: day 1's 100 coins and 2 rubies become 200 and
        /// 2 × 2 + 1 = 5. A skin is still given once.
        /// </summary>
        Video,
        /// <summary>
        /// Pays currencies as Video does, and on a skin day gives a second skin if enough unowned
        /// ones are left.
        /// </summary>
        VideoWithSkins,
    }

    /// <summary>Day 1: 100 coins and 2 rubies; day 2: one skin; the rest as a player might meet them.</summary>
    internal static readonly DailyItem[] Calendar =
    [
        Day((ItemType.Coin, 100), (ItemType.Ruby, 2)),
        Day((ItemType.Skin, 0)),
        Day((ItemType.Ruby, 3)),
        Day((ItemType.Skin, 0), (ItemType.Coin, 300)),
        Day((ItemType.Coin, 500)),
        Day((ItemType.Coin, 600), (ItemType.Ruby, 3)),
        Day((ItemType.Skin, 0), (ItemType.Ruby, 5)),
    ];

    internal static DailyItem Day(params (ItemType Kind, int Value)[] rewards) =>
        new() { id_object = rewards.Select(r => new ID_Object { itemType = r.Kind, Value = r.Value }).ToArray() };

    /// <summary>
    /// Seven letters with one waiting day: Flags(2) gives "--T----".
    /// </summary>
    private static string Flags(int day) => string.Concat(Enumerable.Range(0, 7).Select(i => i == day ? 'T' : '-'));

    /// <summary>
    /// Turns the popup's gifts into text such as "Ruby 1,Skin,Skin". Skins are not named, as the
    /// test cannot know beforehand which ones are won; no popup gives an empty string.
    /// </summary>
    private static string Listed(UIPopupNewSkin? popup) =>
        popup is null ? "" : string.Join(",", popup.giftObj.Select(g => g.itemType == ItemType.Skin ? "Skin" : $"{g.itemType} {g.Value}"));

    /// <summary>
    /// Makes the claim as a player would and, for the video kinds, also finishes the video. The
    /// screen must be open when this is called.
    /// </summary>
    private static void Take(DailyWorld world, Claim claim, int day)
    {
        var screen = world.Screen!;
        switch (claim)
        {
            case Claim.Plain:
                world.Click(screen.btnNothanks!);
                break;
            case Claim.Tile:
                world.Click(screen.uiDailyItems[day].btnItem!);
                break;
            case Claim.Video:
                world.Click(screen.btnX2Reward!);
                world.Ads.Watch();
                break;
            case Claim.VideoWithSkins:
                // Offered on skin days only; on other days the operation still pays as its rule says.
                if (screen.btnClaim!.GameObject.ActiveSelf)
                {
                    world.Click(screen.btnClaim);
                }
                else
                {
                    screen.OnClickVideoX2Skin();
                }
                world.Ads.Watch();
                break;
        }
    }

    /// <summary>
    /// With one skin left, the double skin offer gives just that one; with none left, a skin reward
    /// adds nothing and a plain claim opens no popup. Closing takes 0.5 seconds when a plain or
    /// single video claim wins a skin, 3 seconds for the double skin offer and 2 seconds otherwise.
    /// </summary>
    [Theory]
    //          day  claim                 skins left  coins rubies skins  popup lists                 closes after
    [InlineData(0, Claim.Plain, 5, 100, 2, 0, "", 2.0)]
    [InlineData(0, Claim.Tile, 5, 100, 2, 0, "", 2.0)]
    [InlineData(0, Claim.Video, 5, 200, 5, 0, "", 2.0)]
    [InlineData(0, Claim.VideoWithSkins, 5, 200, 5, 0, "Coin 200,Ruby 5", 3.0)]
    [InlineData(1, Claim.Plain, 5, 0, 0, 1, "Skin", 0.5)]
    [InlineData(1, Claim.Video, 5, 0, 1, 1, "Skin", 0.5)]
    [InlineData(1, Claim.VideoWithSkins, 5, 0, 1, 2, "Ruby 1,Skin,Skin", 3.0)]
    [InlineData(1, Claim.VideoWithSkins, 1, 0, 1, 1, "Ruby 1,Skin", 3.0)]
    [InlineData(1, Claim.Plain, 0, 0, 0, 0, "", 2.0)]
    [InlineData(1, Claim.VideoWithSkins, 0, 0, 1, 0, "Ruby 1", 3.0)]
    public void Each_claim_stores_its_currencies_skins_and_flag_and_the_screen_closes_by_itself(
        int day, Claim claim, int skinsLeft, int coins, int rubies, int skins, string listed, double closesAfter)
    {
        using var world = new DailyWorld(Calendar, DailyWorld.State(day, Flags(day)));
        // Must come before the two lists below, or the skins given away here would count as won by
        // the claim.
        world.OwnAllSkinsBut(skinsLeft);
        // Copied before the claim, since the skins won by it stop being unowned.
        var unowned = world.UnownedSkins.Select(s => s.SkinObject.name).ToList();
        var ownedBefore = world.StoredOwnedSkins;

        Take(world, claim, day);

        var stored = world.StoredGame;
        // The save and the live data are compared separately, so a claim that changed only memory
        // would fail here.
        Assert.Equal((coins, rubies), (stored.coin, stored.ruby));
        Assert.Equal((coins, rubies), (world.Data.coin, world.Data.ruby));
        Assert.False(world.StoredDaily.StatusList[day]);
        // Except drops duplicates, so a count of 2 also proves that two different skins were won.
        var won = world.StoredOwnedSkins.Except(ownedBefore).ToList();
        Assert.Equal(skins, won.Count);
        Assert.All(won, s => Assert.Contains(s, unowned));
        var popup = world.Stack.GetLayer<UIPopupNewSkin>();
        Assert.Equal(listed, Listed(popup));
        // The popup must name the very skins that were stored; both sides are sorted because their
        // order may differ, and a missing popup counts as no skins.
        Assert.Equal(won.OrderBy(s => s), (popup?.giftObj ?? []).Where(g => g.itemType == ItemType.Skin).Select(g => g.skinType).OrderBy(s => s));
        // A rewarded video is recorded for the two video claims alone, but one interstitial for
        // every kind of claim.
        Assert.Equal(claim is Claim.Video or Claim.VideoWithSkins ? [50] : [], world.Ads.Rewarded);
        Assert.Equal([121], world.Ads.Interstitials);

        // Brackets the closing time: for 2.0 the screen must still be open at 1.9 seconds and gone
        // at 2.1.
        world.Runner.StepSeconds(closesAfter - 0.1);
        Assert.NotNull(world.Screen);
        world.Runner.StepSeconds(0.2);
        Assert.Null(world.Screen);
    }

    [Fact]
    public void The_current_days_tiles_show_which_days_wait_which_were_taken_and_which_lie_ahead()
    {
        // Day index 2 is reached, index 0 was never claimed and index 1 was.
        using var world = new DailyWorld(Calendar, DailyWorld.State(2, "T-T----"));

        var tiles = world.Screen!.uiDailyItems;
        Assert.Equal(["天 1", "天 2", "天 3", "天 4", "天 5", "天 6", "天 7"], tiles.Select(t => t.textDay!.Text));
        Assert.Equal([true, false, true, false, false, false, false], tiles.Select(t => t.btnItem!.Interactable));
        Assert.Equal([false, true, false, false, false, false, false], tiles.Select(t => t.objectCheck!.ActiveSelf));
        // Claimed days and days ahead both have a cleared flag; what separates them is whether the
        // day has been reached yet.
        Assert.Equal(
            [UIDailyItem.Look.Ready, UIDailyItem.Look.Claimed, UIDailyItem.Look.Ready, UIDailyItem.Look.Ahead, UIDailyItem.Look.Ahead, UIDailyItem.Look.Ahead, UIDailyItem.Look.Ahead],
            tiles.Select(t => t.Shown));
        Assert.Equal(["+100", "+2"], tiles[0].subItems.Select(s => s.textValue!.Text));
        Assert.Equal(["Item/Coin", "Item/Ruby"], tiles[0].subItems.Select(s => s.iconImg!.Sprite!.Path));
        // Day 3 has one reward: its second slot stays hidden.
        Assert.Equal([true, false], tiles[2].subItems.Select(s => s.GameObject.ActiveSelf));
    }

    [Fact]
    public void An_older_day_left_waiting_is_paid_from_its_tile_and_todays_reward_can_still_be_taken()
    {
        using var world = new DailyWorld(Calendar, DailyWorld.State(2, "T-T----"));

        world.Click(world.Screen!.uiDailyItems[0].btnItem!);

        Assert.Equal((100, 2), (world.StoredGame.coin, world.StoredGame.ruby));
        // Paying the older day clears its own flag and leaves today's.
        Assert.Equal("--T----", string.Concat(world.StoredDaily.StatusList.Select(f => f ? 'T' : '-')));
        var screen = world.Screen!;
        Assert.True(screen.uiDailyItems[0].objectCheck!.ActiveSelf);
        Assert.True(screen.btnNothanks!.Interactable && screen.btnNothanks.GameObject.ActiveSelf);

        world.Click(screen.btnNothanks);
        // Today's reward is 3 rubies, so 2 + 3 = 5 while the coins stay at 100.
        Assert.Equal((100, 5), (world.StoredGame.coin, world.StoredGame.ruby));
        Assert.DoesNotContain(true, world.StoredDaily.StatusList);
    }

    [Fact]
    public void A_day_is_paid_once_whatever_is_pressed_afterwards()
    {
        using var world = new DailyWorld(Calendar, DailyWorld.State(0, Flags(0)));
        var screen = world.Screen!;

        // A video started, then the plain claim, then the video ends: the late reward pays nothing.
        world.Click(screen.btnX2Reward!);
        // Claims while the video is still running; this is the one payment that may count.
        world.Click(screen.btnNothanks!);
        world.Click(screen.btnNothanks!);
        world.Ads.Watch();
        // Called directly, past any hidden or disabled button, so the handlers themselves must
        // refuse a day already paid.
        screen.OnClickClose();
        screen.OnVideoDaily();
        screen.OnVideoDailyX2Skin();
        screen.OnClickDay(0);

        // Exactly one plain payment; a late video payment on top would have made 300 coins and 7
        // rubies.
        Assert.Equal((100, 2), (world.Data.coin, world.Data.ruby));
        Assert.Equal((100, 2), (world.StoredGame.coin, world.StoredGame.ruby));
    }

    [Fact]
    public void Opened_again_after_the_claim_it_offers_only_a_way_out()
    {
        using var world = new DailyWorld(Calendar, DailyWorld.State(0, Flags(0)));
        world.Click(world.Screen!.btnNothanks!);
        // Longer than the 2 seconds a plain claim takes to close the screen.
        world.Runner.StepSeconds(3);
        Assert.Null(world.Screen);

        world.Click(world.Engine.FindObjectsOfType<DailyButton>().Single());

        var screen = world.Screen!;
        Assert.Equal(
            [false, false, false, true, true],
            new[] { screen.btnNothanks!.GameObject, screen.btnX2Reward!.GameObject, screen.btnClaim!.GameObject, screen.btnClose!.GameObject, screen.claimedNote! }.Select(o => o.ActiveSelf));
        Assert.False(screen.uiDailyItems[0].btnItem!.Interactable);
        world.Click(screen.btnClose);
        world.Runner.StepSeconds(0.5);
        Assert.Null(world.Screen);
        Assert.Equal((100, 2), (world.StoredGame.coin, world.StoredGame.ruby));
    }

    [Theory]
    [InlineData(Claim.Plain, 100, 2, 0)]
    [InlineData(Claim.VideoWithSkins, 200, 5, 0)]
    public void A_claim_survives_the_game_being_killed_the_moment_after(Claim claim, int coins, int rubies, int skins)
    {
        using var world = new DailyWorld(Calendar, DailyWorld.State(0, Flags(0)));
        var ownedBefore = world.StoredOwnedSkins.Count;

        Take(world, claim, 0);
        // Ten seconds is far less than a day, so the next run has no new day to offer and the
        // screen must stay closed.
        world.Now += 10;
        world.KillAndRestart();

        Assert.Equal((coins, rubies), (world.Data.coin, world.Data.ruby));
        Assert.Equal(ownedBefore + skins, world.StoredOwnedSkins.Count);
        Assert.DoesNotContain(true, world.Daily.StatusList);
        Assert.Null(world.Screen);
    }

    [Fact]
    public void A_skin_claim_survives_a_kill_with_both_skins_owned()
    {
        using var world = new DailyWorld(Calendar, DailyWorld.State(1, Flags(1)));
        var ownedBefore = world.StoredOwnedSkins;

        Take(world, Claim.VideoWithSkins, 1);
        world.KillAndRestart();

        // Reads the skins as the new run loaded them, counting those owned now but not before the
        // claim.
        Assert.Equal(2, SkinItemData.Instance!.userSkinData.skinItems.Count(s => s.IsOpen && !ownedBefore.Contains(s.SkinObject.name)));
        // A skin day has no rubies to double, so the video's extra one is all there is.
        Assert.Equal(1, world.Data.ruby);
        Assert.False(world.Daily.StatusList[1]);
    }

    [Fact]
    public void A_video_that_was_not_watched_grants_nothing_and_leaves_the_buttons_as_they_were()
    {
        using var world = new DailyWorld(Calendar, DailyWorld.State(0, Flags(0)));
        var screen = world.Screen!;

        // Starts the video but never finishes it, as Ads.Watch is not called.
        world.Click(screen.btnX2Reward!);

        Assert.Equal((0, 0), (world.Data.coin, world.Data.ruby));
        Assert.True(world.Daily.StatusList[0]);
        Assert.True(screen.btnX2Reward!.Interactable && screen.btnNothanks!.Interactable);
        Assert.Same(screen, world.Screen);
    }

    [Fact]
    public void The_flight_leaves_from_the_claimed_tile_and_ends_in_the_counters()
    {
        using var world = new DailyWorld(Calendar, DailyWorld.State(0, Flags(0)));
        var screen = world.Screen!;

        world.Click(screen.btnNothanks!);

        // The icons take off from the tile of the claimed day, although the claim came from the
        // plain button.
        Assert.Same(screen.uiDailyItems[0].Transform, screen.CurrenTransform);
        var flying = screen.TweenObj.Where(o => o.ActiveSelf).ToList();
        Assert.Equal(screen.TweenObj.Length, flying.Count);
        // The first and last icons stand for the day's two rewards, in calendar order.
        Assert.Equal(["Item/Coin", "Item/Ruby"], new[] { screen.TweenObj[0], screen.TweenObj[^1] }.Select(o => o.GetComponent<Image>()!.Sprite!.Path));
        // Every icon has reached its counter before the screen closes.
        world.Runner.StepSeconds(1.95);
        Assert.NotNull(world.Screen);
        Assert.All(screen.TweenObj, o => Assert.False(o.ActiveSelf));
        var counters = screen.GetComponentInChildren<BalanceDisplay>()!;
        // Shown is what the counters display, so it must have caught up with the stored amounts by
        // now.
        Assert.Equal((100, 2), counters.Shown);
        Assert.Equal("100", counters.coinText!.Text);
    }
}
