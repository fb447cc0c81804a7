namespace Hushland.Game.Characters.Friends;

/// <summary>What a friend is busy with.</summary>
/// <remarks>
/// A friend changes state only through <see cref="Friend.ChangeState"/>, and only along these rows
/// (<see cref="Friend.CanChange"/> holds the same table):
/// <code>
/// from     to       when
/// Idle     Detect   the round opens: the first search
/// Detect   Detect   a search route ran out, hiding started or ended, play resumed: a new plan
/// Detect   Follow   it met a box on its way
/// Follow   Detect   the box it ran at was taken by someone else, or play resumed
/// Follow   Return   it picked the item up
/// Return   Return   play resumed while it carries: a fresh way home
/// Return   Detect   it delivered the item: the next search
/// any      Die      a monster caught it (but Die itself: it is final)
/// </code>
/// A friend is created in <c>Idle</c>.
/// </remarks>
public enum StateFriend
{
    /// <summary>Spawned, pacing until the round opens.</summary>
    Idle = 0,

    /// <summary>Walking a search route towards a box.</summary>
    Detect = 1,

    /// <summary>Running straight at a box it has met.</summary>
    Follow = 2,

    /// <summary>Carrying an item home to the win area.</summary>
    Return = 3,

    /// <summary>Caught by a monster; final.</summary>
    Die = 4,
}
