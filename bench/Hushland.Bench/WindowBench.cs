using System.Globalization;

namespace Hushland.Bench;

/// <summary>
/// The real window at 1920×1080, beside the bare window floor measured in the same run: the busiest
/// level played by the bot and timed once the round is under way (monsters, friends and the HUD all
/// moving), a death with its full-screen scare, the demo room and a screen of changing labels. The
/// game and the floor take turns, so a change in the machine's load falls on both; the ratios of their
/// frame times are the figures to read.
/// </summary>
public static class WindowBench
{
    private const int Width = 1920;
    private const int Height = 1080;
    private const int FloorFrames = 1500;
    private const int Pairs = 3;

    /// <summary>
    /// The round opens after its booster offer and start countdown (about 12 s of game time at the run's
    /// steady 60 frames a second): 25 s of play after them are timed. With this seed the bot is still
    /// playing when the run ends.
    /// </summary>
    private static readonly string[] Level6 = ["--frames", "2400", "--time-from", "900", "--level", "6", "--autoplay", "--seed", "4"];

    /// <summary>A monster's catch: the scare fills the screen, then the summary; timed from the catch.</summary>
    private static readonly string[] Death = ["--frames", "600", "--time-from", "150", "--scene", "RoundScreensDemo.UIYouDiedDialog.Green", "--seed", "1"];

    public static void Run()
    {
        // One run of each first: the save folder, the disk cache and the display are then as a player's
        // who has played before. The level is played through the timed stretch once, so that the
        // pictures first seen late in it (a catch's, a pose's) are in the disk cache for every pair,
        // not only for the later ones.
        WindowRun.Floor(30, Width, Height);
        WindowRun.Game(["--frames", "30", .. Size()]);
        WindowRun.Game([.. Level6, .. Size()]);

        var ratios50 = new List<double>();
        var ratios99 = new List<double>();
        for (var i = 0; i < Pairs; i++)
        {
            var floor = WindowRun.Floor(FloorFrames, Width, Height);
            Print($"window-floor (pair {i + 1})", floor);
            var game = WindowRun.Game([.. Level6, .. Size()]);
            Print($"window/level 6, bot playing (pair {i + 1})", game);
            ratios50.Add(game.P50 / floor.P50);
            ratios99.Add(game.P99 / floor.P99);
            Console.WriteLine(Invariant($"window/level 6 ÷ floor (pair {i + 1}): p50 {game.P50 / floor.P50:F2}×, p99 {game.P99 / floor.P99:F2}×, longest frame {game.Max / game.P50:F2}× its p50, {game.BytesPerFrame:F0} B allocated a frame, {game.Collections} collections, peak {game.PeakMb} MB"));
        }
        Console.WriteLine(Invariant($"window/level 6 ÷ floor, median of {Pairs} pairs: p50 {Median(ratios50):F2}×, p99 {Median(ratios99):F2}× (goal: p99 ≤ 2.0×)"));

        Print("window/death with the full-screen scare", WindowRun.Game([.. Death, .. Size()]));
        Print("window/demo room", WindowRun.Game(["--frames", "900", .. Size()]));
        Print("window/300 changing labels", WindowRun.Game(["--frames", "900", "--scene", "TextStress", .. Size()]));
    }

    /// <summary>The bare window alone, in this process: for the other modes to launch, or to look at.</summary>
    public static void RunFloor(IReadOnlyList<string> options)
    {
        var frames = IntOption(options, "--frames", FloorFrames);
        var size = (Option(options, "--size") ?? $"{Width}x{Height}").Split('x');
        FloorWindow.Run(int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture), frames);
    }

    private static string[] Size() => ["--size", $"{Width}x{Height}"];

    private static void Print(string label, WindowRun run) =>
        Console.WriteLine($"{label}: {run.FramesLine ?? "no frame line: " + run.Output.Trim()}; load {Display.Load()}");

    public static string? Option(IReadOnlyList<string> options, string name)
    {
        for (var i = 0; i + 1 < options.Count; i++)
        {
            if (options[i] == name)
            {
                return options[i + 1];
            }
        }
        return null;
    }

    /// <summary>The whole number given for <paramref name="name"/>, or <paramref name="fallback"/> when it is not given.</summary>
    public static int IntOption(IReadOnlyList<string> options, string name, int fallback) =>
        Option(options, name) is { } value ? int.Parse(value, CultureInfo.InvariantCulture) : fallback;

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }

    public static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
