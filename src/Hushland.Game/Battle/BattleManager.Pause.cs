using Hushland.Game.Round;
using Hushland.Game.Shared;

namespace Hushland.Game.Battle;

// The pause: the battle held still by the time scale, as a survival round is.
public sealed partial class BattleManager
{
    private readonly RoundFreeze _freeze = new();
    private float _countdownAtPause = -1f;
    private int _ends;
    private int _endsAtPause;

    public bool IsPaused => _freeze.IsFrozen;

    /// <summary>Freezes the live battle as it stands (the clock with the time it has, the characters, the countdown).</summary>
    public void OnPauseGame()
    {
        if (IsPaused || !StaticData.IsPlay)
        {
            return;
        }
        _freeze.Freeze(Time);
        _endsAtPause = _ends;
        // The HUD clock counts on real time: it stops, and starts again on resume from the time it had.
        _countdownAtPause = StaticData.ISREADY ? hud?.TimeCountdownLeft ?? -1f : -1f;
        hud?.StopTimeCountdown();
        StaticData.IsPlay = false;
        Log.Info("PauseGame");
    }

    /// <summary>Goes on from where the pause froze the battle, unless it ended meanwhile.</summary>
    public void OnResumeGame()
    {
        if (!_freeze.Thaw(Time) || _ends != _endsAtPause)
        {
            return;
        }
        StaticData.IsPlay = true;
        if (_countdownAtPause >= 0f)
        {
            hud?.ResumeTimeCountDown(_countdownAtPause);
        }
        Log.Info("ResumeGame");
    }

    private void MarkEnded() => _ends++;

    /// <summary>A paused battle whose scene goes away must not leave the whole game frozen.</summary>
    private void ReleasePause() => _freeze.Thaw(Time);
}
