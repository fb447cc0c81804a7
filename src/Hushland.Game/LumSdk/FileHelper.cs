using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace LumSdk;

/// <summary>
/// Files the game keeps for itself (downloaded pictures) in a folder of its own inside the player's
/// data folder. Names often come from outside (the last part of an address), so a name is only ever a
/// plain file name: one made of anything but letters, digits, ".", "-" and "_", or one naming a
/// device, is refused, and nothing is read or written. The save store beside the folder cannot be
/// reached by any name. An engine without a data folder (tests in memory) keeps no files.
/// </summary>
public static class FileHelper
{
    /// <summary>The folder under the data folder that holds the files.</summary>
    public const string FolderName = "files";

    private const int MaxNameLength = 120;
    private const int MaxResizeSide = 1024;

    private static readonly string[] DeviceNames =
        ["CON", "PRN", "AUX", "NUL", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
         "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9"];

    /// <summary>True for a name that is a plain file name here.</summary>
    public static bool IsSafeName(string? fileName)
    {
        if (string.IsNullOrEmpty(fileName) || fileName.Length > MaxNameLength || fileName.Trim('.').Length == 0)
        {
            return false;
        }
        foreach (var c in fileName)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_'))
            {
                return false;
            }
        }
        var stem = fileName.Split('.')[0];
        return !DeviceNames.Contains(stem, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>The full path of the file, or null when the name is not a plain file name or there is no data folder.</summary>
    public static string? GetPath(Engine engine, string fileName)
    {
        if (!IsSafeName(fileName) || engine.DataDirectory is not { } data)
        {
            return null;
        }
        var folder = Path.GetFullPath(Path.Combine(data, FolderName));
        var path = Path.GetFullPath(Path.Combine(folder, fileName));
        // Belt and braces: the name rules already keep it here.
        return Path.GetDirectoryName(path) == folder ? path : null;
    }

    public static bool Exists(Engine engine, string fileName) => GetPath(engine, fileName) is { } path && File.Exists(path);

    /// <summary>Writes the texture as PNG when the name contains ".png", else JPEG; false when it could not be written.</summary>
    public static bool SaveTextureToFile(Engine engine, PixelTexture texture, string filename)
    {
        if (GetPath(engine, filename) is not { } path)
        {
            engine.Log.Warning($"FileHelper: '{Shown(filename)}' is not a file name the game keeps; not saved");
            return false;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var bytes = filename.Contains(".png", StringComparison.OrdinalIgnoreCase) ? texture.EncodeToPNG() : texture.EncodeToJPG();
            // Written beside and moved over, so a crash never leaves half a picture under the name.
            var temp = path + ".part";
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"FileHelper: could not save '{filename}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// The picture saved under the name, or null when there is none or it is not a picture. With
    /// <paramref name="isResize"/> a picture larger than 1024 pixels a side is scaled down to fit.
    /// </summary>
    public static PixelTexture? LoadTexture(Engine engine, string filename, bool isResize)
    {
        if (GetPath(engine, filename) is not { } path || !File.Exists(path))
        {
            return null;
        }
        PixelTexture? texture;
        try
        {
            texture = PixelTexture.Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"FileHelper: could not read '{filename}': {e.Message}");
            return null;
        }
        if (texture is null)
        {
            engine.Log.Warning($"FileHelper: '{filename}' is not a picture");
            return null;
        }
        texture.Name = filename;
        var longer = Math.Max(texture.Width, texture.Height);
        if (isResize && longer > MaxResizeSide)
        {
            var k = (float)MaxResizeSide / longer;
            texture = LumCommon.ResizeTexture2D(texture, (int)(texture.Width * k), (int)(texture.Height * k));
        }
        return texture;
    }

    /// <summary>A refused name as it may appear in the log: short, and without control characters.</summary>
    private static string Shown(string? name)
    {
        var text = new string((name ?? string.Empty).Where(c => !char.IsControl(c)).Take(60).ToArray());
        return text;
    }
}
