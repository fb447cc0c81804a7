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
        c.AddTransition(null, Die, AnimatorCondition.If("HitTrigger1"));
        c.AddTransition(null, Die, AnimatorCondition.If("HitTrigger2"));
        c.AddTransition(null, Win, AnimatorCondition.If("WinTrigger"));
        c.AddTransition(null, Fail, AnimatorCondition.If("FailTrigger"));
        c.AddTransition(null, Idle, AnimatorCondition.If("ReviveTrigger"));
        foreach (var moving in new[] { Idle, Run, Carry, CarryRun })
        {
            c.AddTransition(moving, Hide, AnimatorCondition.If("hide"));
        }
        c.AddTransition(Hide, Idle, AnimatorCondition.IfNot("hide"));
        c.AddTransition(Idle, Carry, AnimatorCondition.If("box"));
        c.AddTransition(Idle, Run, AnimatorCondition.If("run_normal"));
        c.AddTransition(Run, CarryRun, AnimatorCondition.If("box"));
        c.AddTransition(Run, Idle, AnimatorCondition.IfNot("run_normal"));
        c.AddTransition(Carry, Idle, AnimatorCondition.IfNot("box"));
        c.AddTransition(Carry, CarryRun, AnimatorCondition.If("run_normal"));
        c.AddTransition(CarryRun, Run, AnimatorCondition.IfNot("box"));
        c.AddTransition(CarryRun, Carry, AnimatorCondition.IfNot("run_normal"));
        return c;
    }
}
