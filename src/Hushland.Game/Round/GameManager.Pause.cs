using Hushland.Game.Shared;

namespace Hushland.Game.Round;

public sealed partial class GameManager
{
    private bool _paused;
    private float _timeScaleBeforePause = 1f;
    private int _endsAtPause;
    private float _countdownAtPause = -1f;

    // Counts the ways the live round has ended (death, time up, win); a resume brings the round back
    // only if none came while it was paused.
    private int _ends;

    /// <summary>True between <see cref="OnPauseGame"/> and <see cref="OnResumeGame"/>.</summary>
    public bool IsPaused => _paused;

    /// <summary>
    /// Freezes the round as it stands, from its start countdown on: the clock that runs (the round's, a
    /// revive's or the extra fifteen seconds) with the time it has, the HUD countdowns, the booster
    /// offer, the start routine, the characters' routes, tweens and physics. Nothing is stopped or forgotten, so a resume goes on exactly from here.
    /// </summary>
    public void OnPauseGame()
    {
        if (_paused || !StaticData.IsPlay)
        {
            return;
        }
        _paused = true;
        _endsAtPause = _ends;
        // Every routine, delayed call, tween and physics step of the round runs on scaled time.
        _timeScaleBeforePause = Time.TimeScale;
        Time.TimeScale = 0f;
        // The HUD countdown would count the time away when the window comes back: it stops, and starts
        // again on resume from the exact time it had. Before the round is entered (the start countdown,
        // which the time scale holds) it has not started and must not be started by the resume.
        _countdownAtPause = StaticData.ISREADY ? uiPlay?.TimeCountdownLeft ?? -1f : -1f;
        uiPlay?.StopTimeCountdown();
        StaticData.IsPlay = false;
        Log.Info("PauseGame");
    }

    /// <summary>Goes on from where <see cref="OnPauseGame"/> froze the round, unless the round ended meanwhile.</summary>
    public void OnResumeGame()
    {
        if (!_paused)
        {
            return;
        }
        _paused = false;
        Time.TimeScale = _timeScaleBeforePause;
        if (_ends != _endsAtPause)
        {
            return;
        }
        StaticData.IsPlay = true;
        if (_countdownAtPause >= 0f)
        {
            uiPlay?.ResumeTimeCountDown(_countdownAtPause);
        }
        Log.Info("ResumeGame");
    }

    /// <summary>The live round ended (death, time up or win).</summary>
    private void MarkEnded() => _ends++;

    /// <summary>A paused round whose scene goes away must not leave the whole game frozen.</summary>
    private void ReleasePause()
    {
        if (_paused)
        {
            _paused = false;
            Time.TimeScale = _timeScaleBeforePause;
        }
    }
}
