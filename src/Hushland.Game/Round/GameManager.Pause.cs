namespace Hushland.Game.Round;

public sealed partial class GameManager
{
    private readonly RoundFreeze _freeze = new();

    /// <summary>True between <see cref="OnPauseGame"/> and <see cref="OnResumeGame"/>.</summary>
    public bool IsPaused => _freeze.IsFrozen;

    /// <summary>
    /// Freezes the live round as it stands: the clock that runs (the round's, a revive's or the extra
    /// fifteen seconds) with the time it has, the HUD countdown, the start routine, the characters'
    /// routes, tweens and physics. Nothing is stopped or forgotten, so a resume goes on exactly from here.
    /// </summary>
    public void OnPauseGame()
    {
        if (_freeze.Pause(Time, uiPlay, clockRuns: true))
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
