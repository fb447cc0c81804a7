using Hushland.Game.Audio;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Round;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Wheel;

/// <summary>The back button of a wheel panel made by the home scene's panel opener: it removes the panel the home scene keeps.</summary>
public sealed class SpinUI : Behaviour
{
    public const float CloseDelay = 0.2f;

    private UiManager? _uiManager;
    private AudioManager? _sound;

    public void BackBtnClick()
    {
        (_sound ?? RoundAudio.Of(Engine))?.Play("ButtonClick");
        Destroy((_uiManager ?? UiManager.instance)?.SpinUI, CloseDelay);
    }

    protected override void Start()
    {
        _uiManager = UiManager.instance;
        _sound = RoundAudio.Of(Engine);
    }
}
