using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Screens.Home;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Settings;

/// <summary>
/// The home scene's small settings panel (made by <see cref="StartMainUI"/>): one sound switch that
/// mutes and unmutes everything for now, storing nothing, and a close button.
/// </summary>
public sealed class SettingUI : Behaviour
{
    public const float CloseDelay = 0.2f;

#pragma warning disable IDE1006 // the panel's field names
    public UiManager? uiManager;
    public AudioManager? audioManager;
    public GameObject? SoundOn;
    public GameObject? SoundOff;
    public bool isSound;
#pragma warning restore IDE1006

    public void CloseBtnClick()
    {
        Audio?.Play("ButtonClick");
        var manager = uiManager.IsAlive() ? uiManager : UiManager.instance;
        if (manager?.SettingUI is { } panel)
        {
            Engine.Destroy(panel, CloseDelay);
        }
    }

    /// <summary>The first tap mutes, the next unmutes, and so on.</summary>
    public void ButtonSound()
    {
        Audio?.Play("ButtonClick");
        ButtonSoundStatus(isSound);
        isSound = !isSound;
    }

    /// <summary>On: the switch shows on and the player's own master volume is back; off: silence.</summary>
    public void ButtonSoundStatus(bool on)
    {
        SoundOn?.SetActive(on);
        SoundOff?.SetActive(!on);
        Engine.Audio.MasterVolume = on ? SaveSetting.instance?.desktopData.MasterVolume() ?? DesktopSettingData.DefaultVolume : 0f;
    }

    protected override void Start()
    {
        uiManager = UiManager.instance;
        audioManager = AudioManager.instance;
    }

    private AudioManager? Audio => audioManager.IsAlive() ? audioManager : AudioManager.instance;
}
