using Hushland.Platform.Core;

namespace Hushland.Game.Characters.Friends;

/// <summary>
/// Marks a friend on the monsters' side of the battle mode. The mode is not playable yet, so it has
/// no behaviour of its own; a level that places it gets an inert object.
/// </summary>
public sealed class FriendHostile : Behaviour
{
}
