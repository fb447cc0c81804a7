using System.Diagnostics;
using System.Globalization;

namespace Hushland.Desktop.Diagnostics;

/// <summary>
/// Frame times of a fixed-length run, with what the timed frames allocated and how many garbage
/// collections ran during them: the line the window benchmarks read. The first frames pay for
/// compiling and first rasterisation, so timing starts at a chosen frame.
/// </summary>
internal sealed class FrameStats(int timeFrom)
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<double> _frameMs = new(4096);
    private double _last = double.NaN;
    private long _allocatedAtStart;
    private int _collectionsAtStart;
    private TimeSpan _cpuAtStart;

    /// <summary>Number of frame times recorded from which the timed part begins.</summary>
    public int TimeFrom { get; } = Math.Max(0, timeFrom);

    /// <summary>A frame begins: the time since the previous one is recorded.</summary>
    public void FrameStarted()
    {
        var now = _clock.Elapsed.TotalMilliseconds;
        if (!double.IsNaN(_last))
        {
            _frameMs.Add(now - _last);
        }
        _last = now;
        if (_frameMs.Count == TimeFrom)
        {
            _allocatedAtStart = GC.GetTotalAllocatedBytes(precise: true);
            _collectionsAtStart = GC.CollectionCount(0);
            _cpuAtStart = Cpu();
        }
    }

    /// <summary>
    /// The line "frames: N at WxH, p50 …, p99 …, max …, mean …, cpu …, B allocated a frame, collections", or null
    /// when too few frames were timed to say anything.
    /// </summary>
    public string? Line(int width, int height)
    {
        var timed = _frameMs.Count - TimeFrom;
        if (timed < 10)
        {
            return null;
        }
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - _allocatedAtStart;
        var collections = GC.CollectionCount(0) - _collectionsAtStart;
        var cpu = (Cpu() - _cpuAtStart).TotalMilliseconds;
        var steady = _frameMs.Skip(TimeFrom).Order().ToList();
        var mean = steady.Average();
        return string.Create(CultureInfo.InvariantCulture,
            $"frames: {steady.Count} at {width}x{height}, p50 {Percentile(steady, 0.50):F2} ms, p99 {Percentile(steady, 0.99):F2} ms, max {steady[^1]:F2} ms, " +
            $"mean {mean:F2} ms ({1000 / mean:F0} fps), cpu {cpu / steady.Count:F2} ms, {(double)allocated / steady.Count:F0} B allocated a frame, {collections} collections");
    }

    /// <summary>
    /// "slowest frames: #1059 21.3 ms, …": the <paramref name="count"/> longest timed frames with their
    /// frame numbers, to find what a stall coincides with (a screenshot at that frame shows it).
    /// </summary>
    public string? Slowest(int count)
    {
        if (_frameMs.Count - TimeFrom < 10)
        {
            return null;
        }
        var worst = Enumerable.Range(TimeFrom, _frameMs.Count - TimeFrom).OrderByDescending(i => _frameMs[i]).Take(count)
            .Select(i => string.Create(CultureInfo.InvariantCulture, $"#{i + 1} {_frameMs[i]:F1} ms"));
        return "slowest frames: " + string.Join(", ", worst);
    }

    /// <summary>Processor time of every thread of the process (the software renderer's too).</summary>
    private static TimeSpan Cpu()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    /// <summary>The value at or below which <paramref name="share"/> of the sorted values lie.</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double share) =>
        sorted[(int)Math.Clamp(Math.Ceiling(sorted.Count * share) - 1, 0, sorted.Count - 1)];
}
