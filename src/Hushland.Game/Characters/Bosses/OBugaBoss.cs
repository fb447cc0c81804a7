using System.Collections;
using System.Numerics;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;

namespace Hushland.Game.Characters.Bosses;

/// <summary>A shadow that rises out of the floor and sinks back every five seconds, and never chases.</summary>
public sealed class OBugaBoss : BossBase
{
    public const string Raise = "raise";
    public const string Down = "down";

    protected override string KillerName => "Obuga";

    protected override bool TakesSpawnSpot => false;

    /// <summary>True while risen (between "raise" and "down").</summary>
    public bool IsRisen { get; private set; }

    protected override void Start() => StartCoroutine(RaiseOrDown());

    private IEnumerator RaiseOrDown()
    {
        while (StaticData.IsPlay)
        {
            animator?.SetTrigger(Raise);
            IsRisen = true;
            yield return new WaitForSeconds(5f);
            animator?.SetTrigger(Down);
            IsRisen = false;
            yield return new WaitForSeconds(5f);
        }
    }

    public override void Kill(Transform victim)
    {
        StopCoroutine(nameof(RaiseOrDown));
        base.Kill(victim);
        SpawnEffect("3D_Hit_05", victim.Position + new Vector3(0, 1, 0));
        Invoke(Recover, 5f);
    }

    public void Recover()
    {
        killing = false;
        StartCoroutine(RaiseOrDown());
    }

    public void Camouflage()
    {
    }
}
