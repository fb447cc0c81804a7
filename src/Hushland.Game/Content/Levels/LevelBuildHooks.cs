using Hushland.Platform.Core;

namespace Hushland.Game.Content.Levels;

/// <summary>
/// What the round adds to the geometry a map describes: the behaviours of monsters, doors and the win
/// area, and the round's own objects. Each hook is optional; without them a level is only its
/// geometry and markers, which is what tools and previews need.
/// </summary>
public sealed class LevelBuildHooks
{
    /// <summary>Makes the object that plays a monster, under the given parent; null leaves the marker alone.</summary>
    public Func<LevelBoss, Transform, GameObject?>? CreateBoss { get; init; }

    /// <summary>Adds the door behaviour to a built door object.</summary>
    public Action<GameObject, LevelShape>? DecorateDoor { get; init; }

    /// <summary>Adds the win-area behaviour to the object named "WinArea".</summary>
    public Action<GameObject, LevelShape>? DecorateWinArea { get; init; }

    /// <summary>Called last with the whole built level (the round controller and friends go here).</summary>
    public Action<BuiltLevel>? Finish { get; init; }
}
