using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Settings;

// The three switches. Each display toggle holds the opposite of what its switch shows after an
// update, so the update made when the screen opens shows the stored state and every tap flips it.
public sealed partial class UISetting
{
    /// <summary>Sound effects on or off; the two music tracks keep playing either way.</summary>
    public void ButtonSound()
    {
        var wasOn = Settings.isSoundOn;
        ButtonSoundStatus();
        Settings.isSoundOn = !wasOn;
        Audio?.ApplySoundSwitch();
        Play("ButtonClick"); // heard only when the sound is now on
        Saved();
    }

    /// <summary>Music on or off: off stops both tracks; on plays the track of the scene that is showing.</summary>
    public void ButtonMusic()
    {
        Play("ButtonClick");
        var wasOn = Settings.isMusicOn;
        ButtonMusicStatus();
        Settings.isMusicOn = !wasOn;
        if (wasOn)
        {
            Audio?.StopMusic();
        }
        else if (Audio is { } audio)
        {
            // The scene says whose track it is: a paused round is still a round.
            audio.PlayOwnMusic();
        }
        Saved();
    }

    /// <summary>Vibration on or off; on a desktop it is the gamepad's rumble, and turning it on gives a short one.</summary>
    public void ButtonVibration()
    {
        Play("ButtonClick");
        var wasOn = Settings.isVibrationOn;
        ButtonVibrationStatus();
        Settings.isVibrationOn = !wasOn;
        Saved();
        if (!wasOn)
        {
            Vibration.Vibrate(Engine, Vibration.TapStrength, Vibration.TapSeconds);
        }
    }

    public void ButtonSoundStatus() => isSound = ShowSwitch(isSound, SoundOn, SoundOff);

    public void ButtonMusicStatus() => isMusic = ShowSwitch(isMusic, MusicOn, MusicOff);

    public void ButtonVibrationStatus() => isVibration = ShowSwitch(isVibration, VibrationOn, VibrationOff);

    /// <summary>Shows "on" when <paramref name="toggle"/> is true, "off" otherwise; returns the toggle's next value.</summary>
    private static bool ShowSwitch(bool toggle, GameObject? on, GameObject? off)
    {
        on?.SetActive(toggle);
        off?.SetActive(!toggle);
        return !toggle;
    }

    private void Saved()
    {
        _changed = true;
        SaveSetting.instance?.SaveLocalSetting();
    }
}
