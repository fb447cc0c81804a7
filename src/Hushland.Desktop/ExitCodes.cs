namespace Hushland.Desktop;

/// <summary>What the game's exit code tells a launcher or a script.</summary>
internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>An unexpected failure; the log file has the details.</summary>
    public const int Crash = 1;

    /// <summary>The game cannot run as set up: a bad flag, an unusable or read-only data folder, broken content.</summary>
    public const int BadSetup = 2;

    /// <summary>The save is in use: another copy of the game, or another program holding the file. Try again later.</summary>
    public const int SaveInUse = 3;
}
