using Hushland.Game.Content.Levels;
using Hushland.Game.Content.Tiled;
using Hushland.Game.Round;
using Hushland.Game.Tests.Content;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Game.Tests.Round;

[Collection("GameSingletons")]
public class DoorTests
{
    [Fact]
    public void Doors_block_until_the_round_is_entered_then_open()
    {
        using var w = new RoundWorld();
        var map = new MapFixture();
        // The fixture has no door; a door object built by the level hooks is what is under test.
        var door = w.Engine.CreateObject("Door");
        door.AddComponent<BoxCollider2D>().Size = new(1, 1);
        _ = new GameObject("Visual", door.Transform).AddComponent<Hushland.Platform.Rendering.SpriteRenderer>();
        var hooks = RoundLevelSetup.Hooks(w.Engine);
        hooks.DecorateDoor!(door, new LevelShape { Name = "Door", Label = "door", Size = new(1, 1) });
        w.Runner.StepFrame();
        Assert.True(door.GetComponent<Collider2D>()!.Enabled);
        w.Gm.EnterGame();
        w.Runner.StepFrame();
        Assert.False(door.GetComponent<Collider2D>()!.Enabled);
        w.Runner.StepSeconds(1);
        Assert.Equal("Props/door_open", door.Transform.GetChild(0).GetComponent<Hushland.Platform.Rendering.SpriteRenderer>()!.Sprite?.Path);
    }
}
