using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.Timing;
using LumSdk;

namespace Hushland.Game.Round;

/// <summary>On effect templates: draws its particles on top and removes the effect (or gives a pooled one back) six seconds after it starts playing.</summary>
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
    }

    // Every time it is switched on: a pooled effect plays again from here.
    protected override void OnEnable()
    {
        if (killAfterLifetime)
        {
            StartCoroutine(Kill());
        }
    }

    private IEnumerator Kill()
    {
        yield return new WaitForSeconds(6f);
        if (GetComponent<LumObjectPoolItem>() is { } pooled)
        {
            pooled.ReturnToPool();
            yield break;
        }
        Destroy(GameObject);
    }
}
