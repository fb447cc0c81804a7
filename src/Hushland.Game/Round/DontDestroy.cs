using Hushland.Platform.Core;

namespace Hushland.Game.Round;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class DontDestroy : Behaviour
{
    protected override void Awake() => GameObject.DontDestroyOnLoad();
}
