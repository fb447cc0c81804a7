namespace Hushland.Game.Screens.Settings;

/// <summary>The texts of the settings and profile screens.</summary>
public static class SettingTexts
{
    public const string Title = "设置";
    public const string NameLabel = "名字";
    public const string NamePlaceholder = "输入你的名字";
    public const string Sound = "音效";
    public const string Music = "音乐";
    public const string Vibration = "振动（手柄）";
    public const string Volume = "总音量";
    public const string FullScreen = "全屏  F11";
    public const string Keys = "按键";
    public const string Confirm = "确定";
    public const string BackHome = "返回主页";

    public const string ChangeNameTitle = "改变名字";
    public const string ChangeNameText = "你的名字是 ";

    public const string ProfileTitle = "你的名字";
    public const string ProfileHint = "朋友们会在每一局里看到这个名字。";
    public const string EmptyNameTitle = "错误";
    public const string EmptyNameText = "为空!";
    public const string WelcomeTitle = "Congratulation!";
    public const string WelcomeText = "Hello {0}, Welcome to Hushland Critters! ";

    /// <summary>The banner after the settings screen closed with something changed.</summary>
    public const string Saved = "设置已保存";

    /// <summary>The keys a desktop player uses, as the settings screen lists them: what, then which keys.</summary>
    public static readonly (string What, string Keys)[] KeyGuide =
    [
        ("移动", "WASD / 方向键 / 左摇杆"),
        ("躲藏", "空格 / H / 手柄 B"),
        ("暂停", "Esc / 手柄 Start"),
        ("确认", "Enter / 手柄 A"),
        ("全屏", "F11"),
    ];

    /// <summary>The volume as the slider's label shows it.</summary>
    public static string Percent(float volume) => ((int)MathF.Round(volume * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
}
