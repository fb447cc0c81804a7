using Hushland.Game.Texts;
using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>
/// Owns the settings records: the three switches, loaded as soon as it is created so the document
/// always exists, and the desktop's master volume, full-screen choice, language and key bindings,
/// applied at once and kept in step with the window (F11 toggles full screen too) and the input.
/// </summary>
public sealed class SaveSetting : Behaviour
{
    public SettingData settingData = new();
    public DesktopSettingData desktopData = new();

    public static SaveSetting? instance { get; private set; }

    /// <summary>Reads "SETTINGDATA" (a new record when absent or damaged) and writes it back.</summary>
    public void LoadSaveSetting()
    {
        settingData = StoredDocument.Read<SettingData>(Engine, SaveKeys.SETTINGDATA) ?? new SettingData();
        SaveLocalSetting();
    }

    public void SaveLocalSetting() => StoredDocument.Write(Engine, SaveKeys.SETTINGDATA, settingData);

    public void SaveDesktopSetting() => StoredDocument.Write(Engine, SaveKeys.DESKTOPSETTING, desktopData);

    /// <summary>Everything plays at <paramref name="volume"/> (0..1) from now on; stored with <paramref name="save"/>.</summary>
    public void SetMasterVolume(float volume, bool save)
    {
        desktopData.masterVolume = float.IsNaN(volume) ? desktopData.MasterVolume() : Math.Clamp(volume, 0f, 1f);
        Engine.Audio.MasterVolume = desktopData.masterVolume;
        if (save)
        {
            SaveDesktopSetting();
        }
    }

    /// <summary>Every text in <paramref name="language"/> from now on, this run and the next; an unknown one changes nothing.</summary>
    public void SetLanguage(string language)
    {
        if (!GameTexts.IsLanguage(language))
        {
            return;
        }
        GameTexts.Of(Engine).Use(language);
        if (desktopData.language != language)
        {
            desktopData.language = language;
            SaveDesktopSetting();
        }
    }

    protected override void Awake()
    {
        instance = this;
        LoadSaveSetting();
        desktopData = StoredDocument.Read<DesktopSettingData>(Engine, SaveKeys.DESKTOPSETTING, repair: (d, r) => d.Repair(r)) ?? new DesktopSettingData();
        Engine.Audio.MasterVolume = desktopData.MasterVolume();
        // Only a stored "on" is applied: a window the command line opened full screen stays so.
        if (desktopData.isFullScreen)
        {
            Engine.Window.SetFullScreen(true);
        }
        Engine.Window.Changed += OnFullScreenChanged;
        ApplyLanguage();
        desktopData.LoadBindings(Engine.Input.Bindings);
        Engine.Input.Bindings.Changed += OnBindingsChanged;
    }

    protected override void OnDestroy()
    {
        Engine.Window.Changed -= OnFullScreenChanged;
        Engine.Input.Bindings.Changed -= OnBindingsChanged;
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// The language the player chose, or, until they choose one, the system's; the command line's
    /// language wins for this run without being stored.
    /// </summary>
    private void ApplyLanguage()
    {
        var texts = GameTexts.Of(Engine);
        var chosen = desktopData.language.Length > 0 ? desktopData.language : GameTexts.ForLocale(texts.SystemLocale);
        texts.Use(texts.RunLanguage ?? chosen);
    }

    private void OnFullScreenChanged(bool fullScreen)
    {
        if (desktopData.isFullScreen == fullScreen)
        {
            return;
        }
        desktopData.isFullScreen = fullScreen;
        SaveDesktopSetting();
    }

    private void OnBindingsChanged()
    {
        desktopData.StoreBindings(Engine.Input.Bindings);
        SaveDesktopSetting();
    }
}
