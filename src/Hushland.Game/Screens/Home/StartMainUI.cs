using Hushland.Game.Audio;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Home;

/// <summary>Opens the settings, wheel and skin panels made from templates (not layers) at its own position.</summary>
public sealed class StartMainUI : Behaviour
{
    public const string SettingPath = "UI/Layer/SettingUI";
    public const string SpinPath = "UI/Layer/SpinUI";
    public const string SkinPath = "UI/Layer/SkinUI";

    private UiManager? _uiManager;
    private AudioManager? _sound;

    public void SettingBtnClick() => Open(SettingPath, (m, o) => m.SettingUI = o);

    public void SpinBtnClick() => Open(SpinPath, (m, o) => m.SpinUI = o);

    public void SkinBtnClick() => Open(SkinPath, (m, o) => m.SkinUI = o);

    protected override void Start()
    {
        _uiManager = UiManager.instance;
        _sound = AudioManager.instance;
    }

    private void Open(string path, Action<UiManager, GameObject> store)
    {
        var template = Engine.Resources.GetTemplate(path);
        if (template is null)
        {
            // The panel is content; without it the button does nothing rather than stop the game.
            Log.Warning($"StartMainUI: no panel template at '{path}'");
            return;
        }
        var panel = Engine.Resources.Instantiate(template, Transform.Position, 0f);
        if (_uiManager is not null)
        {
            store(_uiManager, panel);
        }
        panel.SetActive(true);
        _sound?.Play("ButtonClick");
    }
}
