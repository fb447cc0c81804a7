/*
 * Swallows victims tagged Player or Hide on collision, and starts a chase when either enters its
 * trigger. A victim on the Player layer goes through Kill, while a friend is handled inside the
 * collision method. Both paths switch to Kill mode with colliders off and schedule ReturnGreen,
 * which restores the colliders and the patrol.
 */
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Game.Characters.Bosses;

/// <summary>A slime that swallows: it notices hiding characters as they come in, and kills them too.</summary>
public sealed class GreenBoss : BlueBoss
{
#pragma warning disable IDE1006
    public object? eventData;
    public SkeletonAnimation? skeletonMecanim;
    public Transform? desTransform;
#pragma warning restore IDE1006

    protected override string KillerName => "Green";

    protected override float KillPause => 3f;

    protected override void OnTriggerEnter2D(Collider2D c)
    {
        if (StaticData.IsPlay && StaticData.ISREADY && !killing && !_follow
            && (c.GameObject.CompareTag("Player") || c.GameObject.CompareTag("Hide")))
        {
            Acquire(c);
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!StaticData.IsPlay || !StaticData.ISREADY || killing)
        {
            return;
        }
        var other = collision.GameObject;
        if (other.CompareTag("Wall"))
        {
            PushTowards(other.Transform.Position);
        }
        if (!other.CompareTag("Player") && !other.CompareTag("Hide"))
        {
            return;
        }
        if (other.Layer == LevelLayers.Player)
        {
            // Kill does no holding here, so the player is put at the monster's own position first.
            other.Transform.Position = Transform.Position;
            other.GetComponent<Player.Player>()?.DeathGreen();
            Kill(other.Transform);
            return;
        }
        StopCoroutine("TravelPoint");
        // Stopping the coroutine ends the route; this ends the tweens on the monster's transform,
        // so it stays put while swallowing.
        Engine.Tweens.Kill(Transform);
        Face(true);
        animator?.SetTrigger(ParamKill);
        other.GetComponent<IFriendVictim>()?.DeathGreen(GameManager.Flat(Transform.Position));
        desTransform = other.Transform;
        // From here the killing flag turns further collisions and trigger contacts away until
        // ReturnGreen runs.
        ChangeMode(BossMode.Kill);
        SetColliders(false);
        Target = null;
        Invoke(ReturnGreen, KillPause);
    }

    /// <summary>The victim is already inside: no holding and no blood.</summary>
    public override void Kill(Transform victim)
    {
        // The base version is not called, which also leaves out the punch sound and hit effect of
        // the standard monster.
        Face(true);
        StopForKill(victim);
        Invoke(ReturnGreen, KillPause);
    }

    public void ReturnGreen() => BossReturn();

    /// <summary>
    /// Plays the animation only: the mode, target and colliders stay as they are.
    /// </summary>
    public void KillFriend() => animator?.SetTrigger(ParamKill);
}
