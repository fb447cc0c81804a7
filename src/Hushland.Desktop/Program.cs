using Hushland.Game;
using Hushland.Platform.Core;
using Hushland.Platform.Storage;

namespace Hushland.Desktop;

/// <summary>Entry point: parses the flags, sets up the log file and runs the game in a window or headless.</summary>
public static class Program
{
    public static string Version => GameVersion.Current;

    public static int Main(string[] args)
    {
        WindowsConsole.AttachToParent();
        var options = HostOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return error == HostOptions.Usage ? 0 : 2;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine($"Hushland {Version}");
            return 0;
        }

        if (options.ExportSounds is { } soundDir)
        {
            Audio.WavExport.WriteAll(Audio.SoundBank.Synthesise(), soundDir);
            Console.WriteLine($"sounds written to {soundDir}");
            return 0;
        }

        if (options.CheckLevels)
        {
            return LevelCheck.Run();
        }

        var dataDir = DataFolder.Resolve(options.DataDir);
        using var logFile = LogFile.Open(dataDir);
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            logFile.Write($"fatal (Hushland {Version}): {e.ExceptionObject}");

        try
        {
            using var engine = GameSetup.CreateEngine(options, dataDir, logFile);
            if (options is { Level: { } level, Scene: null } && LevelCheck.RefuseLevel(engine, level) is { } refused)
            {
                Console.Error.WriteLine(refused);
                logFile.Write(refused);
                return 2;
            }
            return options.Headless ? HeadlessHost.Run(engine, options) : RunWindow(engine, options, logFile);
        }
        catch (Exception e)
        {
            logFile.Write($"fatal (Hushland {Version}): {e}");
            Console.Error.WriteLine($"Hushland stopped: {e.Message} (details in {logFile.Path})");
            return 1;
        }
    }

    private static int RunWindow(Engine engine, HostOptions options, LogFile log)
    {
        using var window = new GameWindowHost(engine, options, log);
        window.Run();
        return window.ExitCode;
    }
}
