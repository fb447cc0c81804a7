namespace Hushland.Game.Shared;

/// <summary>
/// The names of every event the game posts on the engine's event hub, each with who posts it and who
/// listens. Every event goes without data; observers register for a name, so a misspelt literal would
/// silently reach nobody — post and observe these constants only.
/// </summary>
public static class GameEvents
{
    /// <summary>Round set up: monsters that take a spawn spot move to it.</summary>
    public const string PopulatePos = "PopulatePos";

    /// <summary>The round is entered: doors open.</summary>
    public const string OpenDoor = "OpenDoor";

    /// <summary>An item was counted towards a mission (by the player or a friend): doors that open on deliveries look at the count.</summary>
    public const string MissionDelivered = "MissionDelivered";

    /// <summary>A second after the doors: friends set off.</summary>
    public const string FriendStartGame = "FriendStartGame";

    /// <summary>Two seconds after the doors, and on every revive, extra time and resume: monsters set off.</summary>
    public const string BossStartGame = "BossStartGame";

    /// <summary>The live round stops (win, result screens, pause, time granted by a revive ran out): monsters stop.</summary>
    public const string OnFinish = "OnFinish";

    /// <summary>The last mission is complete: the player and friends celebrate.</summary>
    public const string TurnOnWin = "TurnOnWin";

    /// <summary>The player gave up, or a revive's time ran out: friends show defeat.</summary>
    public const string TurnOnLose = "TurnOnLose";

    /// <summary>The settings screen closed: characters show the player's name again.</summary>
    public const string ChangeName = "ChangeName";

    /// <summary>The player put on another skin: the home screen's figure and its name follow.</summary>
    public const string ChangeSkin = "ChangeSkin";

    /// <summary>A screen changed the coin balance of the save game.</summary>
    public const string UpdateCoin = "UpdateCoin";

    /// <summary>A screen changed the ruby balance of the save game.</summary>
    public const string UpdateRuby = "UpdateRuby";

    /// <summary>A purchase went through: banners and the ad-sized layouts go.</summary>
    public const string HideBanner = "HideBanner";

    /// <summary>A page of tiles came into view (the level list turned a page): its tiles pop in again.</summary>
    public const string LoadItems = "LoadItems";
}
