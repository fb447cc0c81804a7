namespace Hushland.Desktop;

/// <summary>The game's two modes, as the command line names them.</summary>
public enum GameMode
{
    /// <summary>The player hides and collects while monsters hunt ("survival").</summary>
    Survival,

    /// <summary>The player is the monster and hunts the friends ("battle").</summary>
    Battle,
}
