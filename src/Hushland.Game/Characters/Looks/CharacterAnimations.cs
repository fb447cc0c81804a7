using Hushland.Game.Shared;

namespace Hushland.Game.Characters.Looks;

/// <summary>
/// The animator parameters and triggers the characters (player, friends, the player-steered monster)
/// push every frame, and that <see cref="CharacterPoses"/> reads. An animator takes any name it is
/// given, so a misspelt one would simply never move the pose: set and read these constants only.
/// </summary>
public static class CharacterAnimations
{
    public const string RunNormal = "run_normal";
    public const string RunReturn = "run_return";
    public const string RunBoosterReturn = "run_booster_return";
    public const string Hide = "hide";
    public const string Box = "box";
    public const string Walk = "walk";
    public const string Die = "die";
    public const string Run = "run";

    public const string HideTrigger = "HideTrigger";
    public const string HitTrigger1 = "HitTrigger1";
    public const string HitTrigger2 = "HitTrigger2";
    public const string WinTrigger = "WinTrigger";
    public const string FailTrigger = "FailTrigger";
    public const string ReviveTrigger = "ReviveTrigger";
    public const string AttackTrigger = "AttackTrigger";

    /// <summary>Every name a character may set: the ones above and one hiding flag per disguise kind.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        RunNormal, RunReturn, RunBoosterReturn, Hide, Box, Walk, Die, Run,
        HideTrigger, HitTrigger1, HitTrigger2, WinTrigger, FailTrigger, ReviveTrigger, AttackTrigger,
        .. DisguiseKinds.All,
    ];
}
