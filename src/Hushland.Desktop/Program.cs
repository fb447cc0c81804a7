using Hushland.Platform.Storage;

namespace Hushland.Desktop;

/// <summary>Entry point: parses the flags, sets up the log file and runs the game in a window or headless.</summary>
public static class Program
{
    public static string Version => typeof(Program).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            return error == HostOptions.Usage ? 0 : 2;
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
            if (options.Headless)
            {
                using var engine = GameSetup.CreateEngine(options, dataDir, logFile);
                return HeadlessHost.Run(engine, options);
            }
            return RunWindow(options, dataDir, logFile);
        }
        catch (Exception e)
        {
            logFile.Write($"fatal (Hushland {Version}): {e}");
            Console.Error.WriteLine($"Hushland stopped: {e.Message} (details in {logFile.Path})");
            return 1;
        }
    }

    private static int RunWindow(HostOptions options, string dataDir, LogFile log)
    {
        // The engine is made on another core while the window opens; the window waits for it when it
        // first needs it.
        var startUp = StartUpWork.Begin(() => GameSetup.CreateEngine(options, dataDir, log), options.Mute);
        try
        {
            using var window = new GameWindowHost(options, dataDir, log, startUp);
            window.Run();
            return window.ExitCode;
        }
        finally
        {
            startUp.Dispose();
        }
    }
}
