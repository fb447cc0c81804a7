using System.Diagnostics.Tracing;
using Hushland.Game.Round;

namespace Hushland.Bench;

/// <summary>
/// What steady play allocates, by type: the bot plays many rounds of one level without a window and,
/// over the same steady frames as <see cref="RoundBench"/> (1,500 from 15 s in), the runtime's allocation
/// samples (one about every 100 KB allocated) are counted by the type that was being allocated.
/// <c>round-allocs [--level N] [--seeds S]</c>; a type's share of the samples is its share of the bytes.
/// For where a type is allocated, record the same run with <c>dotnet-trace</c> (the GC keyword, verbose).
/// </summary>
public static class RoundAllocBench
{
    private const int SteadyFrom = 750;
    private const int SteadyFrames = 1500;

    public static void Run(IReadOnlyList<string> options)
    {
        var level = WindowBench.IntOption(options, "--level", 6);
        var seeds = WindowBench.IntOption(options, "--seeds", 200);
        using var samples = new AllocationSamples();
        long bytes = 0, frames = 0;
        for (var seed = 1UL; seed <= (ulong)seeds; seed++)
        {
            var (engine, runner) = RoundBench.Start(level, seed);
            using var _ = engine;
            var frame = 0;
            long start = 0;
            while (frame < SteadyFrom + SteadyFrames && GameManager.Instance is not { Outcome: not RoundOutcome.None })
            {
                runner.StepFrame();
                frame++;
                if (frame == SteadyFrom)
                {
                    start = GC.GetAllocatedBytesForCurrentThread();
                    samples.Counting = true;
                }
            }
            samples.Counting = false;
            if (frame > SteadyFrom)
            {
                bytes += GC.GetAllocatedBytesForCurrentThread() - start;
                frames += frame - SteadyFrom;
            }
        }
        var total = Math.Max(1, samples.ByType.Values.Sum());
        Console.WriteLine(WindowBench.Invariant($"round-allocs/level {level}: {bytes / (double)Math.Max(1, frames):F1} B a frame over {frames} steady frames of {seeds} rounds, {total} samples"));
        foreach (var (type, count) in samples.ByType.OrderByDescending(t => t.Value).Take(30))
        {
            Console.WriteLine(WindowBench.Invariant($"  {100.0 * count / total,5:F1} %  {type}"));
        }
    }

    /// <summary>Counts the runtime's allocation samples by type while <see cref="Counting"/> is set.</summary>
    private sealed class AllocationSamples : EventListener
    {
        private const EventKeywords GcKeyword = (EventKeywords)0x1;

        public Dictionary<string, long> ByType { get; } = new(StringComparer.Ordinal);

        public volatile bool Counting;

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, GcKeyword);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (!Counting || e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.PayloadNames is null)
            {
                return;
            }
            var i = e.PayloadNames.IndexOf("TypeName");
            var type = i >= 0 ? e.Payload?[i]?.ToString() ?? "?" : "?";
            lock (ByType)
            {
                ByType[type] = ByType.GetValueOrDefault(type) + 1;
            }
        }
    }
}
