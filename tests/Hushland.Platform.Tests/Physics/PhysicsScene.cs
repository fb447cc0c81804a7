/*
 * Builds a fresh engine for a test, places bodies and boxes in it and advances it by whole frames.
 * A frame lasts exactly one Step, so a count of steps converts directly to simulated time: 50
 * steps are one second. Tests add objects through the helpers or straight through Engine, move
 * time on with Steps and then put their queries to World.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Platform.Tests.Physics;

/// <summary>An engine stepped one physics step per frame, with helpers to place bodies and walls.</summary>
internal sealed class PhysicsScene
{
    public const float Step = 0.02f;

    public PhysicsScene()
    {
        (Engine, _) = TestEngine.Create();
        Runner = new HeadlessRunner(Engine, Step);
    }

    public Engine Engine { get; }

    public HeadlessRunner Runner { get; }

    public PhysicsWorld2D World => Engine.Physics;

    public void Steps(int count) => Runner.StepFrames(count);

    public Rigidbody2D Ball(string name, Vector2 position, float radius = 0.5f, bool trigger = false)
    {
        var go = Engine.CreateObject(name);
        go.Transform.Position = new Vector3(position, 0);
        var body = go.AddComponent<Rigidbody2D>();
        // Contacts cannot turn the ball; a test that wants spin must switch this off again.
        body.FixedRotation = true;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return body;
    }

    public BoxCollider2D Box(string name, Vector2 centre, Vector2 size, int layer = 0, bool trigger = false)
    {
        var go = Engine.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = new Vector3(centre, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }
}
