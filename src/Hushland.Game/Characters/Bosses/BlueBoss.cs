/*
 * Starts a chase from trigger contacts tagged Player and ends it when the target's own contact
 * turns up tagged Hide, leaving the steering, patrol and collisions to the inherited code.
 */
using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Game.Characters.Bosses;

/// <summary>The standard monster: it chases whoever it sees first and gives up on a target that hides.</summary>
public class BlueBoss : BossBase
{
    protected override void OnTriggerEnter2D(Collider2D c)
    {
        if (StaticData.IsPlay && !killing && c.GameObject.CompareTag("Player") && !_follow)
        {
            Acquire(c);
        }
    }

    protected override void OnTriggerStay2D(Collider2D c)
    {
        if (!StaticData.IsPlay || !StaticData.ISREADY || killing)
        {
            return;
        }
        if (c.GameObject.CompareTag("Player"))
        {
            // A victim already inside the trigger when the last chase or kill ended is picked up
            // here, without a fresh enter.
            if (!_follow)
            {
                Acquire(c);
            }
        }
        else if (Target is not null && c.GameObject.Name == Target.GameObject.Name && c.GameObject.CompareTag("Hide"))
        {
            Target = null;
            ChangeMode(BossMode.Patrol);
            StartDetect();
        }
    }

    public override void Kill(Transform victim)
    {
        base.Kill(victim);
        // The base kill has already moved the victim to the monster's front, so the effect appears
        // beside the held position.
        SpawnEffect("3D_Hit_03", victim.Position + new Vector3(1, 1, 0));
        AudioManager.instance?.Play("PowerPunch");
    }
}
