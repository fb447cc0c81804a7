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

    /// <summary>The standard kill, resting only two seconds, with its own burst at its front.</summary>
    public override void Kill(Transform victim)
    {
        base.Kill(victim);
        SpawnEffect("3D_Hit_05", Transform.Position + new Vector3(Range, 0, 0));
    }
}
