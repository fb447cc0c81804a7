namespace Hushland.Game.Data;

/// <summary>The three switches of the settings screen, stored under "SETTINGDATA". All start on.</summary>
public sealed class SettingData
{
    public bool isSoundOn = true;
    public bool isMusicOn = true;
    public bool isVibrationOn = true;
}
