namespace Hushland.Game.Data;

/// <summary>The in-round HUD record of one spawned friend.</summary>
public sealed class CFriendObj
{
    /// <summary>The friend's index in the round.</summary>
    public int id;

    public string skinId = string.Empty;

    /// <summary>Mission items this friend has delivered in the round.</summary>
    public int number;
}
