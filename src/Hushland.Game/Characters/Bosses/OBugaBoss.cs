using System.Collections;
using System.Numerics;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;

namespace Hushland.Game.Characters.Bosses;

/// <summary>
/// A shadow that rises out of the floor and sinks back every five seconds while the round is live, and
/// never chases: risen, it kills what walks into it.
/// </summary>
public sealed class OBugaBoss : BossBase
{
    public const string Raise = "raise";
    public const string Down = "down";

    private static readonly Func<bool> s_roundIsLive = () => StaticData.IsPlay && StaticData.ISREADY;

    protected override string KillerName => "Obuga";

    protected override bool TakesSpawnSpot => false;

    /// <summary>True while risen (between "raise" and "down").</summary>
    public bool IsRisen { get; private set; }

    protected override void Start() => StartCoroutine(RaiseOrDown());

    /// <summary>
    /// Rises and sinks for as long as the round is live; before the round is entered and after it stops
    /// (a death, the end) it finishes its turn and waits down, whatever order the level's objects started in.
    /// </summary>
    private IEnumerator RaiseOrDown()
    {
        while (true)
        {
            if (!s_roundIsLive())
            {
                yield return new WaitUntil(s_roundIsLive);
            }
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
        ChangeMode(BossMode.Patrol);
        StartCoroutine(RaiseOrDown());
    }

    public void Camouflage()
    {
    }
}
