/*
 * Checks when a level door stops blocking characters and sight, by driving a simulated
 * `RoundWorld`. One test decorates a hand-built door through the level hooks; the others have
 * `DoorInTheGap` add a door to the map before the world is built and probe it with
 * `SightThroughTheGap`. The door is first seen shut, then the round is entered or items are
 * delivered, and the collider, script or ray is read again. The shared xUnit collection keeps
 * these tests from running in parallel with others that use the same static round state.
 */
using System.Numerics;
using Hushland.Game.Content.Levels;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Content;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;
using Hushland.Platform.Rendering;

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
        // The picture has to be the door's first child: the last assertion reads it through
        // `GetChild(0)`.
        _ = new GameObject("Visual", door.Transform).AddComponent<SpriteRenderer>();
        var hooks = RoundLevelSetup.Hooks(w.Engine);
        hooks.DecorateDoor!(door, new LevelShape { Name = "Door", Label = "door", Size = new(1, 1) });
        w.Runner.StepFrame();
        Assert.True(door.GetComponent<Collider2D>()!.Enabled);
        w.Gm.EnterGame();
        w.Runner.StepFrame();
        Assert.False(door.GetComponent<Collider2D>()!.Enabled);
        // The collider opens within one frame, but the picture is only checked a second later,
        // which leaves the opening time to finish.
        w.Runner.StepSeconds(1);
        Assert.Equal("Props/door_open", door.Transform.GetChild(0).GetComponent<SpriteRenderer>()!.Sprite?.Path);
    }

    /// <summary>The fixture's gap in the wall (the top two units) closed by a door of the level's own.</summary>
    private static void DoorInTheGap(MapFixture map, int? opensAfter)
    {
        // In map pixels, at 32 to the unit: x 288, y 0, 32 wide and 64 high, so the door fills x 9
        // to 10 and the top two units.
        var door = MapFixture.Rect(80, 9 * 32, 0, 32, 2 * 32);
        if (opensAfter is { } n)
        {
            MapFixture.WithProps(door, MapFixture.Prop(LevelShape.OpensAfterProperty, "int", n));
        }
        map.Layers.Add(MapFixture.Layer("Doors", door));
    }

    /// <summary>
    /// The ray runs from x 7 to x 12, one unit below the top, so it meets a door standing at x 9;
    /// no hit means the gap is clear.
    /// </summary>
    private static bool SightThroughTheGap(RoundWorld w) =>
        w.Engine.Physics.Raycast(new Vector2(7, -1), Vector2.UnitX, 5, LevelLayers.SightMask) is null;

    [Fact]
    public void A_door_that_opens_on_deliveries_stays_shut_to_characters_and_light_until_enough_are_counted()
    {
        using var w = new RoundWorld(editMap: m => DoorInTheGap(m, opensAfter: 3));
        var door = w.Built!.Doors.Single();
        var script = door.GetComponent<DoorScript>()!;
        var picture = door.Transform.GetChild(0).GetComponent<SpriteRenderer>()!;
        Assert.Equal(3, script.OpensAfter);
        Assert.Equal(LevelSceneBuilder.DefaultLockedDoorSprite, picture.Sprite?.Path);
        // Taken while the door is shut, so that the later comparison shows the opening also
        // changed the version of the sight layers.
        var wallsBefore = w.Engine.Physics.GetLayerVersion(LevelLayers.SightMask);

        w.Enter();
        Assert.False(script.IsOpen);
        Assert.True(door.GetComponent<Collider2D>()!.Enabled);
        Assert.False(SightThroughTheGap(w));

        // The round asks for two first-aid boxes and a card: a third first-aid box is past its count and
        // opens nothing, the card (the third item the missions wanted) opens the door.
        foreach (var id in new[] { -1, 0, 1 })
        {
            w.Gm.AddMission(TypeMission.hop_cuu_thuong, id);
        }
        w.Runner.StepFrame();
        Assert.False(script.IsOpen);
        Assert.True(door.GetComponent<Collider2D>()!.Enabled);
        w.Gm.AddMission(TypeMission.the_tu, -1);
        w.Runner.StepFrame();
        Assert.True(script.IsOpen);
        Assert.False(door.GetComponent<Collider2D>()!.Enabled);
        Assert.True(SightThroughTheGap(w));
        Assert.NotEqual(wallsBefore, w.Engine.Physics.GetLayerVersion(LevelLayers.SightMask));
        w.Runner.StepSeconds(1);
        Assert.Equal("Props/door_open", picture.Sprite?.Path);
    }

    [Fact]
    public void A_plain_door_of_the_map_opens_when_the_round_is_entered()
    {
        using var w = new RoundWorld(editMap: m => DoorInTheGap(m, opensAfter: null));
        var door = w.Built!.Doors.Single();
        Assert.False(SightThroughTheGap(w));
        w.Enter();
        Assert.True(door.GetComponent<DoorScript>()!.IsOpen);
        Assert.True(SightThroughTheGap(w));
    }
}
