using Hushland.Platform.Core;

namespace Hushland.Game.Round;

/// <summary>A level scene's own singleton; it holds nothing yet but marks the scene as a level.</summary>
public sealed class LevelLocalData : Behaviour
{
    private static LevelLocalData? s_instance;

    public static LevelLocalData? Instance => s_instance.IsAlive() ? s_instance : null;

    protected override void Awake() => s_instance = this;
}
