/*
 * Checks how a rigid body integrates force and drag, trades its pose with its transform and takes
 * over or gives up colliders. Each test builds its own PhysicsScene, runs a counted number of
 * steps and compares the body with a closed formula or a worked distance. Pusher supplies the
 * steady force where a test needs one, because it acts from inside the stepping and not from the
 * test method.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Platform.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>Pushes its body with the same force before every physics step.</summary>
    private sealed class Pusher : Behaviour
    {
        public Vector2 Force { get; set; }

        /// <summary>
        /// The expected speeds count one Force per step, so it is added afresh each time; a single
        /// call before stepping would give one kick and then let drag take over. The body must sit
        /// on the same object, or the lookup yields null.
        /// </summary>
        protected internal override void FixedUpdate() => GetComponent<Rigidbody2D>()!.AddForce(Force);
    }

    // Each step integrates the force, then divides by (1 + dt·c):  v' = (v + dt·F/m) / (1 + dt·c).
    // With k = 1/(1 + dt·c) the fixed point is v∞ = k·dt·F/m / (1 − k) = F/(m·c), and from rest
    // v_n = v∞·(1 − kⁿ).
    [Theory]
    [InlineData(1f, 5f, 10f)]
    [InlineData(2f, 10f, 50f)]
    [InlineData(0.5f, 2f, 3f)]
    public void Constant_force_approaches_the_terminal_speed_of_the_drag_law(float mass, float drag, float force)
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("Runner", Vector2.Zero);
        body.Mass = mass;
        body.LinearDrag = drag;
        body.GameObject.AddComponent<Pusher>().Force = new Vector2(force, 0);

        // For mass 1, drag 5 and force 10, k is 1/1.1 = 0.909 and the terminal speed is 2, so
        // after 5 steps the body should move at 2·(1 − 0.621) = 0.758.
        var k = 1.0 / (1.0 + PhysicsScene.Step * drag);
        var terminal = force / (mass * drag);
        foreach (var steps in new[] { 5, 20, 400 })
        {
            var before = scene.World.StepCount;
            // The listed counts are totals from rest, as the formula needs, so only the difference
            // is run: 5 steps, then 15, then 380.
            scene.Steps(steps - (int)before);
            var expected = terminal * (1 - Math.Pow(k, steps));
            Assert.Equal(expected, body.Velocity.X, expected * 1e-3);
        }
        // After 400 steps even the weakest drag in the data, 2, leaves a gap of about 1.5e-7 of
        // the terminal speed, far inside the tolerance.
        Assert.Equal(terminal, body.Velocity.X, terminal * 1e-3);
        Assert.Equal(0f, body.Velocity.Y, 1e-5);
    }

    [Fact]
    public void Equal_forces_give_equal_speeds_whatever_the_shape_or_direction()
    {
        var scene = new PhysicsScene();
        var round = scene.Ball("Round", new Vector2(-20, 0), radius: 0.3f);
        var square = scene.Engine.CreateObject("Square");
        square.Transform.Position = new Vector3(20, 0, 0);
        var squareBody = square.AddComponent<Rigidbody2D>();
        squareBody.FixedRotation = true;
        square.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 0.8f);
        foreach (var b in new[] { round, squareBody })
        {
            // Equal mass and drag leave only shape and direction to differ. The bodies start 40
            // units apart and move for two seconds at no more than 1 unit/s, so they cannot touch
            // and disturb each other.
            b.Mass = 1.5f;
            b.LinearDrag = 4f;
        }
        round.GameObject.AddComponent<Pusher>().Force = new Vector2(6, 0);
        // Normalizing first keeps the length of the force at 6; the bare (-1, 1) times 6 would
        // push with about 8.5.
        squareBody.GameObject.AddComponent<Pusher>().Force = Vector2.Normalize(new Vector2(-1, 1)) * 6;

        scene.Steps(100);

        Assert.Equal(1f, round.Velocity.Length() / squareBody.Velocity.Length(), 1e-4);
        Assert.Equal(6f / (1.5f * 4f), round.Velocity.Length(), 1e-2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_moved_transform_teleports_its_body_and_keeps_its_velocity(bool moveTheParent)
    {
        var scene = new PhysicsScene();
        var parent = scene.Engine.CreateObject("Parent");
        var body = scene.Ball("Mover", Vector2.Zero);
        body.Transform.SetParent(parent.Transform);
        body.Velocity = new Vector2(2, 0);
        scene.Steps(5);

        if (moveTheParent)
        {
            parent.Transform.Position = new Vector3(0, 10, 0);
        }
        else
        {
            body.Transform.Position = new Vector3(body.Transform.Position.X, 10, 0);
        }
        // Read after the teleport but before the next step, so the expected position holds just
        // one step of travel, 2 · 0.02 = 0.04 units.
        var x = body.Transform.Position.X;
        scene.Steps(1);

        Assert.Equal(10f, body.Position.Y, 1e-4);
        Assert.Equal(x + 2 * PhysicsScene.Step, body.Position.X, 1e-4);
        Assert.Equal(2f, body.Velocity.X, 1e-4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_simulated_pose_is_written_back_to_the_transform(bool fixedRotation)
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("Spinner", new Vector2(1, 1));
        body.FixedRotation = fixedRotation;
        body.Velocity = new Vector2(3, -1);
        // The spin is set in both cases, so the fixed one proves that the step ignores it: its
        // rotation must stay exactly 0.
        body.AngularVelocity = 90;

        scene.Steps(50);

        var t = body.Transform;
        // Fifty steps are one second, which takes the body from (1, 1) to (4, 0).
        Assert.Equal(1 + 3 * 50 * PhysicsScene.Step, t.Position.X, 1e-3);
        Assert.Equal(1 - 50 * PhysicsScene.Step, t.Position.Y, 1e-3);
        if (fixedRotation)
        {
            Assert.Equal(0f, body.Rotation);
        }
        else
        {
            Assert.InRange(body.Rotation, 85f, 90f); // a second at 90°/s, a little angular drag
        }
        Assert.Equal(body.Rotation, t.Rotation, 1e-3);
        // The step's own write to the transform leaves the change flag down, so it does not look
        // like a move made from outside.
        Assert.False(t.HasChanged);
    }

    [Fact]
    public void An_inactive_objects_body_stands_still_until_it_is_active_again()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("Sleeper", Vector2.Zero);
        body.Velocity = new Vector2(5, 0);
        body.GameObject.SetActive(false);
        scene.Steps(10);
        Assert.Equal(0f, body.Transform.Position.X);

        body.GameObject.SetActive(true);
        scene.Steps(10);
        // The velocity outlives the pause but the idle steps are not made up: the body has gone 1
        // unit, not 2.
        Assert.Equal(10 * 5 * PhysicsScene.Step, body.Transform.Position.X, 1e-3);
    }

    [Fact]
    public void MovePosition_reaches_the_target_in_one_step_and_restores_the_velocity()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("Slider", Vector2.Zero);
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Velocity = new Vector2(0, 1);

        // Covering this in 0.02 s takes 75 units/s sideways and 25 down. The body's own velocity
        // adds nothing to the move, or Y would end at -0.48, and it must be back unchanged
        // afterwards.
        body.MovePosition(new Vector2(1.5f, -0.5f));
        scene.Steps(1);

        Assert.Equal(1.5f, body.Transform.Position.X, 1e-4);
        Assert.Equal(-0.5f, body.Transform.Position.Y, 1e-4);
        Assert.Equal(new Vector2(0, 1), body.Velocity);
    }

    [Fact]
    public void Colliders_move_to_a_rigid_body_added_above_them_and_back_when_it_goes()
    {
        var scene = new PhysicsScene();
        var crate = scene.Engine.CreateObject("Crate");
        var lid = new GameObject("Lid", crate.Transform);
        lid.Transform.LocalPosition = new Vector3(0, 1, 0);
        var lidBox = lid.AddComponent<BoxCollider2D>();
        var baseBox = crate.AddComponent<BoxCollider2D>();
        scene.Steps(1);
        Assert.Null(lidBox.AttachedRigidbody);

        var body = crate.AddComponent<Rigidbody2D>();
        body.Mass = 2f;
        // No step runs between adding the body and these checks, so attachment must happen at
        // once, for the child's collider as well as the object's own.
        Assert.Same(body, lidBox.AttachedRigidbody);
        Assert.Same(body, baseBox.AttachedRigidbody);

        // Losing a collider keeps the body's own mass: an impulse of 4 still adds 2 units/s.
        scene.Engine.Destroy(lidBox);
        scene.Steps(1);
        body.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        Assert.Equal(2f, body.Velocity.X, 1e-4);
        // Half a second at 2 units/s carries the crate 1 unit.
        scene.Steps(25);
        Assert.Equal(1f, crate.Transform.Position.X, 0.05);
        Assert.Single(scene.World.OverlapCircleAll(new Vector2(crate.Transform.Position.X, 0), 0.01f));

        scene.Engine.Destroy(body);
        scene.Steps(1);
        // Taken one step after the body is destroyed, so that its removal has been dealt with;
        // from here the remaining box must stand perfectly still and still be found by queries.
        var stoppedAt = crate.Transform.Position.X;
        scene.Steps(5);
        Assert.Null(baseBox.AttachedRigidbody);
        Assert.Equal(stoppedAt, crate.Transform.Position.X);
        Assert.Single(scene.World.OverlapCircleAll(new Vector2(stoppedAt, 0), 0.01f));
    }

    [Fact]
    public void A_body_pushed_slantwise_into_a_wall_slides_along_it_freely_only_when_its_surface_has_no_friction()
    {
        // Each call builds a new scene, so the two runs differ in nothing but friction.
        float SlideAfterTwoSeconds(float friction)
        {
            var scene = new PhysicsScene();
            scene.Box("Wall", new Vector2(0, 1.5f), new Vector2(40, 1));
            var body = scene.Ball("Runner", Vector2.Zero, radius: 0.35f);
            body.LinearDrag = 1.5f;
            body.GetComponent<CircleCollider2D>()!.Friction = friction;
            // Mostly into the wall, a little along it: a player pressing up beside a doorway.
            body.GameObject.AddComponent<Pusher>().Force = new Vector2(1.5f, 6f);
            scene.Steps(100);
            return body.Transform.Position.X;
        }
        var gripping = SlideAfterTwoSeconds(Collider2D.DefaultFriction);
        // From rest, with a final speed of 1 and a drag of 1.5, two seconds cover about 1.37
        // units, just above the lower bound below.
        var free = SlideAfterTwoSeconds(0f);
        // Without friction the sideways push alone sets the pace: F/(m·c) = 1 unit a second, less the start.
        Assert.InRange(free, 1.3f, 2.0f);
        Assert.True(gripping < free * 0.5f, $"with friction it slid {gripping:F2}, without {free:F2}");
    }
}
