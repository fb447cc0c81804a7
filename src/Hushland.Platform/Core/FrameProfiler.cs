using System.Diagnostics;

namespace Hushland.Platform.Core;

/// <summary>
/// Where frame time goes: once set on <see cref="Engine.Profiler"/>, the engine adds the time of each
/// stage, each system and each behaviour type's callbacks here. Without it the frame pays one null
/// check per call site.
/// </summary>
public sealed class FrameProfiler
{
    private readonly Dictionary<string, Entry> _entries = new();

    public int Frames { get; internal set; }

    /// <summary>Also time every behaviour callback by type; this costs a little on each call, so stage times grow.</summary>
    public bool PerBehaviour { get; init; } = true;

    /// <summary>Every measured name with its total time and call count, slowest first.</summary>
    public IEnumerable<(string Name, TimeSpan Total, long Calls)> Report() =>
        _entries.OrderByDescending(e => e.Value.Ticks)
            .Select(e => (e.Key, TimeSpan.FromSeconds(e.Value.Ticks / (double)Stopwatch.Frequency), e.Value.Calls));

    public void Clear()
    {
        _entries.Clear();
        Frames = 0;
    }

    internal static long Now() => Stopwatch.GetTimestamp();

    /// <summary>Adds the time since <paramref name="mark"/> under a name and starts the next lap; nothing without a profiler.</summary>
    internal static long Lap(FrameProfiler? profiler, string name, long mark)
    {
        if (profiler is null)
        {
            return 0;
        }
        profiler.Add(name, mark);
        return Now();
    }

    internal void Add(string name, long startTicks)
    {
        var elapsed = Stopwatch.GetTimestamp() - startTicks;
        if (!_entries.TryGetValue(name, out var entry))
        {
            entry = new Entry();
            _entries[name] = entry;
        }
        entry.Ticks += elapsed;
        entry.Calls++;
    }

    internal void Add(Type type, string what, long startTicks) => Add(NameOf(type, what), startTicks);

    private readonly Dictionary<(Type, string), string> _names = new();

    private string NameOf(Type type, string what)
    {
        if (!_names.TryGetValue((type, what), out var name))
        {
            name = $"{what} {type.Name}";
            _names[(type, what)] = name;
        }
        return name;
    }

    private sealed class Entry
    {
        public long Ticks;
        public long Calls;
    }
}
