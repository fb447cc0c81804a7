using System.Collections;
using Hushland.Platform.Core;

namespace LumSdk.UI;

/// <summary>The wait every count runs between its ticks: frame by frame on game time, reporting each frame's time.</summary>
internal static class LumTick
{
    /// <summary>A hair of slack so that frame times adding up to 0.99999 s still make one second.</summary>
    public const float WaitTolerance = 1e-4f;

    /// <summary>
    /// Waits <paramref name="seconds"/> of frame time, calling <paramref name="onFrame"/> with each
    /// frame's time (the counts move their exact remainder with it). Yield it from the count's routine.
    /// </summary>
    public static IEnumerator Wait(EngineTime time, float seconds, Action<float> onFrame)
    {
        while (seconds > WaitTolerance)
        {
            yield return null;
            var dt = time.DeltaTime;
            seconds -= dt;
            onFrame(dt);
        }
    }

    /// <summary>
    /// The whole seconds a count starts from for an exact time left, and the fraction over them: 12.3 s
    /// is 12 and 0.3, shown as 13 with the first tick 0.3 s away.
    /// </summary>
    public static (long Whole, float Fraction) Split(float secondsLeft)
    {
        var whole = (long)secondsLeft;
        return (whole, secondsLeft - whole);
    }

    /// <summary>The wait before a count's first tick: the fraction of a second it started with, or a whole second.</summary>
    public static float FirstWait(float fraction) => fraction > 0f ? fraction : 1f;

    /// <summary>
    /// The seconds a count has left once the application comes back from a pause that began at
    /// <paramref name="pausedAt"/> with <paramref name="left"/> to go: the time away counts, and the
    /// count never goes below zero.
    /// </summary>
    public static double LeftAfterPause(Engine engine, DateTime pausedAt, double left) =>
        Math.Max(0.0, left - LumTimeText.SecondsSince(engine, pausedAt));
}
