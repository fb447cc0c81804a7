using System.Numerics;

namespace Hushland.Game.Shared;

/// <summary>
/// Process-wide values of the round and the game. They live for the whole run and survive scene
/// loads; each round controller re-establishes the round flags it owns.
/// </summary>
public static class StaticData
{
    /// <summary>Number of the level being played or about to be played.</summary>
    public static int LEVEL = 1;

    /// <summary>The round's time limit in seconds; each round overwrites it with its level's timeout.</summary>
    public static float TIME_MAX = 40f;

    /// <summary>True while the round is live.</summary>
    public static bool IsPlay;

    /// <summary>True once the round timer has started; monsters act only while this and <see cref="IsPlay"/> hold.</summary>
    public static bool ISREADY;

    /// <summary>Name of the monster kind that killed the player in the current round.</summary>
    public static string ENEMY_STRING = string.Empty;

    /// <summary>
    /// Monster kind names by level number. A time-out no longer shows one of them as if the player had
    /// been caught (it has its own ending); the list stays for what reads it by level.
    /// </summary>
    public static string[] ENEMY_ARR = ["Blue", "Green", "Obuga", "Dreamface"];

    /// <summary>Mirror scale: bodies face left at 0.7 times this, right at 0.7 times one.</summary>
    public static Vector3 ScaleInverse = new(-1f, 1f, 1f);

    /// <summary>The fortune wheel's cooldown in seconds (four hours).</summary>
    public static float TIME_SPIN_MAX = 14400f;
}
