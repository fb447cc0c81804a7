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
}
