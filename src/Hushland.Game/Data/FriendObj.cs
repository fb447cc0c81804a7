namespace Hushland.Game.Data;

/// <summary>One friend of the catalogue.</summary>
public sealed class FriendObj
{
    public FriendType friendType;
    public string name = string.Empty;

    /// <summary>Look of the friend: template "Friends/" + skinId, portrait "Avatar/" + skinId.</summary>
    public string skinId = string.Empty;

    public string cover = string.Empty;
}
