namespace Hushland.Bench;

/// <summary>
/// Start-up: from launching the process to its first presented frame, for the bare window floor and for
/// the game opening on its home screen, taking turns over several launches at the game's default size.
/// With the source tree at hand, also the README's run command (build, then run) to the home screen.
/// </summary>
public static class StartupBench
{
    private const int Launches = 7;
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// Frames each launch runs. The game's start-up line counts to its first frame of a loaded scene;
    /// builds that drew two loader frames first show the home screen on the third, so three frames let
    /// any build be measured (through HUSHLAND_GAME_DIR) and compared.
    /// </summary>
    private const string HomeFrames = "3";

    public static void Run()
    {
        // One launch of each first: the save exists and the files are in the disk cache, as for a player.
        WindowRun.Floor(1, Width, Height);
        WindowRun.Game(["--frames", HomeFrames]);
        var floor = new List<double>();
        var game = new List<double>();
        for (var i = 0; i < Launches; i++)
        {
            floor.Add(WindowRun.Floor(1, Width, Height).StartupMs);
            game.Add(WindowRun.Game(["--frames", HomeFrames]).StartupMs);
        }
        Report("window floor", floor, "launches");
        Report("home screen", game, "launches");
        Console.WriteLine(WindowBench.Invariant($"startup/home screen ÷ floor: {WindowBench.Median(game) / WindowBench.Median(floor):F2}× (goals: ≤ 2×, ≤ 800 ms)"));
        RunCommand();
    }

    /// <summary>The README's "dotnet run" from the source tree, when the benchmark runs from one.</summary>
    private static void RunCommand()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Hushland.slnx")))
        {
            root = root.Parent;
        }
        if (root is null || Environment.GetEnvironmentVariable("HUSHLAND_GAME_DIR") is { Length: > 0 })
        {
            return;
        }
        var times = new List<double>();
        for (var i = 0; i < 4; i++)
        {
            var start = new System.Diagnostics.ProcessStartInfo("dotnet") { WorkingDirectory = root.FullName };
            foreach (var a in new[] { "run", "--project", "src/Hushland.Desktop", "--", "--frames", HomeFrames, "--data-dir", WindowRun.DataDir })
            {
                start.ArgumentList.Add(a);
            }
            var ms = WindowRun.Run(start).StartupMs;
            if (i > 0)
            {
                times.Add(ms); // the first one may build
            }
        }
        Report("dotnet run to the home screen", times, "launches of an up-to-date tree");
    }

    /// <summary>One line: the median of <paramref name="times"/>, each time, and the machine's load.</summary>
    private static void Report(string what, IReadOnlyList<double> times, string over) =>
        Console.WriteLine(WindowBench.Invariant($"startup/{what}: median {WindowBench.Median(times):F0} ms over {times.Count} {over} ({string.Join(' ', times.Select(v => v.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)))}); load {Display.Load()}"));
}
