/*
 * Builds one controller on first use and hands out that same instance afterwards. Characters push
 * flags and triggers, the rows turn them into a state, and CharacterPoseView draws the picture for
 * that state's name. Carrying and running are separate flags, so four states cover their
 * combinations.
 */
using Hushland.Platform.Animation;

namespace Hushland.Game.Characters.Looks;

/// <summary>
/// The state table every character look shares: idle, run, carrying (standing or running), hidden,
/// and the end poses die, win and fail, driven by the parameters the characters push.
/// </summary>
public static class CharacterPoses
{
    public const string Idle = "idle";
    public const string Run = "run";
    public const string Carry = "carry";
    public const string CarryRun = "carry_run";
    public const string Hide = "hide";
    public const string Die = "die";
    public const string Win = "win";
    public const string Fail = "fail";

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController(Idle, Run, Carry, CarryRun, Hide, Die, Win, Fail);
        // The list includes the disguise flags, which no row tests: CharacterPoseView reads them
        // to pick the picture while hidden.
        c.DeclareParameters(CharacterAnimations.All);
        c.AddTransition(null, Die, AnimatorCondition.If(CharacterAnimations.HitTrigger1));
        c.AddTransition(null, Die, AnimatorCondition.If(CharacterAnimations.HitTrigger2));
        c.AddTransition(null, Win, AnimatorCondition.If(CharacterAnimations.WinTrigger));
        c.AddTransition(null, Fail, AnimatorCondition.If(CharacterAnimations.FailTrigger));
        // Die, win and fail have no rows of their own leading out, so they hold until one of these
        // triggers fires.
        c.AddTransition(null, Idle, AnimatorCondition.If(CharacterAnimations.ReviveTrigger));
        // The end poses are left out, so a hide flag still set cannot cover them with a disguise.
        foreach (var moving in new[] { Idle, Run, Carry, CarryRun })
        {
            c.AddTransition(moving, Hide, AnimatorCondition.If(CharacterAnimations.Hide));
        }
        // Leaving a disguise goes through idle; with box and run_normal both set, carry_run then
        // takes two more steps, by way of carry or run.
        c.AddTransition(Hide, Idle, AnimatorCondition.IfNot(CharacterAnimations.Hide));
        c.AddTransition(Idle, Carry, AnimatorCondition.If(CharacterAnimations.Box));
        c.AddTransition(Idle, Run, AnimatorCondition.If(CharacterAnimations.RunNormal));
        c.AddTransition(Run, CarryRun, AnimatorCondition.If(CharacterAnimations.Box));
        c.AddTransition(Run, Idle, AnimatorCondition.IfNot(CharacterAnimations.RunNormal));
        c.AddTransition(Carry, Idle, AnimatorCondition.IfNot(CharacterAnimations.Box));
        c.AddTransition(Carry, CarryRun, AnimatorCondition.If(CharacterAnimations.RunNormal));
        c.AddTransition(CarryRun, Run, AnimatorCondition.IfNot(CharacterAnimations.Box));
        c.AddTransition(CarryRun, Carry, AnimatorCondition.IfNot(CharacterAnimations.RunNormal));
        return c;
    }
}
