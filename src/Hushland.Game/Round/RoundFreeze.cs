using Hushland.Platform.Core;

namespace Hushland.Game.Round;

/// <summary>
/// How a pause holds a round still, in every mode: every routine, delayed call, tween and physics step
/// of a round runs on scaled time, so a time scale of 0 freezes it exactly where it is and the scale it
/// had brings it back. What must move over a frozen round (layers opening, banners) runs on real time.
/// </summary>
public sealed class RoundFreeze
{
    private float _timeScaleBefore = 1f;

    /// <summary>True between <see cref="Freeze"/> and <see cref="Thaw"/>.</summary>
    public bool IsFrozen { get; private set; }

    /// <summary>Stops the round's time; false when it was already stopped.</summary>
    public bool Freeze(EngineTime time)
    {
        if (IsFrozen)
        {
            return false;
        }
        IsFrozen = true;
        _timeScaleBefore = time.TimeScale;
        time.TimeScale = 0f;
        return true;
    }

    /// <summary>Gives the round its time back; false when it was not stopped.</summary>
    public bool Thaw(EngineTime time)
    {
        if (!IsFrozen)
        {
            return false;
        }
        IsFrozen = false;
        time.TimeScale = _timeScaleBefore;
        return true;
    }
}
