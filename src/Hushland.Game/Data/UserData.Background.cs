using Hushland.Game.Shared;

namespace Hushland.Game.Data;

// The wheel cooldown and the time the application spends away from the player.
public sealed partial class UserData
{
    private bool _focused;
    private bool _paused;
    private bool _away;

    /// <summary>
    /// The application is leaving: remembers when, and saves. Called once the platform has reported
    /// both the pause and the loss of focus, in whichever order they came.
    /// </summary>
    public void LeaveApplication()
    {
        Log.Warning("LeaveGame");
        if (!IsLoaded)
        {
            return;
        }
        // The save stamps "LastTime" with the moment of leaving.
        SaveLocalData();
    }

    /// <summary>The application is back: the time away counts towards a running cooldown. Does not save.</summary>
    public void ResumeApplication()
    {
        Log.Warning("ResumeGame");
        if (!IsLoaded)
        {
            return;
        }
        AddTimeAway(_clock.Now(Engine));
    }

    protected override void OnApplicationFocus(bool focused)
    {
        _focused = focused;
        if (focused)
        {
            Returned();
        }
        else if (_paused)
        {
            Departed();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        _paused = paused;
        if (!paused)
        {
            Returned();
        }
        else if (!_focused)
        {
            Departed();
        }
    }

    /// <summary>Advances a running cooldown by one frame and ends it once it has passed the wheel's cooldown.</summary>
    internal void TickSpinCooldown(float deltaTime)
    {
        if (GameData.TIME_SPIN_FLAG != 1)
        {
            return;
        }
        GameData.TIME_SPIN_CURRENT += deltaTime;
        if (GameData.TIME_SPIN_CURRENT > StaticData.TIME_SPIN_MAX)
        {
            GameData.TIME_SPIN_CURRENT = 0;
            GameData.TIME_SPIN_FLAG = 0;
        }
    }

    // A departure is counted once, and a return only after a departure: otherwise a return reported
    // without its departure would add the time since some older departure a second time.
    private void Departed()
    {
        if (_away)
        {
            return;
        }
        _away = true;
        LeaveApplication();
    }

    private void Returned()
    {
        if (!_away)
        {
            return;
        }
        _away = false;
        ResumeApplication();
    }

    private void AddTimeAway(long now)
    {
        if (GameData.TIME_SPIN_FLAG != 1)
        {
            return;
        }
        // A clock set backwards must not take time off the cooldown (and the save clock never reads
        // earlier than the last stamp, so a stamp made at a false time cannot add any either).
        GameData.TIME_SPIN_CURRENT += Math.Max(0, now - lastTime);
    }
}
