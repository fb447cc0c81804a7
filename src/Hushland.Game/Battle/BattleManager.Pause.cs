using Hushland.Game.Round;
using Hushland.Game.Shared;

namespace Hushland.Game.Battle;

// The pause: the battle held still by the time scale, as a survival round is.
public sealed partial class BattleManager
{
    private readonly RoundFreeze _freeze = new();

    public bool IsPaused => _freeze.IsFrozen;

    /// <summary>
    /// Freezes the live battle as it stands (the clock with the time it has, the characters, the
    /// countdown). Before the doors open the HUD clock has not started, and a resume must not start it.
    /// </summary>
    public void OnPauseGame()
    {
        if (_freeze.Pause(Time, hud, clockRuns: StaticData.ISREADY))
        {
            Log.Info("PauseGame");
        }
    }

    /// <summary>Goes on from where the pause froze the battle, unless it ended meanwhile.</summary>
    public void OnResumeGame()
    {
        if (_freeze.Resume(Time, hud))
        {
            Log.Info("ResumeGame");
        }
    }

    private void MarkEnded() => _freeze.MarkEnded();

    /// <summary>A paused battle whose scene goes away must not leave the whole game frozen.</summary>
    private void ReleasePause() => _freeze.Thaw(Time, out _);
}
