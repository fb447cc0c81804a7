using Hushland.Platform.Animation;

namespace Hushland.Game.Characters.Looks;

/// <summary>
/// The state table of the monster the player steers: the monsters' poses (so <see cref="BossPoseView"/>
/// draws it), driven by the parameters it pushes: walking, the attack of a catch, a roar on a win.
/// </summary>
public static class MonsterPoses
{
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController(BossPoses.Idle, BossPoses.Walk, BossPoses.Attack);
        c.DeclareParameters([CharacterAnimations.Walk, CharacterAnimations.Run, CharacterAnimations.AttackTrigger, CharacterAnimations.WinTrigger,
            CharacterAnimations.FailTrigger, CharacterAnimations.ReviveTrigger]);
        c.AddTransition(null, BossPoses.Attack, AnimatorCondition.If(CharacterAnimations.AttackTrigger));
        c.AddTransition(null, BossPoses.Attack, AnimatorCondition.If(CharacterAnimations.WinTrigger));
        c.AddTransition(null, BossPoses.Idle, AnimatorCondition.If(CharacterAnimations.FailTrigger));
        c.AddTransition(BossPoses.Idle, BossPoses.Walk, AnimatorCondition.If(CharacterAnimations.Walk));
        c.AddTransition(BossPoses.Walk, BossPoses.Idle, AnimatorCondition.IfNot(CharacterAnimations.Walk));
        return c;
    }
}
