using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.Timing;

namespace Hushland.Game.Round;

/// <summary>On effect templates: draws its particles on top and removes the effect after six seconds.</summary>
public sealed class ParticleEffect : Behaviour
{
#pragma warning disable IDE1006
    public ParticleEmitter? ps;
    public string sortingLayer = "UI";
    public int sortingOrder = 10;
    public bool killAfterLifetime = true;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        ps ??= GetComponent<ParticleEmitter>() ?? GetComponentInChildren<ParticleEmitter>();
        if (ps is not null)
        {
            ps.SortingOrder = sortingOrder;
        }
        if (killAfterLifetime)
        {
            StartCoroutine(Kill());
        }
    }

    private IEnumerator Kill()
    {
        yield return new WaitForSeconds(6f);
        Destroy(GameObject);
    }
}
