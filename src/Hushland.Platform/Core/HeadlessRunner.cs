namespace Hushland.Platform.Core;

/// <summary>
/// Steps an engine without a window: by frames of a fixed length, by seconds, or until a condition
/// holds. Tests drive the game this way; the desktop host steps the same engine with real frame times.
/// </summary>
public sealed class HeadlessRunner(Engine engine, double frameSeconds = 1.0 / 60.0)
{
    public Engine Engine { get; } = engine;

    /// <summary>Wall time each headless frame pretends to take.</summary>
    public double FrameSeconds { get; set; } = frameSeconds;

    public void StepFrame() => Engine.Frame(FrameSeconds);

    public void StepFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Frame(FrameSeconds);
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of wall time have passed.</summary>
    public void StepSeconds(double seconds) => StepFrames((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it still fails after <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }
            Engine.Frame(FrameSeconds);
        }
        return condition();
    }
}
