using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Hushland.Desktop.Diagnostics;

namespace Hushland.Bench;

/// <summary>What one windowed run printed: its start-up time and the figures of its timed frames.</summary>
internal sealed record WindowRun(double StartupMs, double P50, double P99, double Max, double BytesPerFrame, int Collections, int PeakMb, string Output)
{
    /// <summary>The folder of the game measured: beside the benchmark, or another build's through HUSHLAND_GAME_DIR.</summary>
    public static string GameDir => Environment.GetEnvironmentVariable("HUSHLAND_GAME_DIR") is { Length: > 0 } dir ? dir : AppContext.BaseDirectory;

    /// <summary>A save folder of this benchmark run's own (other copies may run at once), kept between its launches like a player's.</summary>
    public static string DataDir => Path.Combine(Path.GetTempPath(), $"hushland-bench-{Environment.ProcessId}");

    public string? FramesLine => Output.Split('\n').FirstOrDefault(l => l.StartsWith("frames:", StringComparison.Ordinal));

    /// <summary>Runs the game with <paramref name="args"/> (its own save folder added) and reads its lines.</summary>
    public static WindowRun Game(IEnumerable<string> args)
    {
        var start = GameStart();
        foreach (var a in args.Concat(["--data-dir", DataDir]))
        {
            start.ArgumentList.Add(a);
        }
        return Run(start);
    }

    /// <summary>
    /// The bare window, with the game's own runtime settings, so the two differ only in what they draw.
    /// A benchmark published as the player build is (self-contained, ReadyToRun, the game's runtime
    /// settings: see the README) runs its own launcher, so that a published game is measured against a
    /// floor built the same way.
    /// </summary>
    public static WindowRun Floor(int frames, int width, int height)
    {
        var own = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Hushland.Bench.exe" : "Hushland.Bench");
        var published = File.Exists(own) && File.Exists(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "coreclr.dll" : "libcoreclr.so"));
        var start = new ProcessStartInfo(published ? own : "dotnet");
        var args = published ? [] : new[] { "exec", "--runtimeconfig", Path.Combine(GameDir, "Hushland.runtimeconfig.json"), typeof(WindowRun).Assembly.Location };
        foreach (var a in args.Concat(["window-floor", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--size", $"{width}x{height}"]))
        {
            start.ArgumentList.Add(a);
        }
        return Run(start);
    }

    /// <summary>The game's own launcher when the folder has one (as a player starts it), else the runtime host.</summary>
    private static ProcessStartInfo GameStart()
    {
        var launcher = Path.Combine(GameDir, OperatingSystem.IsWindows() ? "Hushland.exe" : "Hushland");
        if (File.Exists(launcher))
        {
            return new ProcessStartInfo(launcher);
        }
        var start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(Path.Combine(GameDir, "Hushland.dll"));
        return start;
    }

    public static WindowRun Run(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        start.Environment["ALSOFT_DRIVERS"] = Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") ?? "null";
        LaunchClock.Stamp(start);
        using var p = Process.Start(start)!;
        var stderr = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        output += stderr.Result;
        // The labels are those of the game's start-up and frames lines; a figure not printed reads as NaN.
        double Number(string pattern)
        {
            var m = Regex.Match(output, pattern);
            return m.Success ? double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : double.NaN;
        }
        return new WindowRun(
            Number(@"start-up: ([\d.]+) ms"), Number(@"p50 ([\d.]+) ms"), Number(@"p99 ([\d.]+) ms"), Number(@"max ([\d.]+) ms"),
            Number(@"([\d.]+) B allocated a frame"), (int)Number(@"(\d+) collections"), (int)Number(@"peak memory (\d+) MB"), output);
    }
}
