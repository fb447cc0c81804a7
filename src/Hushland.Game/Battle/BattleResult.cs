namespace Hushland.Game.Battle;

/// <summary>How one battle went, as its result screen shows it: paid and recorded before it is shown.</summary>
/// <param name="Level">the map's level number</param>
/// <param name="Name">the map's name</param>
/// <param name="Outcome">how it ended</param>
/// <param name="Caught">friends caught</param>
/// <param name="Friends">friends in the battle</param>
/// <param name="Seconds">seconds from the opening to the end</param>
/// <param name="Coins">coins paid</param>
/// <param name="NewBest">true when it set a new best on the map (more catches, or a faster win)</param>
/// <param name="BestCaught">the map's best catches, this battle included</param>
/// <param name="BestSeconds">the map's fastest win, this battle included; 0 without a win</param>
public sealed record BattleResult(
    int Level,
    string Name,
    BattleOutcome Outcome,
    int Caught,
    int Friends,
    float Seconds,
    int Coins,
    bool NewBest,
    int BestCaught,
    float BestSeconds)
{
    /// <summary>True when the monster (the player) won.</summary>
    public bool Won => Outcome == BattleOutcome.Caught;
}
