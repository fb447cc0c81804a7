using System.Diagnostics;
using Hushland.Game.Content;
using Hushland.Game.Round;
using Hushland.Platform.Core;

namespace Hushland.Bench;

/// <summary>
/// A round of the busiest level played by the bot without a window: how many times faster than real
/// time it runs, and how many bytes each frame allocates once the round is under way.
/// </summary>
public static class RoundBench
{
    public static void Run()
    {
        foreach (var level in new[] { 1, 6 })
        {
            Measure(level);
        }
    }

    private static void Measure(int level)
    {
        using var engine = new Engine(new EngineOptions { InMemoryStorage = true, Seed = 3, LogLevel = LogLevel.Error });
        GameContent.Register(engine, autoplay: true);
        StaticData.LEVEL = level;
        engine.Scenes.LoadScene("Level_" + level);
        var runner = new HeadlessRunner(engine, 1.0 / 60.0);
        runner.StepSeconds(15); // start countdown, doors, first routes and rasterless warm-up

        const int frames = 60 * 30;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        runner.StepFrames(frames);
        watch.Stop();
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        var speed = frames / 60.0 / watch.Elapsed.TotalSeconds;
        var outcome = GameManager.Instance?.Outcome.ToString() ?? "none";
        Console.WriteLine($"round/level {level}: {speed:F0}× real time, {watch.Elapsed.TotalMilliseconds * 1000 / frames:F0} µs per frame, {bytes:F0} bytes allocated per frame (outcome so far: {outcome}; goals: ≥ 1000×, ≤ 1 KB)");
    }
}
