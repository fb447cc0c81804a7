/*
 * Follows a round through its controller `w.Gm`: set-up, entering, deliveries, the win, and the
 * places it hands to boxes, monsters and friends. Each test builds a `RoundWorld`, calls the
 * controller directly and compares its state with the objects in the scene or with the log in
 * `w.Calls`. The missions ask for two first-aid boxes (`hop_cuu_thuong`) and one card (`the_tu`),
 * and entering places two spares of each kind, so the counts below start from seven boxes.
 * `AllyPointsStack` holds the friends' destinations and changes with the boxes and missions.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Content;

namespace Hushland.Game.Tests.Round;

[Collection("GameSingletons")]
public class RoundControllerTests
{
    [Fact]
    public void Set_up_begins_the_round_spawns_the_player_left_of_the_start_and_shows_the_hud()
    {
        using var w = new RoundWorld();
        Assert.True(StaticData.IsPlay);
        Assert.False(StaticData.ISREADY);
        Assert.Equal(RoundWorld.Limit, StaticData.TIME_MAX);
        Assert.Equal(["squad.GenerateFriend 2", "hud.Init 2 friends, 2 missions", "player.InitPlayer"], w.Calls.Take(3));
        var start = w.Built!.StartupTransform.Position;
        Assert.Equal(start.X - 3, w.Gm.PlayerObject!.Transform.Position.X, 3);
        Assert.Equal(start.Y, w.Gm.PlayerObject.Transform.Position.Y, 3);
        Assert.Equal([0, 0], w.Gm.StatusMissions.Select(m => m.missionNumber));
        w.Runner.StepSeconds(0.2);
        Assert.Contains("squad.NotifyMakeNoise", w.Calls);
    }

    [Fact]
    public void Entering_places_spare_boxes_on_consecutive_spots_that_wrap_round()
    {
        // Five spots for seven boxes force the placing to wrap round.
        using var w = new RoundWorld(boxSpots: 5);
        w.Enter();
        var boxes = w.Boxes();
        Assert.Equal(4, boxes.Count(b => b.type == TypeMission.hop_cuu_thuong));
        Assert.Equal(3, boxes.Count(b => b.type == TypeMission.the_tu));
        Assert.Equal(5, w.Gm.BoxPoints.Count);
        // Seven boxes on five spots: consecutive indices from a random start, so two spots hold two.
        var spotOf = boxes.Select(b => w.Gm.BoxPoints.FindIndex(p => Vector2.Distance(p, new(b.Transform.Position.X, b.Transform.Position.Y)) < 1e-3f)).ToList();
        Assert.All(spotOf, i => Assert.InRange(i, 0, 4));
        for (var k = 1; k < spotOf.Count; k++)
        {
            // The spot after index 4 is index 0: a start at 3 gives 3, 4, 0, 1, 2, 3, 4, which
            // puts two boxes on 3 and two on 4.
            Assert.Equal((spotOf[k - 1] + 1) % 5, spotOf[k]);
        }
        Assert.Equal(2, spotOf.GroupBy(i => i).Count(g => g.Count() == 2));
        Assert.True(StaticData.ISREADY);
        Assert.Contains("hud.UIEnterGame", w.Calls);
        // One destination per box, not per spot: boxes that share a spot are both in.
        Assert.Equal(7, w.Gm.AllyPointsStack.Count);
    }

    [Fact]
    public void A_box_whose_item_was_taken_or_whose_kind_is_complete_is_no_friend_destination()
    {
        using var w = new RoundWorld(boxSpots: 5);
        w.Enter();
        var taken = w.Boxes().First(b => b.type == TypeMission.the_tu);
        taken.Hide(); // picked up
        w.Gm.GenerateDesAlly();
        Assert.Equal(6, w.Gm.AllyPointsStack.Count);

        var fell = new Vector2(4.5f, -6f);
        w.Gm.RegenerateBox(fell, TypeMission.the_tu); // its carrier was caught
        w.Gm.GenerateDesAlly();
        Assert.Equal(7, w.Gm.AllyPointsStack.Count);
        Assert.Contains(fell, w.Gm.AllyPointsStack);

        // The one card the level asks for is in: no friend is sent to the cards left on the floor.
        w.Gm.AddMission(TypeMission.the_tu, -1);
        // The order of the stack does not matter here, so both sides are sorted by X and then Y.
        // No `GenerateDesAlly` is called this time: the delivery itself has to refresh the stack.
        var aids = w.Boxes().Where(b => b.type == TypeMission.hop_cuu_thuong).Select(b => new Vector2(b.Transform.Position.X, b.Transform.Position.Y));
        Assert.Equal(aids.OrderBy(p => p.X).ThenBy(p => p.Y), w.Gm.AllyPointsStack.OrderBy(p => p.X).ThenBy(p => p.Y));
    }

    [Fact]
    public void Deliveries_count_per_carrier_fill_the_win_area_and_the_last_one_wins_and_saves()
    {
        using var w = new RoundWorld();
        w.Enter();
        var fills = new List<int>();
        w.Gm.AddMission(TypeMission.hop_cuu_thuong, -1);
        w.Gm.AddMission(TypeMission.pin_red, 0); // not a mission of this level: counted for the friend, no mission counter
        w.Gm.AddMission(TypeMission.hop_cuu_thuong, 0);
        // Counts the `pin_red` too, although it belongs to no mission, which is why three
        // deliveries do not yet win below.
        Assert.Equal(3, w.Gm.count);
        Assert.Contains("hud.UpdateMissionUser", w.Calls);
        Assert.Equal(2, w.Calls.Count(c => c == "hud.UpdateFriend 0"));
        // The space at the end of the prefix keeps `hud.UpdateMissionUser` out of the list.
        Assert.Equal(["hud.UpdateMission hop_cuu_thuong 1/2", "hud.UpdateMission hop_cuu_thuong 2/2"], w.Calls.Where(c => c.StartsWith("hud.UpdateMission ")));
        Assert.False(w.Gm.CheckWin());
        Assert.True(StaticData.IsPlay);

        w.Gm.AddMission(TypeMission.the_tu, -1);
        Assert.True(w.Gm.CheckWin());
        Assert.False(StaticData.IsPlay);
        Assert.Contains("player.TurnOnWin", w.Calls);
        Assert.Contains("squad.PlayEmotionWin", w.Calls);
        var winArea = w.Built!.WinArea.GetComponent<WinAreaScript>()!;
        Assert.Equal(winArea.sprites[3], winArea.spriteRenderer!.Sprite); // the fourth delivery shows picture 3
        Assert.Equal(4, winArea.sprites.Select(p => p?.Name).Distinct().Count()); // and each delivery its own picture

        var before = w.Calls.Count;
        w.Gm.AddMission(TypeMission.the_tu, -1); // after the win: ignored entirely
        Assert.Equal(before, w.Calls.Count);

        // The popup is due about six seconds after the win: absent at 5.9 s, there at 6.1 s.
        w.Runner.StepSeconds(5.9);
        Assert.DoesNotContain("UIYouSuvived.Init", w.Calls);
        w.Runner.StepSeconds(0.2);
        Assert.Contains("UIYouSuvived.Init", w.Calls);
    }

    [Fact]
    public void A_box_put_back_is_the_first_inactive_one_of_its_kind()
    {
        using var w = new RoundWorld();
        w.Enter();
        var cards = w.Boxes().Where(b => b.type == TypeMission.the_tu).ToList();
        // This box is both marked as not alive and hidden, the next one only hidden. Putting a box
        // back has to restore both states and choose the earlier of the two candidates.
        cards[1].IsAlive = false;
        cards[1].Hide();
        cards[2].Hide();
        w.Gm.RegenerateBox(new Vector2(3, -4), TypeMission.the_tu);
        Assert.True(cards[1].GameObject.ActiveSelf && cards[1].IsAlive);
        Assert.Equal(new Vector3(3, -4, 0), cards[1].Transform.Position);
        Assert.False(cards[2].GameObject.ActiveSelf);
        w.Gm.RegenerateBox(Vector2.Zero, TypeMission.pin_blue); // none of that kind: nothing happens
    }

    [Fact]
    public void Monster_spawn_spots_are_handed_out_at_random_never_twice_and_then_the_origin()
    {
        // Six points with different X, 2 to 7, replace the map's own, so sorting by X gives one
        // clear order to compare below.
        using var w = new RoundWorld(editMap: m => m.LayerNamed("BossPoints")["objects"] =
            new JsonArray(Enumerable.Range(0, 6).Select(i => (JsonNode)MapFixture.Point(200 + i, 2 + i, 3)).ToArray()));
        var spots = w.Gm.BossWaypoints;
        Assert.Equal(6, w.Gm.BossListPos.Count); // no monster of this map takes one

        // As many draws as there are spots: the sorted lists are equal only if each spot was given
        // once, and the next draw finds none left.
        var given = Enumerable.Range(0, spots.Length).Select(_ => w.Gm.GetBossPos()).ToList();

        Assert.Equal(spots.OrderBy(p => p.X), given.OrderBy(p => p.X));
        Assert.Equal(Vector2.Zero, w.Gm.GetBossPos());
    }

    [Fact]
    public void Friends_are_sent_to_each_box_in_turn_the_last_first_with_the_start_as_home_and_then_round_again()
    {
        using var w = new RoundWorld(boxSpots: 5);
        w.Enter();
        var boxes = w.Boxes().Select(b => new Vector2(b.Transform.Position.X, b.Transform.Position.Y)).ToList();
        var start = w.Built!.StartupTransform.Position;
        var sent = new List<Vector2>();
        // One call more than there are boxes, eight for seven, to see the order start over with
        // the last box.
        for (var i = 0; i <= boxes.Count; i++)
        {
            sent.Add(w.Gm.NextBox(out var home));
            Assert.Equal(new Vector2(start.X, start.Y), home);
        }

        Assert.Equal([.. Enumerable.Reverse(boxes), boxes[^1]], sent); // once every box is handed out, they start over
    }
}
