using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Platform.Tests.Physics;

public class QueryTests
{
    private const int SightMask = 8194;    // layers 1 and 13
    private const int ObstacleMask = 8192; // layer 13
    private const int HintMask = 2048;     // layer 11

    // A near wall at x = 4..5 on the given layer, a far wall at x = 9..10 on layer 13; the ray runs along +x.
    [Theory]
    [InlineData(1, false, SightMask, 4f)]
    [InlineData(1, false, ObstacleMask, 9f)]
    [InlineData(13, false, ObstacleMask, 4f)]
    [InlineData(0, false, SightMask, 9f)]
    [InlineData(13, true, ObstacleMask, 9f)] // a trigger never blocks a ray
    public void A_ray_stops_at_the_nearest_collider_on_its_mask(int nearLayer, bool nearIsTrigger, int mask, float expectedDistance)
    {
        var scene = new PhysicsScene();
        var near = scene.Box("Near", new Vector2(4.5f, 0), new Vector2(1, 4), nearLayer, nearIsTrigger);
        var far = scene.Box("Far", new Vector2(9.5f, 0), new Vector2(1, 4), layer: 13);

        var hit = scene.World.Raycast(new Vector2(0, 0.5f), new Vector2(2, 0), 20f, mask);

        Assert.NotNull(hit);
        Assert.Same(expectedDistance < 5 ? near : far, hit.Value.Collider);
        Assert.Equal(expectedDistance, hit.Value.Distance, 1e-3);
        Assert.Equal(expectedDistance / 20f, hit.Value.Fraction, 1e-4);
        Assert.Equal(new Vector2(expectedDistance, 0.5f), hit.Value.Point);
        Assert.Equal(-1f, hit.Value.Normal.X, 1e-4);
    }

    [Fact]
    public void A_ray_misses_beyond_its_length_and_ignores_switched_off_colliders()
    {
        var scene = new PhysicsScene();
        var near = scene.Box("Near", new Vector2(4.5f, 0), new Vector2(1, 4), layer: 13);
        var far = scene.Box("Far", new Vector2(9.5f, 0), new Vector2(1, 4), layer: 13);

        Assert.Null(scene.World.Raycast(Vector2.Zero, Vector2.UnitX, 3.9f, ObstacleMask));

        near.Enabled = false;
        Assert.Same(far, scene.World.Raycast(Vector2.Zero, Vector2.UnitX, 20f, ObstacleMask)?.Collider);

        far.GameObject.SetActive(false);
        Assert.Null(scene.World.Raycast(Vector2.Zero, Vector2.UnitX, 20f, ObstacleMask));
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_hits_it_at_distance_zero()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("Wall", Vector2.Zero, new Vector2(2, 2), layer: 13);
        scene.Box("Post", new Vector2(1.5f, 0), new Vector2(0.5f, 0.5f), layer: 13); // on the way out
        scene.Box("Hint", new Vector2(0.5f, 0), new Vector2(3, 3), layer: 11);       // holds the origin, off the mask

        var hit = scene.World.Raycast(new Vector2(0.5f, 0), Vector2.UnitX, 10f, ObstacleMask);

        Assert.Same(wall, hit?.Collider);
        Assert.Equal(0f, hit!.Value.Distance);
        Assert.Equal(-Vector2.UnitX, hit.Value.Normal);
        // With no direction only the start counts.
        Assert.Same(wall, scene.World.Raycast(new Vector2(0.5f, 0), Vector2.Zero, 10f, ObstacleMask)?.Collider);
        Assert.Null(scene.World.Raycast(new Vector2(5, 5), Vector2.Zero, 10f, ObstacleMask));
        // From outside, the post is the first thing met.
        Assert.Equal("Post", scene.World.Raycast(new Vector2(1.1f, 0), Vector2.UnitX, 10f, ObstacleMask)?.Collider.Name);
    }

    // A wall at x = 4..5 on layer 13; a box that takes in part of it must answer yes, and no box may say
    // no where a ray inside it would hit. Triggers, other layers and switched-off walls never count.
    [Theory]
    [InlineData(0f, 3.5f, ObstacleMask, false)] // the look may answer yes a little short of a wall, never no inside it
    [InlineData(0f, 4.1f, ObstacleMask, true)]
    [InlineData(4.2f, 4.8f, ObstacleMask, true)] // wholly inside the wall
    [InlineData(0f, 8f, HintMask, false)]
    public void A_box_look_says_whether_a_ray_inside_it_may_hit(float fromX, float toX, int mask, bool expected)
    {
        var scene = new PhysicsScene();
        scene.Box("Wall", new Vector2(4.5f, 0), new Vector2(1, 4), layer: 13);
        scene.Box("Trigger", new Vector2(2f, 0), new Vector2(1, 1), layer: 11, trigger: true);

        Assert.Equal(expected, scene.World.MayHitInBox(new Vector2(fromX, -0.5f), new Vector2(toX, 0.5f), mask));
        Assert.Equal(expected, scene.World.Raycast(new Vector2(fromX, 0), Vector2.UnitX, toX - fromX, mask) is not null);
    }

    [Fact]
    public void A_box_look_passes_over_switched_off_walls()
    {
        var scene = new PhysicsScene();
        var wall = scene.Box("Wall", new Vector2(4.5f, 0), new Vector2(1, 4), layer: 13);
        Assert.True(scene.World.MayHitInBox(new Vector2(3, -1), new Vector2(6, 1), ObstacleMask));
        wall.Enabled = false;
        Assert.False(scene.World.MayHitInBox(new Vector2(3, -1), new Vector2(6, 1), ObstacleMask));
    }

