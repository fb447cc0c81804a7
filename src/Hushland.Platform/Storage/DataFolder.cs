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

    /// <summary>
    /// Makes <paramref name="folder"/> ready to hold the save and returns its full path: creates it when
    /// missing, and throws <see cref="SaveStoreException"/> with one line when the path names a file or
    /// a device, is too long, or the folder cannot be created.
    /// </summary>
    public static string Prepare(string folder)
    {
        string full;
        try
        {
            full = Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new SaveStoreException(SaveStoreFault.BadFolder, folder, $"the data folder {Shorten(folder)} is not a usable path ({e.Message})", e);
        }
        if (File.Exists(full))
        {
            throw new SaveStoreException(SaveStoreFault.BadFolder, full, $"the data folder {Shorten(full)} is a file, not a folder");
        }
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (PathTooLongException e)
        {
            throw new SaveStoreException(SaveStoreFault.BadFolder, full, $"the data folder path is too long ({full.Length} characters): {Shorten(full)}", e);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new SaveStoreException(SaveStoreFault.ReadOnly, full, $"the data folder {Shorten(full)} cannot be created: permission denied", e);
        }
        catch (IOException e)
        {
            throw new SaveStoreException(SaveStoreFault.BadFolder, full, $"the data folder {Shorten(full)} cannot be created: {Shorten(e.Message)}", e);
        }
        return full;
    }

    /// <summary>A path or text cut to a length that fits one line of a message, keeping both ends.</summary>
    public static string Shorten(string text, int max = 120)
    {
        if (text.Length <= max)
        {
            return text;
        }
        var keep = (max - 1) / 2;
        return string.Concat(text.AsSpan(0, keep), "…", text.AsSpan(text.Length - keep));
    }
}
