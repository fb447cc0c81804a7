namespace Hushland.Platform.Core;

/// <summary>
/// The engine's clock: frame time (scaled and real), the fixed physics step and the time scale.
/// Owned by one <see cref="Engine"/>; there is no global clock.
/// </summary>
public sealed class EngineTime
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds of this frame; inside a fixed step, the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, also inside a fixed step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, after the cap, ignoring the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Length of one physics step in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>The longest real time one frame may advance; slower frames run the game slower rather than jump.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>How fast game time runs: 1 normal, 0 frozen (real-time waits still run).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Scaled seconds since the engine started.</summary>
    public float Elapsed => (float)ElapsedPrecise;

    public double ElapsedPrecise { get; private set; }

    /// <summary>Scaled time at which the current (or last) physics step ran.</summary>
    public float FixedElapsed => (float)FixedElapsedPrecise;

    public double FixedElapsedPrecise { get; private set; }

    /// <summary>Capped real seconds since start, not affected by the time scale.</summary>
    public float UnscaledElapsed => (float)UnscaledElapsedPrecise;

    public double UnscaledElapsedPrecise { get; private set; }

    /// <summary>Uncapped real seconds since start.</summary>
    public float RealtimeSinceStartup => (float)RealtimeSinceStartupPrecise;

    public double RealtimeSinceStartupPrecise { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal double FixedAccumulator { get; set; }

    /// <summary>Starts a frame that took <paramref name="realSeconds"/> of wall time.</summary>
    internal void BeginFrame(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds))
        {
            realSeconds = 0;
        }
        FrameCount++;
        RealtimeSinceStartupPrecise += realSeconds;
        var capped = Math.Min(realSeconds, MaximumDeltaTime);
        UnscaledDeltaTime = (float)capped;
        UnscaledElapsedPrecise += capped;
        var scaled = capped * _timeScale;
        FrameDeltaTime = (float)scaled;
        ElapsedPrecise += scaled;
        FixedAccumulator += scaled;
    }

    internal void AdvanceFixed() => FixedElapsedPrecise += FixedDeltaTime;
}
