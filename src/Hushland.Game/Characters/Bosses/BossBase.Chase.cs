/*
 * Steers a chase in two steps that share Direction and deltaSpeed: Update picks the aim, and
 * FixedUpdate turns it into force. A clear line to the target lets the force grow, while a blocked
 * one resets it. Update also drops a dead player or an inactive target, which sends the monster
 * back to patrol.
 */
using System.Numerics;
using Hushland.Game.Round;
using Hushland.Game.Shared;

namespace Hushland.Game.Characters.Bosses;

public abstract partial class BossBase
{
    /// <summary>Aims at the target; a wall in the way turns the aim a quarter turn to slide along it.</summary>
    protected override void Update()
    {
        if (!isMoveWayPoint)
        {
            return;
        }
        SetKeyAnimation();
        if (Target is null || !StaticData.IsPlay)
        {
            return;
        }
        var me = GameManager.Flat(Transform.Position);
        var v3 = Target.Position - Transform.Position;
        var v = new Vector2(v3.X, v3.Y);
        var d = v.Length();
        hit = Engine.Physics.Raycast(me, d > 0 ? v / d : Vector2.UnitX, d, LevelLayers.ObstacleMask);
        if (hit is not null)
        {
            if (v.LengthSquared() >= 9.99999944e-11f)
            {
                var len = v.Length();
                // A quarter turn to the left: an offset of (3, 4) gives the aim (-0.8, 0.6).
                Direction = len > 1e-5f ? new Vector3(-v.Y / len, v.X / len, 0) : Vector3.Zero;
            }
            // Asking for Chase while chasing clears deltaSpeed, so the extra force cannot build up
            // while a wall blocks the line.
            ChangeMode(BossMode.Chase);
        }
        else if (_follow && v3.LengthSquared() >= 9.99999944e-11f)
        {
            var len = v3.Length();
            Direction = len > 1e-5f ? v3 / len : Vector3.Zero;
        }
        ReleaseChecks();
    }

    private void ReleaseChecks()
    {
        if (Target is null)
        {
            return;
        }
        var target = Target.GameObject;
        if (target.Layer == LevelLayers.Player && target.GetComponent<Player.Player>() is { IsAlivePlayer: false })
        {
            Release();
        }
        // The check above may have released the target already, hence the second null test.
        if (Target is not null && !Target.GameObject.ActiveInHierarchy)
        {
            Release();
        }
    }

    private void Release()
    {
        Target = null;
        ChangeMode(BossMode.Patrol);
        OnInit();
        enum_emo(StaticParam.emo2);
    }

    /// <summary>The chase force: the patrol speed plus two for every second of unblocked chase.</summary>
    protected override void FixedUpdate()
    {
        if (!isChase || !_follow || Target is null || Target.IsDestroyed || !StaticData.IsPlay)
        {
            return;
        }
        deltaSpeed += 2f * Time.FixedDeltaTime;
        Face(Direction.X > 0);
        // With Speed 5, three seconds of clear chase give a force of 5 + 6 = 11.
        Body?.AddRelativeForce((Speed + deltaSpeed) * new Vector2(Direction.X, Direction.Y));
    }
}
