using Hushland.Game.Audio;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The close button of the home screen's skin panel. The panel it removes is the one the home
/// screen made (set <see cref="panel"/>); by default the object this component sits on.
/// </summary>
public sealed class SkinUI : Behaviour
{
    public const float CloseDelay = 0.2f;

    private AudioManager? _audio;

#pragma warning disable IDE1006 // the panel's field name
    public GameObject? panel;
#pragma warning restore IDE1006

    public void BackBtnClick()
    {
        (_audio ?? RoundAudio.Of(Engine))?.Play("ButtonClick");
        Destroy(panel ?? GameObject, CloseDelay);
    }

    protected override void Start() => _audio = RoundAudio.Of(Engine);
}
