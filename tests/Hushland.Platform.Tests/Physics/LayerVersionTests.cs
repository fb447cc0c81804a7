/*
 * Checks the version number that the physics world keeps for a set of layers, which lets a caller
 * tell whether geometry on those layers has changed. The table test settles a scene, reads the
 * version for two masks, makes one named change, runs one step and compares. The last test reads
 * the version without any step, where a pending change must already count.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Platform.Tests.Physics;

public class LayerVersionTests
{
    /// <summary>
    /// The sum of bit 1, which is 2, and bit 13, which is 8192.
    /// </summary>
    private const int SightMask = 8194;      // layers 1 and 13
    private const int FriendMask = 1 << 9;

    // Each change is made to a wall on layer 13 or a body on layer 9, after the scene has settled.
    public static TheoryData<string, bool, bool> Changes => new()
    {
        // change, sight version changes, friend-layer version changes
        { "nothing, one more step", false, false },
        { "wall disabled", true, false },
        { "wall object deactivated", true, false },
        { "wall moved", true, false },
        { "wall resized", true, false },
        { "wall moved to layer 0", true, false },
        { "wall destroyed", true, false },
        { "new wall on layer 1", true, false },
        { "new wall on layer 0", false, false },
        { "body pushed by its velocity", false, true },
        { "body teleported", false, true },
        { "body moved to layer 13", true, true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_layer_version_changes_exactly_when_geometry_on_its_layers_changes(string change, bool sightChanges, bool friendChanges)
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("Wall", new Vector2(5, 0), new Vector2(1, 4), layer: 13);
        var body = scene.Ball("Body", new Vector2(-5, 0));
        body.GameObject.Layer = 9;
        // Lets the shapes and the body's new layer settle, so that the versions read next do not
        // move because of the setup.
        scene.Steps(2);
        var sightBefore = scene.World.GetLayerVersion(SightMask);
        var friendBefore = scene.World.GetLayerVersion(FriendMask);

        switch (change)
        {
            case "nothing, one more step": break;
            case "wall disabled": wall.Enabled = false; break;
            case "wall object deactivated": wall.GameObject.SetActive(false); break;
            case "wall moved": wall.Transform.Position = new Vector3(6, 0, 0); break;
            case "wall resized": wall.Size = new Vector2(2, 4); break;
            case "wall moved to layer 0": wall.GameObject.Layer = 0; break;
            case "wall destroyed": scene.Engine.Destroy(wall.GameObject); break;
            case "new wall on layer 1": scene.Box("Blocker", new Vector2(0, 5), Vector2.One, layer: 1); break;
            case "new wall on layer 0": scene.Box("Floor", new Vector2(0, 5), Vector2.One, layer: 0); break;
            case "body pushed by its velocity": body.Velocity = new Vector2(1, 0); break;
            case "body teleported": body.Transform.Position = new Vector3(-4, 1, 0); break;
            case "body moved to layer 13": body.GameObject.Layer = 13; break;
            // A misspelt row fails here instead of passing as a change that did nothing.
            default: throw new ArgumentException(change);
        }
        // Velocity and destruction take effect only as the engine runs, so the versions are
        // compared after a step.
        scene.Steps(1);

        // Only inequality is tested; by how much a version moves is left open.
        Assert.Equal(sightChanges, scene.World.GetLayerVersion(SightMask) != sightBefore);
        Assert.Equal(friendChanges, scene.World.GetLayerVersion(FriendMask) != friendBefore);
    }

    [Fact]
    public void A_version_read_between_a_change_and_the_next_step_already_counts_the_new_shape()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("Wall", new Vector2(5, 0), new Vector2(1, 4), layer: 13);
        var before = scene.World.GetLayerVersion(SightMask);

        wall.Size = new Vector2(3, 4); // built lazily: the next query sees it, so the version must too
        var after = scene.World.GetLayerVersion(SightMask);

        Assert.NotEqual(before, after);
        // The wider wall has its near face at 5 - 1.5 = 3.5, within the ray's 3.6. The old face at
        // 4.5 would be out of reach, so a hit proves that the new shape is in use.
        Assert.NotNull(scene.World.Raycast(new Vector2(0, 0), Vector2.UnitX, 3.6f, SightMask));
        // The query must not raise the version again, or a caller that stored it would see a
        // change where there was none.
        Assert.Equal(after, scene.World.GetLayerVersion(SightMask));
    }
}
