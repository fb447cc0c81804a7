/*
 * Drives a boss to and fro between two markers: OnEnable centres it and aims at pivot1, then each
 * FixedUpdate picks the goal and pushes the body towards it, unless killing is set or a marker is
 * missing.
 */
using System.Numerics;
using Hushland.Game.Round;
using Hushland.Platform.Core;

namespace Hushland.Game.Characters.Bosses;

/// <summary>An armoured crab that walks a fixed beat between two points, whatever the round is doing.</summary>
public sealed class OrangeBoss : BossBase
{
#pragma warning disable IDE1006
    public Transform? pivot1;
    public Transform? pivot2;
    /// <summary>
    /// The current goal, copied from a marker only on enabling or within 0.5 of one, so a marker
    /// moved mid-leg is not followed.
    /// </summary>
    public Vector2 pivot;
    public int orientation = 1;
    public Vector2 direction;
#pragma warning restore IDE1006

    protected override bool TakesSpawnSpot => false;

    protected override void OnEnable()
    {
        if (pivot1 is null || pivot2 is null)
        {
            return;
        }
        Transform.Position = (pivot1.Position + pivot2.Position) / 2;
        pivot = GameManager.Flat(pivot1.Position);
    }

    protected override void FixedUpdate()
    {
        if (killing || pivot1 is null || pivot2 is null)
        {
            return;
        }
        var me = GameManager.Flat(Transform.Position);
        if (Vector2.Distance(me, GameManager.Flat(pivot1.Position)) < 0.5f)
        {
            pivot = GameManager.Flat(pivot2.Position);
        }
        // Runs second, so it wins when both markers are within 0.5.
        if (Vector2.Distance(me, GameManager.Flat(pivot2.Position)) < 0.5f)
        {
            pivot = GameManager.Flat(pivot1.Position);
        }
        var d = pivot - me;
        var len = d.Length();
        // An offset of (3, 4) gives (0.6, 0.8); the guard avoids dividing by zero on the goal.
        direction = len > 1e-5f ? d / len : Vector2.Zero;
        Face(direction.X > 0);
        run = len > 1e-5f;
        Body?.AddRelativeForce(Speed * direction);
    }

    public override void Kill(Transform victim)
    {
        base.Kill(victim);
        SpawnEffect("3D_Hit_06", victim.Position + new Vector3(0, 1, 0));
    }
}
