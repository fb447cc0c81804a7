using System.Globalization;

namespace Hushland.Desktop;

/// <summary>The command line of the desktop game. Every flag is optional.</summary>
public sealed class HostOptions
{
    public int? Level { get; private set; }

    /// <summary>The mode <see cref="Level"/> is played in (and the home screen opens on).</summary>
    public GameMode Mode { get; private set; } = GameMode.Survival;

    public ulong? Seed { get; private set; }

    public string? DataDir { get; private set; }

    public bool FullScreen { get; private set; }

    public bool Mute { get; private set; }

    public bool Autoplay { get; private set; }

    public bool Headless { get; private set; }

    /// <summary>Render this many frames, then save a screenshot (if asked) and exit.</summary>
    public int? Frames { get; private set; }

    public string? Screenshot { get; private set; }

    /// <summary>With <see cref="Frames"/>: the frame timing line counts from this frame on (by default the first tenth is left out).</summary>
    public int? TimeFrom { get; private set; }

    /// <summary>The scene to open instead of the normal start (demo and test scenes).</summary>
    public string? Scene { get; private set; }

    /// <summary>A layer to open over the home screen once it is up (to look at a dialog).</summary>
    public string? Layer { get; private set; }

    /// <summary>Write every synthesised sound as a WAV file into this folder, then exit (for sound design).</summary>
    public string? ExportSounds { get; private set; }

    /// <summary>Show a whole level from above, fully lit (for level authors).</summary>
    public bool Overview { get; private set; }

    /// <summary>Check every level map under the content folder, print the problems and exit.</summary>
    public bool CheckLevels { get; private set; }

    /// <summary>The language of every text for this run ("zh" or "en"), whatever the settings say; null: the settings'.</summary>
    public string? Language { get; private set; }

    /// <summary>Print the game's name and version, then exit.</summary>
    public bool ShowVersion { get; private set; }

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public const string Usage =
        "usage: Hushland [--mode survival|battle] [--level N] [--seed N] [--data-dir DIR] [--fullscreen] [--mute] [--autoplay]\n"
        + "                [--headless] [--frames N] [--screenshot out.png] [--time-from N] [--size WxH]\n"
        + "                [--scene NAME] [--layer NAME] [--export-sounds DIR] [--check-levels] [--overview]\n"
        + "                [--lang zh|en] [--version]";

    /// <summary>Reads the flags; returns null and an error text when they make no sense.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            string Value()
            {
                if (i + 1 >= args.Count)
                {
                    throw new FormatException($"{flag} needs a value");
                }
                return args[++i];
            }
            try
            {
                switch (flag)
                {
                    case "--level":
                        o.Level = PositiveInt(flag, Value());
                        break;
                    case "--mode":
                        var mode = Value();
                        o.Mode = mode switch
                        {
                            "survival" => GameMode.Survival,
                            "battle" => GameMode.Battle,
                            _ => throw new FormatException($"--mode wants survival or battle, not '{Shorten(mode)}'"),
                        };
                        break;
                    case "--seed":
                        var seed = Value();
                        o.Seed = ulong.TryParse(seed, NumberStyles.None, CultureInfo.InvariantCulture, out var s)
                            ? s
                            : throw new FormatException($"--seed wants a whole number from 0 to {ulong.MaxValue}, not '{Shorten(seed)}'");
                        break;
                    case "--data-dir":
                        o.DataDir = Value();
                        if (string.IsNullOrWhiteSpace(o.DataDir))
                        {
                            // An empty value would quietly mean the default folder, which other copies use.
                            throw new FormatException("--data-dir wants a folder, not an empty text");
                        }
                        break;
                    case "--fullscreen":
                        o.FullScreen = true;
                        break;
                    case "--mute":
                        o.Mute = true;
                        break;
                    case "--autoplay":
                        o.Autoplay = true;
                        break;
                    case "--headless":
                        o.Headless = true;
                        break;
                    case "--frames":
                        o.Frames = PositiveInt(flag, Value());
                        break;
                    case "--screenshot":
                        o.Screenshot = Value();
                        break;
                    case "--time-from":
                        o.TimeFrom = PositiveInt(flag, Value());
                        break;
                    case "--export-sounds":
                        o.ExportSounds = Value();
                        break;
                    case "--overview":
                        o.Overview = true;
                        break;
                    case "--check-levels":
                        o.CheckLevels = true;
                        break;
                    case "--scene":
                        o.Scene = Value();
                        break;
                    case "--layer":
                        o.Layer = Value();
                        break;
                    case "--size":
                        var parts = Value().Split('x', 'X');
                        if (parts.Length != 2)
                        {
                            throw new FormatException("--size wants WIDTHxHEIGHT, such as 1920x1080");
                        }
                        o.Width = Math.Max(320, PositiveInt(flag, parts[0]));
                        o.Height = Math.Max(240, PositiveInt(flag, parts[1]));
                        break;
                    case "--lang":
                        var language = Value();
                        o.Language = Hushland.Game.Texts.GameTexts.IsLanguage(language)
                            ? language
                            : throw new FormatException($"--lang wants zh or en, not '{Shorten(language)}'");
                        break;
                    case "--version":
                        o.ShowVersion = true;
                        break;
                    case "--help" or "-h":
                        error = Usage;
                        return null;
                    default:
                        throw new FormatException($"unknown flag '{Shorten(flag)}'");
                }
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                error = $"{e.Message}\n{Usage}";
                return null;
            }
        }
        if (o.Screenshot is not null && o.Frames is null)
        {
            o.Frames = 60;
        }
        if (o.TimeFrom is not null && (o.Frames is null || o.TimeFrom >= o.Frames))
        {
            error = $"--time-from wants --frames and fewer frames than it\n{Usage}";
            return null;
        }
        return o;
    }

    private static int PositiveInt(string flag, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v > 0
            ? v
            : throw new FormatException($"{flag} wants a positive whole number, not '{Shorten(text)}'");

    private static string Shorten(string text) => Platform.Storage.DataFolder.Shorten(text, 60);
}
