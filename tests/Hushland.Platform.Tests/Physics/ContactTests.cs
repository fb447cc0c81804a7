/*
 * Checks when contact callbacks fire, which objects hear them and what they report. Each test sets
 * up boxes and balls in its own physics scene, attaches logs, runs a number of steps and compares
 * the logged entries. Step numbers matter throughout: a change made between steps must show up in
 * the very next one. Changes made from game code go through a recorder's update callback, which
 * runs once per frame.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;
using Hushland.Platform.Tests.Core;

namespace Hushland.Platform.Tests.Physics;

public class ContactTests
{
    [Theory]
    [InlineData(false, RigidbodyType2D.Dynamic)]
    [InlineData(true, RigidbodyType2D.Dynamic)]
    [InlineData(true, RigidbodyType2D.Kinematic)]
    public void A_trigger_reports_enter_then_a_stay_every_physics_step_to_both_objects(bool moverIsTrigger, RigidbodyType2D moverType)
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("Zone", Vector2.Zero, new Vector2(4, 4), trigger: true);
        var zoneLog = zone.GameObject.AddComponent<ContactLog>();
        var mover = scene.Ball("Mover", Vector2.Zero, trigger: moverIsTrigger);
        mover.BodyType = moverType;
        var moverLog = mover.GameObject.AddComponent<ContactLog>();

        scene.Runner.StepSeconds(0.5); // not a whole number of frames per step: steps are what count
        scene.Runner.FrameSeconds = 1.0 / 60.0;
        scene.Runner.StepSeconds(0.5);

        var steps = scene.World.StepCount;
        // The two shapes overlap from the start, so the enter belongs to step 1 and each later
        // step owes exactly one stay. A skipped or doubled step would break the list.
        var expected = new List<string> { "TriggerEnter:Zone@1" };
        for (var s = 2; s <= steps; s++)
        {
            expected.Add($"TriggerStay:Zone@{s}");
        }
        Assert.Equal(expected, moverLog.Entries);
        // The zone must have the same history with the names swapped, even when both colliders are
        // triggers or the mover is kinematic.
        Assert.Equal(expected.Select(e => e.Replace("Zone", "Mover")), zoneLog.Entries);
    }

    /// <summary>
    /// With a radius of 0.5 the ball reaches the face once its centre passes x = 4. At 0.3 per
    /// frame that is the 14th move, to 4.2; at 2.5 it is the second, to 5.
    /// </summary>
    [Theory]
    [InlineData(0.3f)] // a walk: the broad phase is told the direction of travel
    [InlineData(2.5f)] // a jump: placed with no forecast
    public void A_body_moved_by_its_transform_each_frame_touches_a_wall_at_the_first_step_it_reaches_it(float perFrame)
    {
        var scene = new PhysicsScene();
        scene.Box("Wall", new Vector2(7.5f, 0), new Vector2(6, 4)); // its near face at x = 4.5
        var walker = scene.Ball("Walker", Vector2.Zero);
        var log = walker.GameObject.AddComponent<ContactLog>();
        long reachedBefore = -1;
        scene.Engine.CreateObject("Game").AddComponent<Recorder>().OnUpdate = _ =>
        {
            var p = walker.Transform.Position;
            walker.Transform.Position = p + new Vector3(perFrame, 0, 0);
            // The position was read before the move, so the sum is the ball's leading edge after
            // it. Only the first crossing is kept.
            if (reachedBefore < 0 && p.X + perFrame + 0.5f > 4.5f)
            {
                reachedBefore = scene.World.StepCount;
            }
        };

        scene.Steps(40);

        // Without this check a walker that never arrived would leave -1 here and the next line
        // would look for step 0.
        Assert.True(reachedBefore > 0);
        // The move is made after the noted step, so the next step must report it. Being the first
        // entry, it also rules out an earlier contact.
        Assert.Equal($"CollisionEnter:Wall@{reachedBefore + 1}", log.Entries[0]);
    }

    [Fact]
    public void A_contact_after_an_earlier_one_ended_reports_its_own_colliders()
    {
        // The reports are pooled with their contacts: a later contact must not see the earlier one's walls.
        var scene = new PhysicsScene();
        scene.Box("Left", new Vector2(-3.5f, 0), new Vector2(2, 4));
        scene.Box("Right", new Vector2(3.5f, 0), new Vector2(2, 4));
        // The ball's left edge is at -2.7, which is 0.2 inside the left wall's face at -2.5, so
        // they touch from the first step.
        var ball = scene.Ball("Ball", new Vector2(-2.2f, 0));
        var log = ball.GameObject.AddComponent<ContactLog>();
        scene.Steps(3);
        // Jumps straight into the right wall, which ends one contact and begins another in the
        // same step.
        ball.Transform.Position = new Vector3(2.2f, 0, 0);
        scene.Steps(3);

        Assert.Equal(["Left", "Right"], log.Collisions.Select(c => c.Collider.Name));
        Assert.All(log.Collisions, c => Assert.Equal("Ball", c.OtherCollider.Name));
        // The one exit is from the left wall; the ball is still touching the right one when the
        // test ends.
        Assert.Equal(1, log.Count("CollisionExit"));
    }

    /// <summary>
    /// The ways a collider can leave the simulation while it is touching something; each must lead
    /// to the same exit.
    /// </summary>
    public enum Ending
    {
        DisableCollider,
        DeactivateObject,
        DestroyCollider,
        DestroyObject,
    }

    [Theory]
    [InlineData(Ending.DisableCollider)]
    [InlineData(Ending.DeactivateObject)]
    [InlineData(Ending.DestroyCollider)]
    [InlineData(Ending.DestroyObject)]
    public void Switching_off_or_destroying_a_collider_exits_its_contacts_by_the_next_step(Ending ending)
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("Zone", Vector2.Zero, new Vector2(4, 4), trigger: true);
        var log = zone.GameObject.AddComponent<ContactLog>();
        var mover = scene.Ball("Mover", Vector2.Zero);
        var collider = mover.GetComponent<CircleCollider2D>()!;
        // As game code would: in the Update after the third step (a destruction lands at that frame's end).
        scene.Engine.CreateObject("Game").AddComponent<Recorder>().OnUpdate = _ =>
        {
            // Acts only while the count stands at 3, so the contact has one enter and two stays
            // behind it.
            if (scene.World.StepCount != 3)
            {
                return;
            }
            switch (ending)
            {
                case Ending.DisableCollider: collider.Enabled = false; break;
                case Ending.DeactivateObject: mover.GameObject.SetActive(false); break;
                case Ending.DestroyCollider: scene.Engine.Destroy(collider); break;
                case Ending.DestroyObject: scene.Engine.Destroy(mover.GameObject); break;
            }
        };

        scene.Steps(6);

        // All four endings give the same history. The run goes on to step 6, so the list also
        // shows that nothing follows the exit.
        Assert.Equal(["TriggerEnter:Mover@1", "TriggerStay:Mover@2", "TriggerStay:Mover@3", "TriggerExit:Mover@4"], log.Entries);
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_its_rigid_bodys_object()
    {
        var scene = new PhysicsScene();
        // Covers y from 2 to 4. The body's own ball reaches only y = 0.5, so the body can hear of
        // the zone only through its child.
        var zone = scene.Box("Zone", new Vector2(0, 3), new Vector2(2, 2), trigger: true);
        var body = scene.Ball("Boss", Vector2.Zero);
        var bodyLog = body.GameObject.AddComponent<ContactLog>();
        var sight = new GameObject("Sight", body.Transform);
        sight.Transform.LocalPosition = new Vector3(0, 2, 0);
        sight.AddComponent<CircleCollider2D>().IsTrigger = true;
        var sightLog = sight.AddComponent<ContactLog>();

        scene.Steps(1);

        Assert.Same(body, sight.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
        Assert.Equal(["TriggerEnter:Zone@1"], sightLog.Entries);
        // One contact gives the body's object one entry, the same as the collider's own object
        // gets.
        Assert.Equal(["TriggerEnter:Zone@1"], bodyLog.Entries);
    }

    [Fact]
    public void A_body_hitting_a_wall_reports_a_collision_with_a_normal_away_from_the_wall()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("Wall", new Vector2(3, 0), new Vector2(1, 10));
        var wallLog = wall.GameObject.AddComponent<ContactLog>();
        var ball = scene.Ball("Ball", Vector2.Zero);
        var ballLog = ball.GameObject.AddComponent<ContactLog>();
        ball.Velocity = new Vector2(10, 0);

        scene.Steps(30);

        Assert.Equal(1, ballLog.Count("CollisionEnter"));
        Assert.Equal(1, wallLog.Count("CollisionEnter"));
        var hit = ballLog.Collisions[0];
        // In a report, Collider is the other party and OtherCollider is the receiver's own.
        Assert.Same(wall, hit.Collider);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), hit.OtherCollider);
        // Each side gets the normal pointing towards itself: -1 on x for the ball on the left, and
        // +1 in the wall's report below.
        Assert.Equal(-1f, hit.Normal.X, 1e-3);
        Assert.Equal(2.5f, hit.Point.X, 0.05);
        Assert.Equal(1f, wallLog.Collisions[0].Normal.X, 1e-3);
        Assert.InRange(ball.Position.X, 1.9f, 2.01f); // stopped by the wall's face at 2.5
        // The ball rests against the wall for the remaining steps, and a resting contact must not
        // flicker into an exit and a second enter.
        Assert.Equal(0, ballLog.Count("CollisionExit"));

        // Moving away has to end the contact, once for each side.
        ball.Velocity = new Vector2(-10, 0);
        scene.Steps(5);
        Assert.Equal(1, ballLog.Count("CollisionExit"));
        Assert.Equal(1, wallLog.Count("CollisionExit"));
    }

    [Fact]
    public void Ignored_layer_pairs_pass_through_each_other_without_callbacks()
    {
        var scene = new PhysicsScene();
        scene.World.IgnoreLayerCollision(8, 13);
        var wall = scene.Box("Wall", new Vector2(3, 0), new Vector2(1, 10), layer: 13);
        var log = wall.GameObject.AddComponent<ContactLog>();
        var ball = scene.Ball("Ball", Vector2.Zero);
        // One step runs first so that the ball's shape is built under its old layer.
        scene.Steps(1);
        ball.GameObject.Layer = 8; // after its shape exists: the layer change itself must re-filter it
        ball.Velocity = new Vector2(10, 0);

        scene.Steps(30);

        Assert.Empty(log.Entries);
        // The wall covers x from 2.5 to 3.5, so a ball beyond 5 has passed right through it.
        Assert.True(ball.Position.X > 5);
        // Asked with the layers the other way round, because an ignored pair has no order.
        Assert.True(scene.World.GetIgnoreLayerCollision(13, 8));
    }

    [Fact]
    public void Bodies_placed_by_hand_in_the_same_step_each_meet_the_wall_they_were_put_against()
    {
        var scene = new PhysicsScene();
        scene.Box("Left", new Vector2(-5, 0), new Vector2(1, 4));
        scene.Box("Right", new Vector2(5, 0), new Vector2(1, 4));
        // They start at y = 10, well above walls that end at y = 2, so the first two steps log
        // nothing.
        var balls = new[] { scene.Ball("A", new Vector2(0, 10)), scene.Ball("B", new Vector2(2, 10)), scene.Ball("C", new Vector2(4, 10)) };
        var logs = balls.Select(b => b.GameObject.AddComponent<ContactLog>()).ToArray();
        scene.Steps(2);

        // Every one touches a wall's face after the move: the first by its transform, the others by the body.
        balls[0].Transform.Position = new Vector3(-4.2f, 0, 0);
        // The right edge lands at 4.7, past the face at 4.5. This ball and the next are 2 apart on
        // y, so they meet the wall and not each other.
        balls[1].Position = new Vector2(4.2f, 1);
        balls[2].Position = new Vector2(4.2f, -1);
        scene.Steps(1);

        // One entry each at step 3: several bodies moved between the same two steps must not hide
        // one another's contacts.
        Assert.Equal(["CollisionEnter:Left@3"], logs[0].Entries);
        Assert.Equal(["CollisionEnter:Right@3"], logs[1].Entries);
        Assert.Equal(["CollisionEnter:Right@3"], logs[2].Entries);
    }

    [Fact]
    public void A_listener_inherited_from_a_base_class_or_added_while_touching_hears_the_contact()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("Zone", Vector2.Zero, new Vector2(4, 4), trigger: true);
        // Its own class declares no callbacks, so a search for listeners that looked only there
        // would miss it.
        var inherited = zone.GameObject.AddComponent<InheritedLog>();
        var mover = scene.Ball("Mover", Vector2.Zero);
        scene.Steps(2);
        // Nothing on the mover listened when the contact began.
        var late = mover.GameObject.AddComponent<ContactLog>();
        scene.Steps(2);

        Assert.Equal(["TriggerEnter:Mover@1", "TriggerStay:Mover@2", "TriggerStay:Mover@3", "TriggerStay:Mover@4"], inherited.Entries);
        // A listener added during a contact starts with the stay of the next step; no enter is
        // made up for it.
        Assert.Equal(["TriggerStay:Zone@3", "TriggerStay:Zone@4"], late.Entries);
    }

    /// <summary>Overrides nothing itself: every callback comes from the class it derives from.</summary>
    private sealed class InheritedLog : ContactLogBase;

    private class ContactLogBase : Behaviour
    {
        public List<string> Entries { get; } = new();

        protected internal override void OnTriggerEnter2D(Collider2D other) => Entries.Add($"TriggerEnter:{other.Name}@{Engine.Physics.StepCount}");

        protected internal override void OnTriggerStay2D(Collider2D other) => Entries.Add($"TriggerStay:{other.Name}@{Engine.Physics.StepCount}");
    }
}
