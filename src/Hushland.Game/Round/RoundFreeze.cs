using Hushland.Game.Shared;
using Hushland.Platform.Core;

namespace Hushland.Game.Round;

/// <summary>
/// How a pause holds a round still, in every mode: every routine, delayed call, tween and physics step
/// of a round runs on scaled time, so a time scale of 0 freezes it exactly where it is and the scale it
/// had brings it back. What must move over a frozen round (layers opening, banners) runs on real time.
/// The HUD's clock counts on real time, so the freeze keeps its time to start it again from there.
/// </summary>
public sealed class RoundFreeze
{
    private float _timeScaleBefore = 1f;
    private float _countdownAtFreeze = -1f;

    // Counts the ways the live round has ended (death, time up, win); a thaw brings the round back only
    // if none came while it was frozen.
    private int _ends;
    private int _endsAtFreeze;

    /// <summary>True between <see cref="Freeze"/> and <see cref="Thaw"/>.</summary>
    public bool IsFrozen { get; private set; }

    /// <summary>
    /// Freezes the live round as it stands: its time, the HUD <paramref name="clock"/> (whose time left
    /// is kept when <paramref name="clockRuns"/>) and play. False when no live round was there to freeze.
    /// </summary>
    public bool Pause(EngineTime time, IRoundClock? clock, bool clockRuns)
    {
        if (IsFrozen || !StaticData.IsPlay)
        {
            return false;
        }
        Freeze(time, clockRuns ? clock?.TimeCountdownLeft ?? -1f : -1f);
        clock?.StopTimeCountdown();
        StaticData.IsPlay = false;
        return true;
    }

    /// <summary>Lets a paused round go on from where it stood, its clock too; false when it ended meanwhile (or was not paused).</summary>
    public bool Resume(EngineTime time, IRoundClock? clock)
    {
        if (!Thaw(time, out var countdown))
        {
            return false;
        }
        StaticData.IsPlay = true;
        if (countdown >= 0f)
        {
            clock?.ResumeTimeCountDown(countdown);
        }
        return true;
    }

    /// <summary>The live round ended (death, time up, win, the battle's end).</summary>
    public void MarkEnded() => _ends++;

    /// <summary>
    /// Stops the round's time, keeping the HUD clock's exact time left (below 0 when it does not run);
    /// false when it was already stopped.
    /// </summary>
    public bool Freeze(EngineTime time, float countdownLeft)
    {
        if (IsFrozen)
        {
            return false;
        }
        IsFrozen = true;
        _endsAtFreeze = _ends;
        _countdownAtFreeze = countdownLeft;
        _timeScaleBefore = time.TimeScale;
        time.TimeScale = 0f;
        return true;
    }

    /// <summary>
    /// Gives the round its time back. True when the round goes on (it was frozen and did not end
    /// meanwhile), with the HUD clock's time to start it from (below 0: leave it stopped).
    /// </summary>
    public bool Thaw(EngineTime time, out float countdown)
    {
        countdown = _countdownAtFreeze;
        if (!IsFrozen)
        {
            return false;
        }
        IsFrozen = false;
        time.TimeScale = _timeScaleBefore;
        return _ends == _endsAtFreeze;
    }
}
