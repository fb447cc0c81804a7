using Hushland.Game.Shared;

namespace Hushland.Game.Round;

public sealed partial class GameManager
{
    private readonly RoundFreeze _freeze = new();

    /// <summary>True between <see cref="OnPauseGame"/> and <see cref="OnResumeGame"/>.</summary>
    public bool IsPaused => _freeze.IsFrozen;

    /// <summary>
    /// Freezes the round as it stands, from its start countdown on: the clock that runs (the round's, a
    /// revive's or the extra fifteen seconds) with the time it has, the HUD countdowns, the booster
    /// offer, the start routine, the characters' routes, tweens and physics. Nothing is stopped or
    /// forgotten, so a resume goes on exactly from here.
    /// </summary>
    public void OnPauseGame()
    {
        // Before the round is entered (the start countdown, which the time scale holds) the HUD clock
        // has not started, and the resume must not start it.
        if (_freeze.Pause(Time, uiPlay, clockRuns: StaticData.ISREADY))
        {
            Log.Info("PauseGame");
        }
    }

    /// <summary>Goes on from where <see cref="OnPauseGame"/> froze the round, unless the round ended meanwhile.</summary>
    public void OnResumeGame()
    {
        if (_freeze.Resume(Time, uiPlay))
        {
            Log.Info("ResumeGame");
        }
    }

    /// <summary>The live round ended (death, time up or win).</summary>
    private void MarkEnded() => _freeze.MarkEnded();

    /// <summary>A paused round whose scene goes away must not leave the whole game frozen.</summary>
    private void ReleasePause() => _freeze.Thaw(Time, out _);
}
