namespace Hushland.Game.Characters.Friends;

/// <summary>What a friend is busy with.</summary>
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
