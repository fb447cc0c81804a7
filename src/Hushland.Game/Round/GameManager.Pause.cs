using Hushland.Game.Shared;

namespace Hushland.Game.Round;

public sealed partial class GameManager
{
    private readonly RoundFreeze _freeze = new();
    private int _endsAtPause;
    private float _countdownAtPause = -1f;

    // Counts the ways the live round has ended (death, time up, win); a resume brings the round back
    // only if none came while it was paused.
    private int _ends;

    /// <summary>True between <see cref="OnPauseGame"/> and <see cref="OnResumeGame"/>.</summary>
    public bool IsPaused => _freeze.IsFrozen;

    /// <summary>
    /// Freezes the live round as it stands: the clock that runs (the round's, a revive's or the extra
    /// fifteen seconds) with the time it has, the HUD countdown, the start routine, the characters'
    /// routes, tweens and physics. Nothing is stopped or forgotten, so a resume goes on exactly from here.
    /// </summary>
    public void OnPauseGame()
    {
        if (IsPaused || !StaticData.IsPlay)
        {
            return;
        }
        _freeze.Freeze(Time);
        _endsAtPause = _ends;
        // The HUD countdown would count the time away when the window comes back: it stops, and starts
        // again on resume from the exact time it had.
        _countdownAtPause = uiPlay?.TimeCountdownLeft ?? -1f;
        uiPlay?.StopTimeCountdown();
        StaticData.IsPlay = false;
        Log.Info("PauseGame");
    }

    /// <summary>Goes on from where <see cref="OnPauseGame"/> froze the round, unless the round ended meanwhile.</summary>
    public void OnResumeGame()
    {
        if (!_freeze.Thaw(Time) || _ends != _endsAtPause)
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
    private void ReleasePause() => _freeze.Thaw(Time);
}
