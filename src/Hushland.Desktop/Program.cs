/*
 * Turns the command line into one run of the program and its exit code. Main first serves the
 * requests that need no data folder (version, sound export, level check), then prepares that
 * folder, opens the log in it and starts either a headless engine or a window. Faults from
 * preparing the folder or from the run go to StartUpFaults.Report, whose result becomes the exit
 * code.
 */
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
        NativeHeap.Tune();
        var options = HostOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(error);
            // Parse returns null for --help too, with exactly the usage text as its error; a bad
            // flag puts its own message before that text, so only help compares equal and exits
            // with Ok.
            return error == HostOptions.Usage ? ExitCodes.Ok : ExitCodes.BadSetup;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine($"Hushland {Version}");
            return 0;
        }

        if (options.ExportSounds is { } soundDir)
        {
            return ExportSounds(soundDir);
        }

        if (options.CheckLevels)
        {
            return LevelCheck.Run();
        }

        string dataDir;
        try
        {
            dataDir = DataFolder.Prepare(DataFolder.Resolve(options.DataDir));
        }
        catch (SaveStoreException e)
        {
            // The log is opened in this folder, so there is none to pass yet.
            return StartUpFaults.Report(e, null, options);
        }
        using var logFile = LogFile.Open(dataDir);
        // Records what the try below cannot catch: an exception that escapes on another thread.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            logFile.Trace($"fatal (Hushland {Version}): {e.ExceptionObject}");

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
            logFile.Trace($"fatal (Hushland {Version}):");
            return StartUpFaults.Report(e, logFile, options);
        }
    }

    private static int RunWindow(HostOptions options, string dataDir, LogFile log)
    {
        // The engine is made on another core while the window opens; the window waits for it when it
        // first needs it.
        var startUp = StartUpWork.Begin(() => GameSetup.CreateEngine(options, dataDir, log), options.Mute, Path.Combine(dataDir, GameWindowHost.PictureFolder));
        try
        {
            using var window = new GameWindowHost(options, dataDir, log, startUp);
            window.Run();
            return window.ExitCode;
        }
        finally
        {
            // The window is disposed on leaving the try block, so the start-up work it was given
            // goes after it, and also when its constructor throws.
            startUp.Dispose();
        }
    }

    private static int ExportSounds(string folder)
    {
        try
        {
            Audio.WavExport.WriteAll(Audio.SoundBank.Synthesise(), folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"--export-sounds: cannot write the sounds into {DataFolder.Shorten(folder)}: {DataFolder.Shorten(e.Message)}");
            return ExitCodes.BadSetup;
        }
        Console.WriteLine($"sounds written to {folder}");
        return ExitCodes.Ok;
    }
}
