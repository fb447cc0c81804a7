using Hushland.Game.Data;
using Hushland.Game.Screens.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Settings;

// What a desktop player expects beside the switches: how loud everything is, full screen (the same
// state F11 changes), the language, and the keys (UISetting.Keys.cs).
public sealed partial class UISetting
{
    public Slider? volumeSlider;
    public Label? volumeText;
    public GameObject? FullScreenOn;
    public GameObject? FullScreenOff;

    /// <summary>The language picker's pills, by language.</summary>
    public Dictionary<string, Button> languageButtons = new();

    private bool _windowWatched;
    private GameTexts? _texts;

    /// <summary>The master volume: heard at once, stored when the player lets go of the slider.</summary>
    public void OnVolumeChanged(float volume)
    {
        SaveSetting.instance?.SetMasterVolume(volume, save: false);
        ShowVolume(volume);
        _changed = true;
    }

    public void OnVolumeCommitted(float volume) => SaveSetting.instance?.SetMasterVolume(volume, save: true);

    /// <summary>Every text in <paramref name="language"/> at once, this screen's too, and from now on.</summary>
    public void ChooseLanguage(string language)
    {
        Play("ButtonClick");
        if (GameTexts.Of(Engine).Language == language)
        {
            return;
        }
        if (SaveSetting.instance is { } settings)
        {
            settings.SetLanguage(language);
        }
        else
        {
            GameTexts.Of(Engine).Use(language);
        }
        _changed = true;
    }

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
            // F11 pressed while the screen is up shows here too, and so does a change of language.
            Engine.Window.Changed += ShowFullScreen;
            _texts = GameTexts.Of(Engine);
            _texts.Changed += ShowLanguage;
            _windowWatched = true;
        }
        Rebinding = null;
        ShowMessage(null);
        ShowKeys();
        ShowLanguage();
    }

    private void HideDesktop()
    {
        if (_windowWatched)
        {
            Engine.Window.Changed -= ShowFullScreen;
            if (_texts is not null)
            {
                _texts.Changed -= ShowLanguage;
            }
            _windowWatched = false;
        }
        Rebinding = null;
    }

    /// <summary>The pill of the language in use is green, the others grey.</summary>
    private void ShowLanguage()
    {
        var current = GameTexts.Of(Engine).Language;
        foreach (var (language, button) in languageButtons)
        {
            var chosen = language == current;
            if (button.TargetGraphic is Image pill)
            {
                pill.Sprite = RoundArt.Sprite(button, chosen ? "UI/button_green" : "UI/button_grey");
            }
            if (button.GetComponentInChildren<Label>(includeInactive: true) is { } label)
            {
                label.Color = chosen ? Color.White : RoundArt.Ink;
            }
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
