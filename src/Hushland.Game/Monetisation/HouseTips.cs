namespace Hushland.Game.Monetisation;

/// <summary>
/// What the desktop shows where a phone would show someone else's advertisement: the game's own
/// tips, each with a picture. The sponsored break, the banner strip and the native card take turns
/// with them.
/// </summary>
public static class HouseTips
{
    public const string Lead = "小贴士：";

    /// <summary>The tips, each short enough for one line of the banner strip.</summary>
    public static readonly (string Picture, string Tip)[] All =
    [
        ("Avatar/skin1", "躲进伪装里，怪物就会从你身边走过。"),
        ("Avatar/skin4", "队友送到终点的物品也算进任务。"),
        ("Avatar/skin7", "跟着箭头走，把物品送到终点区域。"),
        ("Avatar/skin10", "每赢四局，就能得到一个新皮肤！"),
        ("Avatar/skin13", "手电筒照不到的地方，也许藏着怪物。"),
        ("Item/Ruby", "攒够 10 颗红宝石，就能解锁新的关卡。"),
        ("Item/Coin", "每天登录，别忘了领取每日奖励。"),
    ];

    /// <summary>The tip for <paramref name="index"/>, counted round the list (any integer).</summary>
    public static (string Picture, string Tip) At(int index) => All[(int)((uint)index % (uint)All.Length)];
}
