using System.Diagnostics;
using Hushland.Game.Round;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Bench;

/// <summary>
/// What stopping the light at walls costs a drawn frame: whole rounds played by the bot, and after each
/// frame every light is asked for its shape as the window's renderer asks before drawing it. Only those
/// asks are timed (the outline worked out again when the light moved, the walls read again when a door
/// opened). The first level and the busiest, over a few seeds each.
/// </summary>
public static class LightBench
{
    private const int MaxFrames = 20_000;
    private static readonly ulong[] Seeds = [1, 2, 3, 4, 5];

    public static void Run()
    {
        Play(1, 1); // compile first
        foreach (var level in new[] { 1, 6 })
        {
            var times = new List<double>();
            foreach (var seed in Seeds)
            {
                times.AddRange(Play(level, seed));
            }
            times.Sort();
            Console.WriteLine($"light/level {level}: {times.Average():F1} µs a drawn frame on average, p99 {times[(int)(times.Count * 0.99)]:F1} µs, longest {times[^1]:F1} µs over {times.Count} frames " +
                "(goal: ≤ 100 µs on average, under 1% of a 60 Hz frame)");
        }
    }

    private static List<double> Play(int level, ulong seed)
    {
        var (engine, runner) = RoundBench.Start(level, seed);
        using var _ = engine;
        var times = new List<double>();
        var lights = new List<Light2D>();
        var watch = new Stopwatch();
        for (var frame = 0; frame < MaxFrames && GameManager.Instance is not { Outcome: not RoundOutcome.None }; frame++)
        {
            runner.StepFrame();
            if (frame % 50 == 0)
            {
                lights.Clear();
                lights.AddRange(engine.FindObjectsOfType<Light2D>().Where(l => l.GameObject.ActiveInHierarchy));
            }
            watch.Restart();
            foreach (var light in lights)
            {
                light.RequestShape();
            }
            watch.Stop();
            times.Add(watch.Elapsed.TotalMilliseconds * 1000);
        }
        return times;
    }
}