    [Fact]
    public void Overlap_circle_finds_every_collider_on_the_mask_that_the_circle_touches()
    {
        var scene = new PhysicsScene();
        var inside = scene.Box("Inside", new Vector2(2, 0), new Vector2(1, 1), layer: 11);
        var trigger = scene.Box("Trigger", new Vector2(0, -2), new Vector2(1, 1), layer: 11, trigger: true);
        // Centre 3.4 away, but its edge reaches 2.9: only an exact shape test tells it in.
        var edge = scene.Box("Edge", new Vector2(0, 3.4f), new Vector2(1, 1), layer: 11);
        scene.Box("OtherLayer", new Vector2(-2, 0), new Vector2(1, 1), layer: 0);
        scene.Box("Far", new Vector2(-6, 0), new Vector2(1, 1), layer: 11);
        // Bounding boxes overlap the circle's, the circles themselves do not.
        var corner = scene.Engine.CreateObject("Corner");
        corner.Layer = 11;
        corner.Transform.Position = new Vector3(2.6f, 2.6f, 0);
        corner.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var hidden = scene.Box("Hidden", new Vector2(0, 1), new Vector2(1, 1), layer: 11);
        hidden.GameObject.SetActive(false);

        var found = scene.World.OverlapCircleAll(Vector2.Zero, 3f, HintMask);

        Assert.Equal(new[] { "Edge", "Inside", "Trigger" }, found.Select(c => c.Name).Order());
        Assert.Contains(inside, found);
        Assert.Contains(trigger, found);
        Assert.Contains(edge, found);
    }

    [Fact]
    public void Shapes_follow_the_transform_scale_and_a_concave_outline_keeps_its_notch()
    {
        var scene = new PhysicsScene();
        var ring = scene.Engine.CreateObject("Ring");
        ring.AddComponent<CircleCollider2D>().Radius = 0.5f;
        ring.Transform.LocalScale = new Vector3(2, 2, 1);
        var probe = new Vector2(0.9f, 0);
        Assert.Single(scene.World.OverlapCircleAll(probe, 0.01f));

        ring.Transform.LocalScale = Vector3.One;
        scene.Steps(1); // a rescaled transform re-shapes its collider at the next step
        Assert.Empty(scene.World.OverlapCircleAll(probe, 0.01f));

        // A static collider follows its transform, the first move and every later one.
        foreach (var x in new[] { 5f, -3f })
        {
            ring.Transform.Position = new Vector3(x, 0, 0);
            scene.Steps(1);
            Assert.Single(scene.World.OverlapCircleAll(new Vector2(x + 0.4f, 0), 0.01f));
            Assert.Empty(scene.World.OverlapCircleAll(new Vector2(x + 0.6f, 0), 0.01f));
        }

        // An L: the square 0..2 × 0..2 without its upper-right quarter.
        var ell = scene.Engine.CreateObject("Ell");
        ell.Transform.Position = new Vector3(10, 0, 0);
        ell.AddComponent<PolygonCollider2D>().Points =
            [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];
        Assert.Single(scene.World.OverlapCircleAll(new Vector2(11.5f, 0.5f), 0.01f));
        Assert.Single(scene.World.OverlapCircleAll(new Vector2(10.5f, 1.5f), 0.01f));
        Assert.Empty(scene.World.OverlapCircleAll(new Vector2(11.5f, 1.5f), 0.01f));
    }

    [Fact]
    public void A_trigger_on_a_moving_body_is_found_by_circle_queries_where_the_body_went_but_never_stops_a_ray()
    {
        var scene = new PhysicsScene();
        var body = scene.Ball("Watcher", Vector2.Zero, radius: 0.3f);
        var sight = scene.Engine.CreateObject("Sight");
        sight.Transform.SetParent(body.Transform, worldPositionStays: false);
        var circle = sight.AddComponent<CircleCollider2D>();
        circle.Radius = 3f;
        circle.IsTrigger = true;
        scene.Steps(1);
        body.Position = new Vector2(10, 0);
        scene.Steps(1);

        Assert.Contains(circle, scene.World.OverlapCircleAll(new Vector2(12.5f, 0), 0.1f));
        Assert.DoesNotContain(circle, scene.World.OverlapCircleAll(new Vector2(2.5f, 0), 0.1f));
        Assert.Null(scene.World.Raycast(new Vector2(5, 0), Vector2.UnitX, 4.5f));

        // Made static, the same trigger is found by a body that walks into it.
        body.BodyType = RigidbodyType2D.Static;
        var walker = scene.Ball("Walker", new Vector2(20, 0), radius: 0.3f);
        var log = walker.GameObject.AddComponent<ContactLog>();
        scene.Steps(1);
        walker.Position = new Vector2(12, 0);
        scene.Steps(2);
        Assert.Contains(log.Entries, e => e.StartsWith("TriggerEnter:Sight@", StringComparison.Ordinal));
    }

    [Fact]
    public void A_body_moved_by_its_transform_keeps_its_collider_and_takes_a_new_scale()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball("Ball", Vector2.Zero, radius: 0.5f);
        scene.Steps(1);

        ball.Transform.Position = new Vector3(6, 0, 0);
        scene.Steps(1);
        Assert.Single(scene.World.OverlapCircleAll(new Vector2(6.4f, 0), 0.01f));
        Assert.Empty(scene.World.OverlapCircleAll(new Vector2(0, 0), 0.01f));

        ball.Transform.LocalScale = new Vector3(2, 2, 1);
        scene.Steps(1);
        Assert.Single(scene.World.OverlapCircleAll(new Vector2(6.9f, 0), 0.01f));
    }
}
