/*
 * Tests how walls shape a light, using real colliders in an engine and asking which points are
 * lit. Rooms builds the common scene and Wall adds box colliders to it; a test then changes a
 * door, a blocker or the light's position, steps a frame and calls Lights. The last two tests
 * count Computations instead: the outline is worked out when Lights or RequestShape asks for it,
 * and kept while light and walls stay as they were. Each test disposes the engine that Rooms
 * returns.
 */
using System.Numerics;
using Hushland.Game.Lighting;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;
using Hushland.Platform.Rendering;
using Hushland.Testing;

namespace Hushland.Game.Tests.Lighting;

public class WallShadowTests
{
    /// <summary>
    /// Size is the full width and height around the centre: centre 2.5 and width 1 give a wall from
    /// x 2 to 3.
    /// </summary>
    private static GameObject Wall(Engine engine, string name, Vector2 centre, Vector2 size, int layer = LevelLayers.Obstacle)
    {
        var o = engine.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = new Vector3(centre, 0);
        o.AddComponent<BoxCollider2D>().Size = size;
        return o;
    }

    /// <summary>
    /// Two rooms side by side: a wall at x 2..3 with a door (a wall piece of its own) at y −1..1, and a
    /// bookshelf (a sight blocker) standing in the far room; the light at the origin.
    /// </summary>
    private static (Engine Engine, HeadlessRunner Runner, WallShadow Shadow, GameObject Door) Rooms()
    {
        var engine = TestEngines.Create(new EngineOptions { InMemoryStorage = true });
        // The top piece covers y 1 to 5 and the bottom one −5 to −1, so the door's two units
        // exactly fill the gap between them.
        Wall(engine, "WallTop", new Vector2(2.5f, 3f), new Vector2(1f, 4f));
        Wall(engine, "WallBottom", new Vector2(2.5f, -3f), new Vector2(1f, 4f));
        var door = Wall(engine, "Door", new Vector2(2.5f, 0f), new Vector2(1f, 2f));
        var light = engine.CreateObject("Light").AddComponent<Light2D>();
        // The radius reaches past the probed points, such as (4.5, 2.8) at about 5.3, so a dark
        // answer means shadow and not distance.
        light.PointLightOuterRadius = 6f;
        var shadow = light.GameObject.AddComponent<WallShadow>();
        var runner = new HeadlessRunner(engine);
        // This frame works out no outline by itself; the tests that count computations rely on
        // that.
        runner.StepFrame();
        return (engine, runner, shadow, door);
    }

    [Fact]
    public void A_closed_door_keeps_the_next_room_dark_and_an_opened_one_lets_the_light_through()
    {
        var (engine, runner, shadow, door) = Rooms();
        using var _ = engine;
        var light = shadow.Light!;
        Assert.True(shadow.Lights(new Vector2(1f, 0f)));
        Assert.False(shadow.Lights(new Vector2(4.5f, 0f)));
        Assert.NotNull(light.Shape);

        door.GetComponent<Collider2D>()!.Enabled = false; // the round opens its doors
        runner.StepFrame();
        Assert.True(shadow.Lights(new Vector2(4.5f, 0f)));
        // The line from the origin to this point crosses x 2 at y 1.24, just above the doorway's
        // edge at y 1.
        Assert.False(shadow.Lights(new Vector2(4.5f, 2.8f))); // still behind the wall beside the doorway
        Assert.Equal(light.ShapeCentre, Vector2.Zero);
        Assert.Equal(shadow.Outline, light.Shape!);
    }

    [Fact]
    public void Sight_blockers_stop_the_light_too_but_characters_and_triggers_do_not()
    {
        var (engine, runner, shadow, door) = Rooms();
        using var _ = engine;
        engine.Destroy(door);
        Wall(engine, "Bookshelf", new Vector2(-3f, 0f), new Vector2(1f, 3f), LevelLayers.SightBlocker);
        var hint = Wall(engine, "Hint", new Vector2(0f, -3f), new Vector2(3f, 1f));
        // Hint and Friend stay on the Obstacle layer, so only the trigger flag and the rigid body
        // set them apart from a wall.
        hint.GetComponent<Collider2D>()!.IsTrigger = true;
        var friend = Wall(engine, "Friend", new Vector2(0f, 3f), new Vector2(1f, 1f));
        friend.AddComponent<Rigidbody2D>();
        runner.StepFrame();
        Assert.False(shadow.Lights(new Vector2(-4.5f, 0f)));
        Assert.True(shadow.Lights(new Vector2(0f, -4.5f)));
        Assert.True(shadow.Lights(new Vector2(0f, 4.5f)));
    }

