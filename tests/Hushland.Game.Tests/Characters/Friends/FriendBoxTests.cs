/*
 * Covers how friends deal with boxes: dropping a carried item on death, ignoring kinds already
 * complete, giving up a box someone else took, and planning ahead when they deliver. Each test
 * opens the friends' level, enters the round and runs until some friend reaches the wanted state,
 * so it does not depend on which friend that is. Results are read from the friends, the boxes, the
 * mission counts and the logged HUD calls.
 */
using System.Numerics;
using Hushland.Game.Characters.Friends;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Tests.Round;
using Hushland.Platform.Physics;
using static Hushland.Game.Tests.Characters.Friends.FriendLevel;

namespace Hushland.Game.Tests.Characters.Friends;

[Collection("GameSingletons")]
public class FriendBoxTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_friend_killed_while_carrying_drops_its_item_as_a_box_where_it_fell(bool swallowed)
    {
        using var w = Open();
        w.Enter();
        var friend = RunUntil(w, f => f.state == StateFriend.Return);
        w.Runner.StepSeconds(0.3);
        // Kind and place are noted before the death, to compare the dropped box with what the
        // friend held while alive.
        var kind = friend.typeMission;
        var fell = Flat(friend.Transform.Position);
        if (swallowed)
        {
            // DeathGreen moves the friend to the point it is given, so the box is expected there,
            // at an offset of (1, 0.5), and not where the friend was walking.
            fell += new Vector2(1f, 0.5f); // into the green monster standing there
            friend.DeathGreen(fell);
            Assert.Equal(fell, Flat(friend.Transform.Position));
        }
        else
        {
            friend.Death();
        }

        // The level may hold other boxes of this kind, so one counts only if it is active and
        // within a thousandth of a unit of the spot; exactly one must match.
        var dropped = w.Boxes().Where(b => b.GameObject.ActiveSelf && b.type == kind && Vector2.Distance(Flat(b.Transform.Position), fell) < 1e-3f).ToList();
        Assert.Single(dropped);
        Assert.True(dropped[0].IsAlive);
        Assert.Equal(StateFriend.Die, friend.state);
        Assert.False(friend.spriteRendererBox!.GameObject.ActiveSelf);
        Assert.All(friend.GameObject.GetComponentsInChildren<Collider2D>(true), c => Assert.False(c.Enabled));
        Assert.Contains($"hud.RemoveFriend {friend.ID}", w.Calls);

        // The body disappears after five seconds, seen between 4.9 and 5.1, while the box stays
        // for others to fetch.
        w.Runner.StepSeconds(4.9);
        Assert.True(friend.GameObject.ActiveSelf);
        w.Runner.StepSeconds(0.2);
        Assert.False(friend.GameObject.ActiveSelf);
        Assert.True(dropped[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void Once_a_kind_is_complete_friends_pass_its_boxes_by_and_fetch_only_what_is_still_needed()
    {
        using var w = Open();
        // Order matters: counting the card before Enter means the kind is already complete when
        // the friends choose their first boxes.
        w.Gm.AddMission(TypeMission.the_tu, -1); // the level's one card is in before the boxes are out
        w.Enter();
        var fetched = new HashSet<TypeMission>();
        // The condition doubles as a probe: on each check it notes the kind of every box aimed at
        // or carried, so even a brief wrong choice is caught before the win ends the run.
        var won = w.Runner.RunUntil(() =>
        {
            foreach (var f in w.RealSquad.Friends)
            {
                if (f.Target?.GetComponent<BoxScript>() is { } target)
                {
                    fetched.Add(target.type);
                }
                if (f.box)
                {
                    fetched.Add(f.typeMission);
                }
            }
            return w.Gm.CheckWin();
        }, 90);
        Assert.True(won, "the friends did not bring the two first-aid boxes");
        Assert.Equal([TypeMission.hop_cuu_thuong], fetched.ToList());
    }

    [Fact]
    public void A_friend_whose_box_the_player_takes_first_goes_back_to_searching_in_the_next_frame()
    {
        using var w = Open();
        w.Enter();
        var friend = RunUntil(w, f => f.state == StateFriend.Follow);
        var box = friend.Target!.GetComponent<BoxScript>()!;

        box.Hide(); // what the player's pick-up does to it
        w.Runner.StepFrame();

        Assert.Null(friend.Target);
        Assert.Equal(StateFriend.Detect, friend.state);
        Assert.False(friend.box);
        // Dropping the target is not enough: the friend must have a new route and be walking it,
        // or it would stand idle.
        Assert.NotEmpty(friend.listPathDetect);
        Assert.True(Walking(w, friend, "DetectGift"));
    }

    [Fact]
    public void A_delivering_friend_has_planned_its_next_search_when_the_round_counts_the_item()
    {
        using var w = Open();
        w.Enter();
        var seen = new List<(StateFriend State, bool Carrying, int Planned, bool Walking)>();
        // The hook runs inside the HUD call itself, so it captures the friend as it is at that
        // instant; a look after the frame could not tell whether the search was planned before or
        // after the count.
        RoundFakes.HudCalled = call =>
        {
            if (call.StartsWith("hud.UpdateFriend ", StringComparison.Ordinal))
            {
                // The number after the call's name is used as the friend's index in the squad
                // list.
                var f = w.RealSquad.Friends[int.Parse(call["hud.UpdateFriend ".Length..], System.Globalization.CultureInfo.InvariantCulture)];
                seen.Add((f.state, f.box, f.listPathDetect.Count, Walking(w, f, "DetectGift")));
            }
        };

        Assert.True(w.Runner.RunUntil(() => seen.Count > 0, 30), "no friend delivered within 30 s");

        // Only the first delivery is judged, and the mission sum of 1 confirms that a single item
        // has been counted by then.
        var (state, carrying, planned, walking) = seen[0];
        Assert.Equal(StateFriend.Detect, state);
        Assert.False(carrying);
        Assert.True(planned > 0);
        Assert.True(walking);
        Assert.Equal(1, w.Gm.StatusMissions.Sum(m => m.missionNumber));
    }
}
