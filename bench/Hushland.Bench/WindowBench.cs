using System.Diagnostics;

namespace Hushland.Bench;

/// <summary>
/// Frames per second of the real window at 1920×1080 under a virtual display: runs the game for a
/// fixed number of frames with vsync off and prints the game's own frame-time line, with the
/// process's peak memory. The busiest level is played by the bot and timed once the round is under
/// way, so monsters, friends and the HUD all move as in a round.
/// </summary>
public static class WindowBench
{
    public static void Run()
    {
        // The round opens after its booster offer and start countdown (about 12 s of game time at the
        // run's steady 60 frames a second): time 25 s of play after them. With this seed the bot is
        // still playing when the run ends.
        Measure("level 6, bot playing", 2400, ["--level", "6", "--autoplay", "--seed", "4", "--time-from", "900"]);
        Measure("demo room", 900, []);
        Measure("300 changing labels", 900, ["--scene", "TextStress"]);
    }

    private static void Measure(string label, int frames, string[] extra)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Hushland.dll");
        if (!File.Exists(game))
        {
            Console.WriteLine($"window: {game} not found; build the solution first");
            return;
        }
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24", "dotnet", game, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--size", "1920x1080", "--data-dir", Path.Combine(Path.GetTempPath(), $"hushland-bench-{Environment.ProcessId}") }.Concat(extra))
        {
            start.ArgumentList.Add(a);
        }
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("frames:", StringComparison.Ordinal));
        Console.WriteLine($"window/{label}: {line ?? "no frame line (exit " + p.ExitCode + ")"} (goals: ≥ 60 fps, p99 ≤ 16.7 ms, peak ≤ 250 MB)");
    }
}
