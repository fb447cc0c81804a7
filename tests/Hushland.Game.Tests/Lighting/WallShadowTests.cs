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
        Wall(engine, "WallTop", new Vector2(2.5f, 3f), new Vector2(1f, 4f));
        Wall(engine, "WallBottom", new Vector2(2.5f, -3f), new Vector2(1f, 4f));
        var door = Wall(engine, "Door", new Vector2(2.5f, 0f), new Vector2(1f, 2f));
        var light = engine.CreateObject("Light").AddComponent<Light2D>();
        light.PointLightOuterRadius = 6f;
        var shadow = light.GameObject.AddComponent<WallShadow>();
        var runner = new HeadlessRunner(engine);
        runner.StepFrame();
        return (engine, runner, shadow, door);
    }

    [Fact]
    public void A_closed_door_keeps_the_next_room_dark_and_an_opened_one_lets_the_light_through()
    {
        var (engine, runner, shadow, door) = Rooms();
        using var _ = engine;
        var light = shadow.Light!;
        Assert.NotNull(light.Shape);
        Assert.True(shadow.Lights(new Vector2(1f, 0f)));
        Assert.False(shadow.Lights(new Vector2(4.5f, 0f)));

        door.GetComponent<Collider2D>()!.Enabled = false; // the round opens its doors
        runner.StepFrame();
        Assert.True(shadow.Lights(new Vector2(4.5f, 0f)));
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
        hint.GetComponent<Collider2D>()!.IsTrigger = true;
        var friend = Wall(engine, "Friend", new Vector2(0f, 3f), new Vector2(1f, 1f));
        friend.AddComponent<Rigidbody2D>();
        runner.StepFrame();
        Assert.False(shadow.Lights(new Vector2(-4.5f, 0f)));
        Assert.True(shadow.Lights(new Vector2(0f, -4.5f)));
        Assert.True(shadow.Lights(new Vector2(0f, 4.5f)));
    }

    [Fact]
    public void A_still_light_among_still_walls_keeps_its_outline_and_a_move_or_an_opened_door_makes_a_new_one()
    {
        var (engine, runner, shadow, door) = Rooms();
        using var _ = engine;
        var made = shadow.Computations;
        var version = shadow.Light!.ShapeVersion;
        runner.StepFrames(30);
        Assert.Equal(made, shadow.Computations);
        Assert.Equal(version, shadow.Light.ShapeVersion);

        shadow.Transform.Position = new Vector3(0.5f, 0f, 0f);
        runner.StepFrame();
        Assert.Equal(made + 1, shadow.Computations);
        Assert.Equal(new Vector2(0.5f, 0f), shadow.Light.ShapeCentre);

        door.GetComponent<Collider2D>()!.Enabled = false;
        runner.StepFrame();
        Assert.Equal(made + 2, shadow.Computations);
        runner.StepFrames(10);
        Assert.Equal(made + 2, shadow.Computations);
    }
}
