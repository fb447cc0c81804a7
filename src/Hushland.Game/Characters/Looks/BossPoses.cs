/*
 * Builds one controller when the class is first used and hands out that same instance afterwards;
 * BossPoseView turns its state names into pictures.
 */
using Hushland.Game.Characters.Bosses;
using Hushland.Platform.Animation;

namespace Hushland.Game.Characters.Looks;

/// <summary>The monsters' state table: standing, walking (patrol or chase) and the attack of a kill.</summary>
public static class BossPoses
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Attack = "attack";

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController(Idle, Walk, Attack);
        c.DeclareParameters([BossBase.ParamRun, BossBase.ParamChase, BossBase.ParamKill, BossBase.ParamHit, BossBase.ParamDie, OBugaBoss.Raise, OBugaBoss.Down]);
        // No row leads out of attack: BossPoseView plays idle itself once the state has lasted
        // more than 1.2 seconds.
        c.AddTransition(null, Attack, AnimatorCondition.If(BossBase.ParamKill));
        c.AddTransition(Idle, Walk, AnimatorCondition.If(BossBase.ParamRun));
        c.AddTransition(Idle, Walk, AnimatorCondition.If(BossBase.ParamChase));
        // Both flags must be off, so a monster that swaps patrol for chase keeps walking.
        c.AddTransition(Walk, Idle, AnimatorCondition.IfNot(BossBase.ParamRun), AnimatorCondition.IfNot(BossBase.ParamChase));
        return c;
    }
}
