using System.Numerics;
using Hushland.Game.Characters.Looks;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Game.Characters.Friends;

public sealed partial class BluePlayer
{
    /// <summary>How long after a kill the monster can move and kill again.</summary>
    public const float KillPause = 5f;

    private static readonly Vector3 HoldOffset = new(1f, 0.25f, 0);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.CompareTag("Player"))
        {
            attack = true;
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.GameObject.CompareTag("Player"))
        {
            attack = false;
        }
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!StaticData.IsPlay || !notKilling)
        {
            return;
        }
        var other = collision.GameObject;
        if (other.CompareTag("Wall"))
        {
            // A nudge towards the wall it touched, which frees it from corners.
            var d = other.Transform.Position - Transform.Position;
            var len = d.Length();
            Body?.AddForce(len >= 1e-5f ? new Vector2(d.X, d.Y) / len : Vector2.Zero);
        }
        // It hunts friends, and a disguise fools its eyes, not its touch; anything else has no death to suffer here.
        if (!(other.CompareTag("Player") || other.CompareTag("Hide")) || other.GetComponent<IFriendVictim>() is not { } victim)
        {
            return;
        }
        Log.Info("Kill Player");
        Target = other.Transform;
        victim.Death();
        Kill(other.Transform);
    }

    /// <summary>The kill: the monster goes still and harmless, holds the victim at its front, and bleeds it.</summary>
    public void Kill(Transform victim)
    {
        notKilling = false;
        Engine.Tweens.Kill(Transform);
        SetColliders(false);
        Target = null;
        animator?.SetTrigger(CharacterAnimations.AttackTrigger);
        var x0 = victim.Position.X;
        var right = x0 - Transform.Position.X > 0;
        victim.Position = right ? Transform.Position + HoldOffset : Transform.Position - HoldOffset;
        if (victim.ChildCount > 0)
        {
            victim.GetChild(0).LocalScale = right ? new Vector3(-0.7f, 0.7f, 0.7f) : new Vector3(0.7f);
        }
        Face(right);
        Invoke(BlueReturn, KillPause);
        var s = x0 - Transform.Position.X >= 0 ? 1f : -1f;
        if (ContainAssistant.Instance is { } fx)
        {
            fx.StartCoroutine(fx.play_effect(victim, victim.Position + new Vector3(s, 1, 0)));
        }
    }

    /// <summary>After the kill's pause: colliders back on, free to move.</summary>
    public void BlueReturn()
    {
        attack = false;
        notKilling = true;
        SetColliders(true);
    }

    private void SetColliders(bool enabled)
    {
        foreach (var c in GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            c.Enabled = enabled;
        }
    }
}
