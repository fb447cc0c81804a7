using Hushland.Game.Texts;

namespace Hushland.Game.Screens.Battle;

/// <summary>
/// Every text the battle mode shows, in one place (the home screen's battle panel, the HUD and the
/// result screen): the keys of the string tables, "battle." and the part of the mode they belong to.
/// </summary>
public static class BattleTexts
{
    // The home screen's battle panel.
    public static readonly LocalText PanelTitle = LocalText.Of("battle.panel.title");
    public static readonly LocalText PanelHint = LocalText.Of("battle.panel.hint");
    public static readonly LocalText NeverPlayed = LocalText.Of("battle.panel.neverPlayed");
    public static readonly LocalText BestCaught = LocalText.Of("battle.panel.bestCaught");
    public static readonly LocalText BestTime = LocalText.Of("battle.panel.bestTime");
    public static readonly LocalText NoWinYet = LocalText.Of("battle.panel.noWin");
    public static readonly LocalText FriendsAndClock = LocalText.Of("battle.panel.friendsAndClock");
    public static readonly LocalText NoBattles = LocalText.Of("battle.panel.none");

    // The HUD.
    public static readonly LocalText Start = LocalText.Of("battle.hud.start");
    public static readonly LocalText Caught = LocalText.Of("battle.hud.caught");
    public static readonly LocalText CaughtBanner = LocalText.Of("battle.hud.caughtBanner");
    public static readonly LocalText MissionsTitle = LocalText.Of("battle.hud.missions");
    public static readonly LocalText Goal = LocalText.Of("battle.hud.goal");
    public static readonly LocalText TimeUp = LocalText.Of("battle.hud.timeUp");

    // The result screen.
    public static readonly LocalText WinTitle = LocalText.Of("battle.result.won");
    public static readonly LocalText DeliveredTitle = LocalText.Of("battle.result.delivered");
    public static readonly LocalText TimeoutTitle = LocalText.Of("battle.result.timeout");
    public static readonly LocalText ResultCaught = LocalText.Of("battle.result.caught");
    public static readonly LocalText ResultTime = LocalText.Of("battle.result.time");
    public static readonly LocalText NewBest = LocalText.Of("battle.result.newBest");
    public static readonly LocalText Best = LocalText.Of("battle.result.best");
    public static readonly LocalText Again = LocalText.Of("battle.result.again");
    public static readonly LocalText Home = LocalText.Of("battle.result.home");
    public static readonly LocalText RewardBanner = LocalText.Of("battle.result.reward");

    /// <summary>Seconds as minutes and seconds, "1:05", the same in every language.</summary>
    public static string Clock(float seconds)
    {
        var s = Math.Max(0, (int)MathF.Round(seconds));
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{s / 60}:{s % 60:00}");
    }
}
