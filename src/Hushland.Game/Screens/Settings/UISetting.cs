using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Scenes;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Input;
using Hushland.Platform.UI;
using LumSdk.Notify;
using LumSdk.UI;

namespace Hushland.Game.Screens.Settings;

/// <summary>
/// The settings screen, opened from home and from the round's gear: the player's name, the sound,
/// music and vibration switches (UISetting.Switches.cs), the desktop's master volume, full screen and
/// keys (UISetting.Desktop.cs), and from a round the way home. Over a round it holds the round paused
/// for as long as it (or the name popup it leaves behind) is up, and lets it go on exactly as it was.
/// </summary>
public sealed partial class UISetting : LumLayer
{
    public const string LayerName = "UISetting";

#pragma warning disable IDE1006 // the screen's field names
    public AudioManager? audioManager;
    public InputField? nameUser;
    public GameObject? SoundOn;
    public GameObject? SoundOff;
    public GameObject? MusicOn;
    public GameObject? MusicOff;
    public GameObject? VibrationOn;
    public GameObject? VibrationOff;
    public bool isSound;
    public bool isMusic;
    public bool isVibration;
#pragma warning restore IDE1006

    /// <summary>The way home; shown only over a round.</summary>
    public GameObject? backHomeObject;

    // The round this screen paused, held until the screen and its name popup are gone.
    private IPausableRound? _pausedRound;
    private bool _leaving;
    private bool _closing;
    private bool _changed;

    /// <summary>True when the screen is over a round rather than the home screen.</summary>
    public bool InRound => Engine.Scenes.ActiveScene.Name != UserData.HomeScene;

    /// <summary>True while this screen keeps a round paused.</summary>
    public bool HoldsRound => _pausedRound is not null;

    public override void ShowLayer()
    {
        base.ShowLayer();
        _leaving = false;
        _closing = false;
        _changed = false;
        Init();
        backHomeObject?.SetActive(InRound);
        HoldRound();
    }

    /// <summary>Fills the name and the switches in from the save game and the settings.</summary>
    public void Init()
    {
        if (nameUser is not null)
        {
            nameUser.CharacterLimit = PlayerName.MaxLength;
            nameUser.Text = UserData.Instance?.GameData.name ?? string.Empty;
        }
        var settings = Settings;
        isSound = settings.isSoundOn;
        isMusic = settings.isMusicOn;
        isVibration = settings.isVibrationOn;
        LoadLocalSetting();
        InitDesktop();
    }

    /// <summary>Shows the stored state of each switch, then re-reads the settings document.</summary>
    public void LoadLocalSetting()
    {
        ButtonMusicStatus();
        ButtonSoundStatus();
        ButtonVibrationStatus();
        SaveSetting.instance?.LoadSaveSetting();
    }

    /// <summary>
    /// The close button: keeps the typed name (a popup tells a changed one), saves, tells the round's
    /// characters, saves the settings and closes. A name with nothing in it keeps the one before.
    /// </summary>
    public void CloseBtn()
    {
        if (_closing)
        {
            return;
        }
        _closing = true;
        Play("ButtonClick");
        var renamed = StoreName();
        if (InRound)
        {
            Events.Post(this, GameEvents.ChangeName);
        }
        SaveSetting.instance?.SaveLocalSetting();
        SaveSetting.instance?.SaveDesktopSetting();
        if (renamed is not null)
        {
            ShowRenamed(renamed);
        }
        if (_changed || renamed is not null)
        {
            LumNotifyController.Of(Engine)?.AddNotifyText(SettingTexts.Saved, LumNotifyController.TypeNotify.Success);
        }
        Close();
    }

    /// <summary>Leaves the round for home through the loading flow; the round is not resumed on the way out.</summary>
    public void BackToMainUI()
    {
        if (_closing)
        {
            return;
        }
        _closing = true;
        Play("ButtonClick");
        StoreName();
        _leaving = true;
        SceneSwitch.Load(Engine, LoadScene.HomeScene);
        if (!Engine.Scenes.IsLoadPending)
        {
            _leaving = false; // nowhere to go: the round goes on rather than stay frozen
        }
        Close();
    }

    public override void HideLayer()
    {
        base.HideLayer();
        HideDesktop();
        ReleaseRound(_pausedRound);
        _pausedRound = null;
    }

    protected override void Awake() => audioManager = AudioManager.instance;

    protected override void Start() => SaveSetting.instance?.LoadSaveSetting();

    /// <summary>
    /// Esc closes the screen as its close button does, while nothing lies over it; while a key cell
    /// waits for its key, the keys answer it instead.
    /// </summary>
    protected override void Update()
    {
        if (UpdateRebind())
        {
            return;
        }
        if (Engine.Input.WasPressed(Key.Escape) && !_closing && isLayerAnimOpenDone
            && LumLayerController.Instance?.GetCurrentLayer(position) == this)
        {
            CloseBtn();
        }
    }

    private static SettingData Settings => SaveSetting.instance?.settingData ?? new SettingData();

    private AudioManager? Audio => audioManager.IsAlive() ? audioManager : audioManager = AudioManager.instance;

    private void Play(string sound) => Audio?.Play(sound);

    /// <summary>Stores the typed name and saves the game; the new name when it changed, otherwise null.</summary>
    private string? StoreName()
    {
        if (UserData.Instance is not { } user)
        {
            return null;
        }
        var typed = PlayerName.Clean(nameUser?.Text);
        if (string.IsNullOrWhiteSpace(typed) || typed == user.GameData.name)
        {
            user.SaveLocalData();
            return null;
        }
        user.SaveNameUser(typed);
        return typed;
    }

    /// <summary>
    /// The "name changed" popup, with its corner close (a popup without any button would cover the
    /// screen for good). Over a round, the round stays paused until the popup is closed.
    /// </summary>
    private void ShowRenamed(string name)
    {
        var round = _pausedRound;
        _pausedRound = null;
        var text = SettingTexts.ChangeNameText.With(name);
        UIPopup.OpenPopup(SettingTexts.ChangeNameTitle, text, null, null, null, true, () => ReleaseRound(round));
        if (LumLayerController.Instance?.GetLayer<UIPopup>() is not { } shown || shown.content != this.Words(text))
        {
            ReleaseRound(round);
        }
    }

    /// <summary>Pauses the round under this screen, if it is running and nothing else paused it.</summary>
    private void HoldRound()
    {
        if (_pausedRound is not null || CurrentRound.Pausable is not { } round || round.Engine != Engine || round.IsPaused)
        {
            return;
        }
        round.OnPauseGame();
        if (round.IsPaused)
        {
            _pausedRound = round;
        }
    }

    private void ReleaseRound(IPausableRound? round)
    {
        if ((round as Component).IsAlive() && !_leaving)
        {
            round!.OnResumeGame();
        }
    }
}
