namespace Hushland.Game.Round;

/// <summary>How a round ended, as far as the round controller knows.</summary>
public enum RoundOutcome
{
    None,
    Win,
    Death,
    Timeout,
}
