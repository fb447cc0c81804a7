namespace Hushland.Platform.Storage;

/// <summary>Where the player's save lives on each desktop system.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "HUSHLAND_DATA_DIR";

    /// <summary>
    /// The folder for this user: <paramref name="overrideDir"/> if given, else $HUSHLAND_DATA_DIR, else
    /// the system's per-user data folder ($XDG_DATA_HOME/hushland, %LOCALAPPDATA%\Hushland,
    /// ~/Library/Application Support/Hushland).
    /// </summary>
    public static string Resolve(string? overrideDir = null)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
        {
            return Path.GetFullPath(overrideDir);
        }
        var fromEnv = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv))
        {
            return Path.GetFullPath(fromEnv);
        }
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Hushland");
        }
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", "Hushland");
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, "hushland");
    }
}
