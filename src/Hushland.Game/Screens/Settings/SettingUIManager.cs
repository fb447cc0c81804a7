using Hushland.Game.Audio;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Settings;

/// <summary>The home panel flow's button sound; its way home is not used.</summary>
public sealed class SettingUIManager : Behaviour
{
    public void SoundBtnClick() => AudioManager.instance?.Play("ButtonClick");

    public void LoadMainStartUI()
    {
    }
}
