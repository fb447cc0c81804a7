namespace Hushland.Game.Battle;

/// <summary>The battle's numbers: its pace, and its pay, which sits beside a survival win's 500 coins.</summary>
public static class BattleRules
{
    /// <summary>Seconds of the countdown before the doors open.</summary>
    public const int StartSeconds = 3;

    /// <summary>Seconds from the end of a battle to its result screen, to see the last moment.</summary>
    public const float ResultDelaySeconds = 3f;

    /// <summary>Coins for every friend caught, won or lost.</summary>
    public const int CoinsPerCatch = 100;

    /// <summary>Coins on top for catching them all.</summary>
    public const int WinBonus = 200;

    /// <summary>
    /// The battle's pay: every catch counts, and a full catch adds the bonus, so a battle of three
    /// friends won pays what a survival win does (500) and a lost one pays for what it caught.
    /// </summary>
    public static int Coins(int caught, bool won) => Math.Max(0, caught) * CoinsPerCatch + (won ? WinBonus : 0);
}
