namespace Hushland.Desktop.Rendering;

/// <summary>
/// Things made from a picture at a few fixed sizes (steps), kept while they are used. A request is met
/// by the thing at its step or at a larger step up to twice as large. Anything not used for
/// <see cref="UnusedFrames"/> frames is released, unless it is kept (a scene's own, while the scene
/// lasts), and so are the smaller steps a picture has outgrown when a large one is added, unless they
/// were used in the current frame.
/// </summary>
internal sealed class SizedCache<T>(Action<T> release) where T : class
{
    /// <summary>Frames a thing may go unused before it is released (about ten seconds at 60 frames a second).</summary>
    public const int UnusedFrames = 600;

    /// <summary>From this step up, a new size replaces the smaller ones not in use.</summary>
    public const int OutgrowStep = 512;

    /// <summary>How often, in frames, the cache looks for things gone unused.</summary>
    public const int SweepFrames = 60;

    private readonly Dictionary<(string File, int Step), Entry> _entries = new();
    private readonly List<(string File, int Step)> _expired = new();
    private long _frame;

    public static readonly int[] Steps = [16, 24, 32, 48, 64, 96, 128, 192, 256, 384, 512, 768, 1024];

    public int Count => _entries.Count;

    /// <summary>The smallest step that holds <paramref name="pixels"/>, at most the largest step.</summary>
    public static int StepFor(float pixels)
    {
        foreach (var s in Steps)
        {
            if (pixels <= s)
            {
                return s;
            }
        }
        return Steps[^1];
    }

    /// <summary>The key of a thing made at exactly <paramref name="pixels"/>, outside the steps (see <see cref="TryGet"/>).</summary>
    public static int ExactStep(float pixels) => -(int)Math.Clamp(MathF.Round(pixels), 1f, Steps[^1]);

    /// <summary>The size in pixels of a step or of an exact size's key.</summary>
    public static int PixelsOf(int step) => Math.Abs(step);

    /// <summary>
    /// The thing for <paramref name="file"/> at <paramref name="step"/> or a larger step up to twice it;
    /// marked used, and with <paramref name="keep"/> kept (see <see cref="Add"/>). An exact size
    /// (<see cref="ExactStep"/>) is met only by itself.
    /// </summary>
    public bool TryGet(string file, int step, out T value, bool keep = false)
    {
        Entry? found = null;
        if (step < 0)
        {
            _entries.TryGetValue((file, step), out found);
        }
        else
        {
            foreach (var s in Steps)
            {
                if (s >= step && s <= step * 2 && _entries.TryGetValue((file, s), out found))
                {
                    break;
                }
            }
        }
        if (found is null)
        {
            value = null!;
            return false;
        }
        found.LastUsed = _frame;
        found.Kept |= keep;
        value = found.Value;
        return true;
    }

    /// <summary>
    /// Any thing made for <paramref name="file"/>, the nearest to <paramref name="step"/>: the smallest
    /// larger one, else the largest smaller one; marked used. For drawing while the right size is made.
    /// </summary>
    public bool TryGetNearest(string file, int step, out T value)
    {
        step = PixelsOf(step);
        Entry? best = null;
        foreach (var s in Steps)
        {
            if (_entries.TryGetValue((file, s), out var entry))
            {
                best = entry;
                if (s >= step)
                {
                    break;
                }
            }
        }
        if (best is null)
        {
            value = null!;
            return false;
        }
        best.LastUsed = _frame;
        value = best.Value;
        return true;
    }

    /// <summary>
    /// Keeps a new thing, used now. A large one (<see cref="OutgrowStep"/> or more) replaces the smaller
    /// steps of the same file that were not used in this frame: a full-screen picture growing in is
    /// worth its memory only once. Small ones stay beside each other, for pictures that pop in again
    /// and again and for one picture drawn at several sizes. A <paramref name="kept"/> one is not
    /// released for going unused, until <see cref="KeepNone"/>.
    /// </summary>
    public void Add(string file, int step, T value, bool kept = false)
    {
        for (var i = 0; step >= OutgrowStep && i < Steps.Length && Steps[i] < step; i++)
        {
            if (_entries.TryGetValue((file, Steps[i]), out var smaller) && smaller.LastUsed != _frame)
            {
                Release((file, Steps[i]), smaller);
            }
        }
        if (_entries.Remove((file, step), out var old))
        {
            release(old.Value);
        }
        _entries[(file, step)] = new Entry(value) { LastUsed = _frame, Kept = kept };
    }

    /// <summary>A new frame begins, before anything is drawn in it; now and then the long-unused things go.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % SweepFrames == 0)
        {
            ReleaseUnkeptUsedBefore(_frame - UnusedFrames);
        }
    }

    /// <summary>What was kept may go once unused, as anything else.</summary>
    public void KeepNone()
    {
        foreach (var entry in _entries.Values)
        {
            entry.Kept = false;
        }
    }

    /// <summary>Releases now everything that is not kept: what the last scene left once a new one has taken what it wants.</summary>
    public void ReleaseUnkept() => ReleaseUnkeptUsedBefore(long.MaxValue);

    private void ReleaseUnkeptUsedBefore(long frame)
    {
        foreach (var (key, entry) in _entries)
        {
            if (!entry.Kept && entry.LastUsed < frame)
            {
                _expired.Add(key);
            }
        }
        foreach (var key in _expired)
        {
            Release(key, _entries[key]);
        }
        _expired.Clear();
    }

    /// <summary>Releases everything.</summary>
    public void Clear()
    {
        foreach (var entry in _entries.Values)
        {
            release(entry.Value);
        }
        _entries.Clear();
    }

    private void Release((string File, int Step) key, Entry entry)
    {
        _entries.Remove(key);
        release(entry.Value);
    }

    private sealed class Entry(T value)
    {
        public T Value { get; } = value;

        public long LastUsed { get; set; }

        public bool Kept { get; set; }
    }
}
