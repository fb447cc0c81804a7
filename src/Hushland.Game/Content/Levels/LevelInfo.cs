using Hushland.Platform.Core;

namespace Hushland.Game.Content.Levels;

/// <summary>Sits on a level scene's root: the layout it was built from, for tools and the round to read.</summary>
public sealed class LevelInfo : Component
{
    public LevelLayout? Layout { get; set; }

    public int Level { get; set; }
}
