using Hushland.Game.Audio;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Round;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Wardrobe;

/// <summary>
/// The close button of the skin panel that the home scene's panel buttons make (the wardrobe as a
/// panel rather than a layer): it removes the panel the scene stored in <see cref="UiManager.SkinUI"/>,
/// or, with none stored, <see cref="panel"/> (by default the object this sits on).
/// </summary>
public sealed class SkinUI : Behaviour
{
    public const float CloseDelay = 0.2f;

    private UiManager? _uiManager;
    private AudioManager? _audio;

#pragma warning disable IDE1006 // the panel's field name
    public GameObject? panel;
#pragma warning restore IDE1006

    public void BackBtnClick()
    {
        (_audio ?? RoundAudio.Of(Engine))?.Play("ButtonClick");
        var stored = (_uiManager ?? UiManager.instance)?.SkinUI;
        Destroy(stored.IsAlive() ? stored : panel ?? GameObject, CloseDelay);
    }

    protected override void Start()
    {
        _uiManager = UiManager.instance;
        _audio = RoundAudio.Of(Engine);
    }
}
