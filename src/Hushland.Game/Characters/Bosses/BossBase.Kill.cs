using System.Numerics;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Game.Characters.Bosses;

public abstract partial class BossBase
{
    /// <summary>How long after a kill the monster starts patrolling again.</summary>
    protected virtual float KillPause => 5f;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!StaticData.IsPlay || killing)
        {
            return;
        }
        var other = collision.GameObject;
        if (other.CompareTag("Wall"))
        {
            PushTowards(other.Transform.Position);
        }
        if (!other.CompareTag("Player"))
        {
            return;
        }
        Log.Info("Kill Player");
        if (other.Layer == LevelLayers.Player)
        {
            var player = other.GetComponent<Player.Player>();
            if (player is null || !player.IsAlivePlayer)
            {
                return;
            }
            player.Death(KillerName);
        }
        else
        {
            other.GetComponent<IFriendVictim>()?.Death();
        }
        Kill(other.Transform);
    }

    /// <summary>A push of one unit of force towards a wall it touched, which unsticks it from corners.</summary>
    protected void PushTowards(Vector3 wall)
    {
        var d = wall - Transform.Position;
        var len = d.Length();
        var n = len >= 1e-5f ? d / len : Vector3.Zero;
        Body?.AddForce(new Vector2(n.X, n.Y));
    }

    /// <summary>The kill: the monster stops and goes harmless, holds the victim at its front, and bleeds it.</summary>
    public virtual void Kill(Transform victim)
    {
        var x0 = victim.Position.X;
        StopForKill(victim);
        HoldVictim(victim, x0);
        Invoke(BossReturn, KillPause);
        var s = x0 - Transform.Position.X >= 0 ? 1f : -1f;
        if (ContainAssistant.Instance is { } fx)
        {
            fx.StartCoroutine(fx.play_effect(victim, victim.Position + new Vector3(s, 1, 0)));
        }
    }

    protected void StopForKill(Transform victim)
    {
        ChangeMode(BossMode.Kill);
        StopCoroutine(nameof(TravelPoint));
        Engine.Tweens.Kill(Transform);
        SetColliders(false);
        Log.Info("Kill" + victim.Name);
        Target = null;
        animator?.SetTrigger(ParamKill);
    }

    /// <summary>The victim is held Range in front of the monster, turned towards it.</summary>
    protected void HoldVictim(Transform victim, float x0)
    {
        var b = Transform.Position;
        var right = x0 - b.X > 0;
        victim.Position = right ? b + new Vector3(Range, 0.25f, 0) : b - new Vector3(Range, 0.25f, 0);
        if (victim.ChildCount > 0)
        {
            victim.GetChild(0).LocalScale = right ? new Vector3(-0.7f, 0.7f, 0.7f) : new Vector3(0.7f);
        }
        Face(right);
        if (victim.GetComponent<Rigidbody2D>() is { } body)
        {
            body.Velocity = Vector2.Zero;
        }
    }

    protected static void SpawnEffect(string key, Vector3 at) => ContainAssistant.Instance?.GetItem(key, at);
}
