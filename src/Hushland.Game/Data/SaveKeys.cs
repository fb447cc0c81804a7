namespace Hushland.Game.Data;

/// <summary>Every key the game uses in the persistent key-value store.</summary>
public static class SaveKeys
{
    /// <summary>The progress document (<see cref="SGameData"/>).</summary>
    public const string GAMEDATA = "GAMEDATA";

    /// <summary>
    /// Integer: Unix seconds of the last departure from the application, or of the last save, cut to
    /// 32 bits as older readers expect (so it wraps round in 2038).
    /// </summary>
    public const string LastTime = "LastTime";

    /// <summary>Integer: the same moment as <see cref="LastTime"/>, in full 64 bits.</summary>
    public const string LastTime64 = "LastTime64";

    /// <summary>The settings document (<see cref="SettingData"/>).</summary>
    public const string SETTINGDATA = "SETTINGDATA";

    /// <summary>The desktop's own settings beside the switches (<see cref="DesktopSettingData"/>).</summary>
    public const string DESKTOPSETTING = "DESKTOPSETTING";

    /// <summary>The skin ownership document (<see cref="UserSkinData"/>).</summary>
    public const string SKINDATA = "SKINDATA";

    /// <summary>The box ownership document (<see cref="UserSkinBoxData"/>).</summary>
    public const string SKINBOXDATA = "SKINBOXDATA";

    /// <summary>The daily reward document (<see cref="DailyObject"/>).</summary>
    public const string DAILYDATA = "DAILYDATA";

    /// <summary>The battle mode's records (<see cref="BattleRecords"/>).</summary>
    public const string BATTLEDATA = "BATTLEDATA";

    /// <summary>Text "HasKey", set on the first start so that the daily screen waits for the second.</summary>
    public const string UIREWARD = "UIREWARD";

    /// <summary>The value stored under <see cref="UIREWARD"/>.</summary>
    public const string UIREWARDValue = "HasKey";

    /// <summary>Integer: progress percentage towards the next skin reward.</summary>
    public const string Proccess = "Proccess";

    /// <summary>Integer: flag of the review prompt.</summary>
    public const string isCanShow = "isCanShow";

    /// <summary>
    /// The key of a document's last good copy, written in the same transaction as the document, so a
    /// document damaged afterwards (by a disk, a tool, a hand) can be restored.
    /// </summary>
    public static string LastGood(string key) => key + ".lastgood";
}
