/*
 * Builds a fresh headless engine for each case, without content and with storage in memory, steps
 * it past a warm-up, then times 10 000 frames and prints averages per frame. Run measures the
 * empty scene first, so the gap between its figure and the second one is what 1 000 Spinners cost.
 */
using System.Diagnostics;
using Hushland.Platform.Core;

namespace Hushland.Bench;

/// <summary>Cost of the bare frame loop: an empty scene and a scene of 1 000 live behaviours.</summary>
public static class FrameBench
{
    private const int Frames = 10_000;

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected override void Update() => _angle += Time.DeltaTime;

        protected override void FixedUpdate() => _angle -= Time.DeltaTime * 0.5f;
    }

    public static void Run()
    {
        Measure("empty scene", 0);
        Measure("1000 behaviours", 1000);
    }

    private static void Measure(string label, int behaviours)
    {
        using var engine = new Engine(new EngineOptions { WithoutContent = true, InMemoryStorage = true });
        for (var i = 0; i < behaviours; i++)
        {
            engine.CreateObject("Spinner" + i).AddComponent<Spinner>();
        }
        var runner = new HeadlessRunner(engine);
        runner.StepFrames(200); // warm up: Start calls, JIT, list growth

        // Counts this thread's allocations only. The Stopwatch made next falls inside the count,
        // but its few dozen bytes over 10 000 frames print as 0.0.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        runner.StepFrames(Frames);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        var nsPerFrame = watch.Elapsed.TotalNanoseconds / Frames;
        var bytesPerFrame = (double)allocated / Frames;
        Console.WriteLine($"frame/{label}: {nsPerFrame:F0} ns per frame, {bytesPerFrame:F1} bytes allocated per frame (goal: 0 bytes in a steady state)");
    }
}
