using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;

namespace Hushland.Game.Content.Templates;

/// <summary>Pops its object in from a third of its size each time it is switched on (a pooled effect pops every time it plays).</summary>
public sealed class PopIn : Behaviour
{
    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.LocalScale = new Vector3(0.3f);
        Transform.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack);
    }
}
