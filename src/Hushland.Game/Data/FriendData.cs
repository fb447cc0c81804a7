using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>The friend catalogue: the friend characters a round can place.</summary>
public sealed class FriendData
{
    public const string ResourcePath = "FriendData";

    public List<FriendObj> Friends = new();

    // Not data: the engine's random numbers, attached when the catalogue is loaded so that one seed
    // reproduces which friends a round gets.
    private GameRandom? _random;

    /// <summary>The catalogue of <paramref name="engine"/>'s content, loaded on first use; null when the asset is missing.</summary>
    public static FriendData? Instance(Engine engine) =>
        Catalogue<FriendData>.Get(engine, ResourcePath, data => data._random = engine.Random);

    /// <summary>The catalogue's own list, not a copy.</summary>
    public List<FriendObj> GetFriendData() => Friends;

    /// <summary>The first friend whose look is <paramref name="skinName"/>; the cover is not compared.</summary>
    public FriendObj? GetFriendByskinName(string skinName, string coverName)
    {
        foreach (var friend in Friends)
        {
            if (string.Equals(friend.skinId, skinName, StringComparison.Ordinal))
            {
                return friend;
            }
        }
        return null;
    }

    /// <summary>
    /// A run of <paramref name="count"/> consecutive friends from a random start, wrapping from the end
    /// of the catalogue to its beginning (and repeating friends when count exceeds the catalogue).
    /// </summary>
    public List<FriendObj> GetGroupFriend(int count)
    {
        var start = _random?.Range(0, Friends.Count) ?? 0;
        return GetGroupFriend(count, start);
    }

    /// <summary>The run of <paramref name="count"/> friends starting at index <paramref name="start"/>.</summary>
    public List<FriendObj> GetGroupFriend(int count, int start)
    {
        var group = new List<FriendObj>(Math.Max(count, 0));
        var n = Friends.Count;
        if (n == 0)
        {
            return group;
        }
        var first = ((start % n) + n) % n;
        for (var i = 0; i < count; i++)
        {
            group.Add(Friends[(first + i) % n]);
        }
        return group;
    }
}
