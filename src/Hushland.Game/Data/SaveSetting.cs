using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>Owns the settings record; loads it as soon as it is created, so the document always exists.</summary>
public sealed class SaveSetting : Behaviour
{
    public SettingData settingData = new();

    public static SaveSetting? instance { get; private set; }

    /// <summary>Reads "SETTINGDATA" (a new record when absent or damaged) and writes it back.</summary>
    public void LoadSaveSetting()
    {
        settingData = StoredDocument.Read<SettingData>(Engine, SaveKeys.SETTINGDATA) ?? new SettingData();
        SaveLocalSetting();
    }

    public void SaveLocalSetting() => StoredDocument.Write(Engine, SaveKeys.SETTINGDATA, settingData);

    protected override void Awake()
    {
        instance = this;
        LoadSaveSetting();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
