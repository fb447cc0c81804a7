using Hushland.Game.Shared;
using Hushland.Platform.Core;

namespace Hushland.Game.Round;

/// <summary>
/// The round controller of the level scene being played, of whichever mode: the survival round or the
/// battle. The characters and the pause reach it here for what every mode offers, so none of them
/// needs to know which mode it is in. Cleared when its controller goes.
/// </summary>
public static class CurrentRound
{
    private static Behaviour? s_round;

    /// <summary>The friends' round, or null between rounds.</summary>
    public static IFriendRound? Friends => s_round.IsAlive() ? s_round as IFriendRound : null;

    /// <summary>The round a pause freezes, or null between rounds.</summary>
    public static IPausableRound? Pausable => s_round.IsAlive() ? s_round as IPausableRound : null;

    /// <summary>A round controller wakes: from now on it is the round.</summary>
    public static void Enter(Behaviour round) => s_round = round;

    /// <summary>
    /// A round controller goes: when it was the round, there is none, and the round's shared flags say
    /// so (nothing is in play); a newer one that already entered stays.
    /// </summary>
    public static void Leave(Behaviour round)
    {
        if (ReferenceEquals(s_round, round))
        {
            s_round = null;
            StaticData.IsPlay = false;
            StaticData.ISREADY = false;
        }
    }
}
