using Hushland.Game.Data;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Settings;

// What a desktop player expects beside the switches: how loud everything is, full screen (the same
// state F11 changes) and the keys in use.
public sealed partial class UISetting
{
    public Slider? volumeSlider;
    public Label? volumeText;
    public GameObject? FullScreenOn;
    public GameObject? FullScreenOff;
    public Label? keysText;

    private bool _windowWatched;

    /// <summary>The master volume: heard at once, stored when the player lets go of the slider.</summary>
    public void OnVolumeChanged(float volume)
    {
        SaveSetting.instance?.SetMasterVolume(volume, save: false);
        ShowVolume(volume);
        _changed = true;
    }

    public void OnVolumeCommitted(float volume) => SaveSetting.instance?.SetMasterVolume(volume, save: true);

    /// <summary>Full screen on or off, as F11 does; the settings owner stores the new state.</summary>
    public void ButtonFullScreen()
    {
        Play("ButtonClick");
        Engine.Window.ToggleFullScreen();
        _changed = true;
    }

    private void InitDesktop()
    {
        var volume = SaveSetting.instance?.desktopData.MasterVolume() ?? Engine.Audio.MasterVolume;
        volumeSlider?.SetValueWithoutNotify(volume);
        ShowVolume(volume);
        ShowFullScreen(Engine.Window.IsFullScreen);
        if (!_windowWatched)
        {
            // F11 pressed while the screen is up shows here too.
            Engine.Window.Changed += ShowFullScreen;
            _windowWatched = true;
        }
        if (keysText is not null)
        {
            keysText.Text = string.Join("\n", SettingTexts.KeyGuide.Select(k => $"<b>{k.What}</b>    <color=#FFD65A>{k.Keys}</color>"));
        }
    }

    private void HideDesktop()
    {
        if (_windowWatched)
        {
            Engine.Window.Changed -= ShowFullScreen;
            _windowWatched = false;
        }
    }

    protected override void OnDestroy() => HideDesktop();

    private void ShowVolume(float volume)
    {
        if (volumeText is not null)
        {
            volumeText.Text = SettingTexts.Percent(volume);
        }
    }

    private void ShowFullScreen(bool fullScreen)
    {
        FullScreenOn?.SetActive(fullScreen);
        FullScreenOff?.SetActive(!fullScreen);
    }
}
