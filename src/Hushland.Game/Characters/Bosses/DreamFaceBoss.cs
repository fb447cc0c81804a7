using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Game.Characters.Bosses;

/// <summary>A ghost that never notices anyone: it drifts along its patrol and kills what it runs into.</summary>
public sealed class DreamFaceBoss : BossBase
{
    protected override string KillerName => "Dreamface";

    protected override float KillPause => 2f;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (killing)
        {
            return;
        }
        if (collision.GameObject.CompareTag("Player"))
        {
            StopDetect();
        }
        base.OnCollisionEnter2D(collision);
    }

    public override void Kill(Transform victim)
    {
        var x0 = victim.Position.X;
        StopForKill(victim);
        HoldVictim(victim, x0);
        Invoke(BossReturn, KillPause);
        var s = x0 - Transform.Position.X >= 0 ? 1f : -1f;
        if (Round.ContainAssistant.Instance is { } fx)
        {
            fx.StartCoroutine(fx.play_effect(victim, victim.Position + new Vector3(s, 1, 0)));
        }
        SpawnEffect("3D_Hit_05", Transform.Position + new Vector3(Range, 0, 0));
    }
}
