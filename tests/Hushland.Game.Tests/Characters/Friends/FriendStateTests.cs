/*
 * Pins down the rule for a friend's changes of state by asking Friend.CanChange about each pair in
 * a hand-written table, with no world or engine needed. Only Detect and Return may be entered
 * again from themselves, nothing leads back to Idle, and Die has no way out. A second test
 * compares the table's size with the enum.
 */
using Hushland.Game.Characters.Friends;
using static Hushland.Game.Characters.Friends.StateFriend;

namespace Hushland.Game.Tests.Characters.Friends;

public class FriendStateTests
{
    /// <summary>Every pair of states and whether a friend may go from one to the other (the table of <see cref="StateFriend"/>).</summary>
    public static TheoryData<StateFriend, StateFriend, bool> Changes() => new()
    {
        { Idle, Idle, false }, { Idle, Detect, true }, { Idle, Follow, false }, { Idle, Return, false }, { Idle, Die, true },
        { Detect, Idle, false }, { Detect, Detect, true }, { Detect, Follow, true }, { Detect, Return, false }, { Detect, Die, true },
        { Follow, Idle, false }, { Follow, Detect, true }, { Follow, Follow, false }, { Follow, Return, true }, { Follow, Die, true },
        { Return, Idle, false }, { Return, Detect, true }, { Return, Follow, false }, { Return, Return, true }, { Return, Die, true },
        { Die, Idle, false }, { Die, Detect, false }, { Die, Follow, false }, { Die, Return, false }, { Die, Die, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_friend_changes_state_only_along_the_table(StateFriend from, StateFriend to, bool allowed) =>
        Assert.Equal(allowed, Friend.CanChange(from, to));

    [Fact]
    public void The_table_covers_every_pair_of_states()
    {
        // Five states need 25 rows, so a state added to the enum fails here until its pairs are
        // added.
        var states = Enum.GetValues<StateFriend>();
        Assert.Equal(states.Length * states.Length, Changes().Count);
    }
}