    [Fact]
    public void A_wall_stops_the_light_however_its_outline_was_wound_or_its_object_mirrored()
    {
        var (engine, runner, shadow, door) = Rooms();
        using var _ = engine;
        engine.Destroy(door);
        // A clockwise polygon on the left, a box on a mirrored object below.
        var left = engine.CreateObject("Cupboard");
        left.Layer = LevelLayers.SightBlocker;
        left.AddComponent<PolygonCollider2D>().Points = [new(-3.5f, -1.5f), new(-3.5f, 1.5f), new(-2.5f, 1.5f), new(-2.5f, -1.5f)];
        var below = Wall(engine, "Mirrored", new Vector2(0f, -3f), new Vector2(3f, 1f));
        // Mirroring x leaves the box over the same area, x −1.5 to 1.5, but reverses the winding
        // of its corners.
        below.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        runner.StepFrame();
        // Lit only a lip's depth into each, from the face turned to the light.
        Assert.True(shadow.Lights(new Vector2(-2.7f, 0f)));
        // The near face is at x −2.5: 0.2 inside it is lit and 0.7 inside is dark, so the lip ends
        // between the two.
        Assert.False(shadow.Lights(new Vector2(-3.2f, 0f)));
        Assert.True(shadow.Lights(new Vector2(0f, -2.7f)));
        Assert.False(shadow.Lights(new Vector2(0f, -3.2f)));
        Assert.False(shadow.Lights(new Vector2(0f, -4.5f)));
        Assert.True(shadow.Lights(new Vector2(4.5f, 0f))); // through the doorway, its door gone
    }

    /// <summary>A frame as a window draws it: the renderer asks each light for its shape.</summary>
    private static void Drawn(HeadlessRunner runner, Light2D light, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            runner.StepFrame();
            light.RequestShape();
        }
    }

    [Fact]
    public void A_still_light_among_still_walls_keeps_its_outline_and_a_move_or_an_opened_door_makes_a_new_one()
    {
        var (engine, runner, shadow, door) = Rooms();
        using var _ = engine;
        var light = shadow.Light!;
        Drawn(runner, light);
        var made = shadow.Computations;
        var version = light.ShapeVersion;
        Assert.Equal(1, made);
        Drawn(runner, light, 30);
        Assert.Equal(made, shadow.Computations);
        // The version stands still with the outline, so thirty more requests give nothing new to
        // draw.
        Assert.Equal(version, light.ShapeVersion);

        shadow.Transform.Position = new Vector3(0.5f, 0f, 0f);
        Drawn(runner, light);
        Assert.Equal(made + 1, shadow.Computations);
        Assert.Equal(new Vector2(0.5f, 0f), light.ShapeCentre);

        door.GetComponent<Collider2D>()!.Enabled = false;
        Drawn(runner, light);
        // One computation for the move and one for the door: disabling a collider counts as a
        // change although nothing moved.
        Assert.Equal(made + 2, shadow.Computations);
        Drawn(runner, light, 10);
        Assert.Equal(made + 2, shadow.Computations);
    }

    [Fact]
    public void A_light_nothing_draws_or_asks_about_works_out_no_outline_even_as_it_moves()
    {
        var (engine, runner, shadow, _) = Rooms();
        using var __ = engine;
        for (var i = 0; i < 20; i++)
        {
            shadow.Transform.Position = new Vector3(i * 0.05f, 0f, 0f);
            runner.StepFrame();
        }
        // Twenty frames with the light moved up to x 0.95 cost nothing, because stepping alone
        // never asks for the shape.
        Assert.Equal(0, shadow.Computations);
        Assert.Null(shadow.Light!.Shape);
    }
}
