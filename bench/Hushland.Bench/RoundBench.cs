using System.Diagnostics;
using Hushland.Game.Content;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;

namespace Hushland.Bench;

/// <summary>
/// Whole rounds played by the bot without a window, at the pace of the headless host (one physics
/// step a frame), from the first frame of the loaded level to the round's end: how many times faster
/// than real time they run, and how many bytes each frame allocates. The first level and the
/// busiest, over a few seeds each.
/// </summary>
public static class RoundBench
{
    private const double FrameSeconds = 1.0 / 50.0;
    private const double MaxRoundSeconds = 400;
    private static readonly ulong[] Seeds = [1, 2, 3, 4, 5];
    private const int Passes = 3;

    /// <summary>Steady play is timed from this many frames in (15 s: the booster offer and start countdown are over) for this many frames.</summary>
    private const int SteadyFrom = 750;
    private const int SteadyFrames = 1500;

    public static void Run() => Run(profile: false);

    /// <summary>The same rounds with the engine's frame profiler on: where each frame's time goes.</summary>
    public static void RunProfiled() => Run(profile: true);

    private static void Run(bool profile)
    {
        // Every method compiles on its first call; one round first, so the figures are of the game, not the compiler.
        Play(1, 1, null);
        foreach (var level in new[] { 1, 6 })
        {
            var profiler = profile ? new FrameProfiler { PerBehaviour = Environment.GetEnvironmentVariable("HUSH_STAGES") is null } : null;
            double simulated = 0, bytes = 0, frames = 0, steadyBytes = 0, steadyRounds = 0, playSeconds = 0, collections = 0;
            var outcomes = new List<string>();
            // The same rounds three times over; the fastest pass is the game's speed, the others
            // carry whatever else the machine was doing.
            var walls = new double[Passes];
            foreach (var seed in Seeds)
            {
                for (var pass = 0; pass < Passes; pass++)
                {
                    var r = Play(level, seed, profiler);
                    walls[pass] += r.Wall;
                    if (pass == 0)
                    {
                        simulated += r.Simulated;
                        bytes += r.Bytes;
                        frames += r.Frames;
                        outcomes.Add(r.Outcome);
                        collections += r.Collections;
                        playSeconds += Math.Max(0, r.Frames - SteadyFrom) * FrameSeconds;
                        if (r.SteadyBytes >= 0)
                        {
                            steadyBytes += r.SteadyBytes;
                            steadyRounds++;
                        }
                    }
                }
            }
            var wall = walls.Min();
            Console.WriteLine($"round/level {level}: {simulated / wall:F0}× real time over {Seeds.Length} rounds ({simulated:F0} s played in {wall:F2} s, fastest of {Passes} passes, slowest {walls.Max():F2} s; " +
                $"{wall * 1e6 / frames:F0} µs per frame), {bytes / frames:F0} bytes allocated per frame, {(steadyRounds > 0 ? (steadyBytes / steadyRounds / SteadyFrames).ToString("F0", System.Globalization.CultureInfo.InvariantCulture) : "-")} in steady play " +
                $"({SteadyFrames} frames from 15 s in, {steadyRounds} rounds long enough), {collections:F0} collections in {playSeconds:F0} s of play from 15 s in; outcomes {string.Join(' ', outcomes)} (goals: ≥ 1000×, ≤ 64 B a frame in steady play, no collection in play)");
            if (profiler is not null)
            {
                foreach (var (name, total, calls) in profiler.Report().Take(40))
                {
                    Console.WriteLine($"  {total.TotalMilliseconds * 1000 / profiler.Frames,8:F1} µs/frame {calls / (double)profiler.Frames,8:F1} calls/frame  {name}");
                }
            }
        }
    }

    /// <summary>A level loaded for the bot with this seed, stepped at the headless host's pace, its first frame run.</summary>
    internal static (Engine Engine, HeadlessRunner Runner) Start(int level, ulong seed)
    {
        var engine = new Engine(new EngineOptions { InMemoryStorage = true, Seed = seed, LogLevel = LogLevel.Error });
        GameContent.Register(engine, autoplay: true);
        StaticData.LEVEL = level;
        engine.Scenes.LoadScene("Level_" + level);
        var runner = new HeadlessRunner(engine, FrameSeconds);
        runner.StepFrame(); // the scene load itself happens at the end of this frame
        return (engine, runner);
    }

    private static (double Simulated, double Wall, double Bytes, int Frames, string Outcome, double SteadyBytes, int Collections) Play(int level, ulong seed, FrameProfiler? profiler)
    {
        var (engine, runner) = Start(level, seed);
        using var _ = engine;
        engine.Profiler = profiler;

        var maxFrames = (int)(MaxRoundSeconds / FrameSeconds);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        var frames = 0;
        long steadyStart = 0;
        var collectionsAtSteady = -1;
        double steady = -1;
        while (frames < maxFrames && GameManager.Instance is not { Outcome: not RoundOutcome.None })
        {
            runner.StepFrame();
            frames++;
            if (frames == SteadyFrom)
            {
                steadyStart = GC.GetAllocatedBytesForCurrentThread();
                collectionsAtSteady = GC.CollectionCount(0);
            }
            else if (frames == SteadyFrom + SteadyFrames)
            {
                steady = GC.GetAllocatedBytesForCurrentThread() - steadyStart;
            }
        }
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var outcome = GameManager.Instance?.Outcome.ToString().ToLowerInvariant() ?? "none";
        var collections = collectionsAtSteady < 0 ? 0 : GC.CollectionCount(0) - collectionsAtSteady;
        return (frames * FrameSeconds, watch.Elapsed.TotalSeconds, bytes, frames, outcome, steady, collections);
    }
}
