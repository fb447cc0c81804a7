using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Hushland.Platform.Core;

namespace LumSdk;

// Platform and debugging: which system this is, the command line, and texts for the log.
public static partial class LumCommon
{
    /// <summary>The system the game runs on: "LINUX", "WINDOWS", "MACOS" (or the system's own name in capitals).</summary>
    public static string CurrentPlatform() =>
        OperatingSystem.IsWindows() ? "WINDOWS"
        : OperatingSystem.IsMacOS() ? "MACOS"
        : OperatingSystem.IsLinux() ? "LINUX"
        : RuntimeInformation.OSDescription.Split(' ')[0].ToUpperInvariant();

    /// <summary>The number after "API-" in the system's description, up to the next space; 0 when there is none.</summary>
    public static int GetSystemVersion() => SystemVersionOf(RuntimeInformation.OSDescription);

    internal static int SystemVersionOf(string description)
    {
        var at = description.IndexOf("API-", StringComparison.Ordinal);
        if (at < 0)
        {
            return 0;
        }
        var rest = description[(at + 4)..];
        var space = rest.IndexOf(' ');
        return int.TryParse(space < 0 ? rest : rest[..space], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }

    /// <summary>The command-line argument that follows the one equal to <paramref name="name"/>, or null.</summary>
    public static string? GetSystemArg(string name) => ArgumentAfter(Environment.GetCommandLineArgs(), name);

    internal static string? ArgumentAfter(IReadOnlyList<string> args, string name)
    {
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == name)
            {
                return args[i + 1];
            }
        }
        return null;
    }

    /// <summary>Does nothing: the game copies nothing to the clipboard.</summary>
    public static void CopyToClipboard(string data)
    {
    }

    /// <summary>Writes "type:…, value:…" to the engine log.</summary>
    public static void PrintType(Engine engine, object? o) => engine.Log.Info("type:" + (o?.GetType().ToString() ?? "null") + ", value:" + o);

    /// <summary>One line per key: "KEY: k - Type: t - value: v"; for dictionaries of any value type.</summary>
    public static string ConvertDictionaryToString<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> dict)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in dict)
        {
            text.Append("KEY: ").Append(key).Append(" - Type: ").Append(value?.GetType().ToString() ?? "null")
                .Append(" - value: ").Append(value).Append('\n');
        }
        return text.ToString();
    }
}
