namespace Hushland.Bench;

/// <summary>
/// Benchmarks, one mode per argument: <c>dotnet run -c Release --project bench/Hushland.Bench -- frame</c>.
/// With no argument every mode but the window floor and the picture comparison runs. Each prints one line
/// per case with its figures and goal. <c>window-floor</c> takes <c>--frames N</c> and <c>--size WxH</c>;
/// the window modes find a display or run themselves under a virtual one. The crash test of the save runs
/// only when asked: <c>-- kill [count] [seed]</c> (see <see cref="KillBench"/>).
/// </summary>
public static class Program
{
    private static readonly Dictionary<string, Action<string[]>> Modes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["frame"] = _ => FrameBench.Run(),
        ["window"] = _ => WindowBench.Run(),
        ["window-floor"] = WindowBench.RunFloor,
        ["startup"] = _ => StartupBench.Run(),
        ["round"] = _ => RoundBench.Run(),
        ["round-profile"] = _ => RoundBench.RunProfiled(),
        ["round-allocs"] = RoundAllocBench.Run,
        ["light"] = _ => LightBench.Run(),
        ["physics"] = _ => PhysicsBench.Run(),
        ["planner"] = _ => PlannerBench.Run(),
        ["wardrobe"] = _ => WardrobeBench.Run(),
        ["pictures"] = PictureCompare.Run,
    };

    private static readonly string[] WindowModes = ["window", "window-floor", "startup"];

    public static int Main(string[] args)
    {
        if (KillBench.IsWriter(args, out var writerExit))
        {
            return writerExit;
        }
        if (args.Length > 0 && args[0] == "kill")
        {
            var kills = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 300;
            var seed = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : Environment.TickCount;
            return KillBench.Run(kills, seed);
        }
        var chosen = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            // Options ("--frames 60") belong to the modes that read them.
            if (args[i].StartsWith("--", StringComparison.Ordinal))
            {
                i++;
                continue;
            }
            chosen.Add(args[i]);
        }
        if (chosen.Count == 0)
        {
            chosen.AddRange(Modes.Keys.Where(m => m is not ("window-floor" or "pictures" or "round-allocs")));
        }
        foreach (var name in chosen)
        {
            if (!Modes.ContainsKey(name))
            {
                Console.Error.WriteLine($"unknown mode '{name}'; modes: {string.Join(", ", Modes.Keys)}");
                return 2;
            }
        }
        if (chosen.Any(m => WindowModes.Contains(m, StringComparer.OrdinalIgnoreCase)) && Display.RunElsewhereIfNone(args) is { } code)
        {
            return code;
        }
        foreach (var name in chosen)
        {
            Modes[name](args);
        }
        return 0;
    }
}
