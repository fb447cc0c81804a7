namespace Hushland.Bench;

/// <summary>
/// Benchmarks, one mode per argument: <c>dotnet run -c Release --project bench/Hushland.Bench -- frame</c>.
/// With no argument every mode runs. Each prints one line per case with its figures and goal. The crash
/// test of the save runs only when asked: <c>-- kill [count] [seed]</c> (see <see cref="KillBench"/>).
/// </summary>
public static class Program
{
    private static readonly Dictionary<string, Action> Modes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["frame"] = FrameBench.Run,
        ["window"] = WindowBench.Run,
        ["round"] = RoundBench.Run,
        ["round-profile"] = RoundBench.RunProfiled,
        ["light"] = LightBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["planner"] = PlannerBench.Run,
        ["wardrobe"] = WardrobeBench.Run,
    };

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
        var chosen = args.Length == 0 ? Modes.Keys.ToList() : args.ToList();
        foreach (var name in chosen)
        {
            if (!Modes.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"unknown mode '{name}'; modes: {string.Join(", ", Modes.Keys)}");
                return 2;
            }
            run();
        }
        return 0;
    }
}
