namespace Hushland.Game.Screens.Battle;

/// <summary>
/// Every text the battle mode shows, in one place (the home screen's battle panel, the HUD and the
/// result screen), so the whole mode reads with one voice and moves to a string table in one go.
/// </summary>
public static class BattleTexts
{
    // The home screen's battle panel.
    public const string PanelTitle = "你来当怪物！";
    public const string PanelHint = "在黑暗中找到并抓住所有伙伴。他们会躲进伪装、看到你就逃，还会把物品送到终点。";
    public const string NeverPlayed = "还没玩过";
    public const string BestCaughtFormat = "最多抓到: {0}/{1}";
    public const string BestTimeFormat = "最快: {0}";
    public const string NoWinYet = "最快: —";
    public const string FriendsFormat = "{0} 个伙伴  ·  {1} 秒";
    public const string NoBattles = "对抗模式暂时没有可玩的地图。";

    // The HUD.
    public const string StartFormat = "准备狩猎  <color=#FF5A5A>{0}</color>";
    public const string CaughtFormat = "抓到 {0}/{1}";
    public const string CaughtBanner = "<color=#FF5A5A>抓到一个！</color>";
    public const string MissionsTitle = "伙伴的任务";
    public const string Goal = "抓住所有伙伴！";
    public const string TimeUp = "<b>时间到！</b>";

    // The result screen.
    public const string WinTitle = "全部抓到了！";
    public const string DeliveredTitle = "伙伴们完成了任务";
    public const string TimeoutTitle = "伙伴们撑到了最后";
    public const string ResultCaughtFormat = "抓到  {0}/{1}";
    public const string ResultTimeFormat = "用时  {0}";
    public const string NewBest = "新纪录！";
    public const string BestFormat = "本图最佳: 抓到 {0}  ·  最快 {1}";
    public const string Again = "再来一局";
    public const string Home = "返回";

    /// <summary>Seconds as minutes and seconds, "1:05".</summary>
    public static string Clock(float seconds)
    {
        var s = Math.Max(0, (int)MathF.Round(seconds));
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{s / 60}:{s % 60:00}");
    }
}
