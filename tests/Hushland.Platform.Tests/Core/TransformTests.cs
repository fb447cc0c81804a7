/*
 * Checks how transforms combine through a hierarchy: world and local values, reparenting, sibling
 * order and mirrored scale. Each test builds its own engine, sets local or world values on a small
 * tree and reads back the other side. The expected numbers follow from scaling first, then
 * rotating, then adding the parent's position.
 */
using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, because rotation through sines and cosines leaves small float errors
    /// that exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_follows_parent_translation_rotation_and_scale()
    {
        var (engine, _) = TestEngine.Create();
        var parent = engine.CreateObject("P").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("C", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);

        // Scale turns (1, 0) into (2, 0), the 90 degree turn makes that (0, 2), and the parent
        // adds 10 on x.
        Near(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90, child.Rotation, 3);

        child.Position = new Vector3(0, 0, 0);
        // The inverse path: the offset from the parent is (-10, 0), turned back by 90 degrees it
        // is (0, 10), and halved by the scale (0, 5).
        Near(new Vector3(0, 5, 0), child.LocalPosition);

        parent.Position = new Vector3(20, 0, 0); // the cached world value must follow a parent move
        Near(new Vector3(10, 0, 0), child.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_world_or_local_position(bool worldPositionStays)
    {
        var (engine, _) = TestEngine.Create();
        var a = engine.CreateObject("A").Transform;
        a.Position = new Vector3(5, 5, 0);
        var b = engine.CreateObject("B").Transform;
        b.Position = new Vector3(1, 2, 0);

        b.SetParent(a, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(1, 2, 0), b.Position);
            // Staying put in the world means the local value absorbs the parent's offset: 1 - 5 =
            // -4 and 2 - 5 = -3.
            Near(new Vector3(-4, -3, 0), b.LocalPosition);
        }
        else
        {
            Near(new Vector3(6, 7, 0), b.Position);
            Near(new Vector3(1, 2, 0), b.LocalPosition);
        }
        Assert.Same(a, b.Parent);
        // A parented object must leave the scene's root list, or it would be reachable twice.
        Assert.DoesNotContain(b.GameObject, engine.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Children_keep_their_order_and_sibling_index_can_move_them()
    {
        var (engine, _) = TestEngine.Create();
        var root = engine.CreateObject("Root").Transform;
        var names = new[] { "a", "b", "c" };
        foreach (var n in names)
        {
            _ = new GameObject(n, root);
        }
        Assert.Equal("b", root.GetChild(1).Name);

        root.GetChild(2).SetAsFirstSibling();
        Assert.Equal(["c", "a", "b"], root.Children.Select(c => c.Name));
        Assert.Equal(0, root.Find("c")!.GetSiblingIndex());
        Assert.Throws<ArgumentOutOfRangeException>(() => root.GetChild(3));
        // A parent placed under its own child would close a loop, so the call is refused.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(root.GetChild(0)));
    }

    [Fact]
    public void Mirrored_scale_flips_points_but_not_the_parent_position()
    {
        var (engine, _) = TestEngine.Create();
        var body = engine.CreateObject("Body").Transform;
        body.Position = new Vector3(3, 0, 0);
        var visual = new GameObject("Visual", body).Transform;
        visual.LocalScale = new Vector3(-0.7f, 0.7f, 0.7f);
        var hand = new GameObject("Hand", visual).Transform;
        hand.LocalPosition = new Vector3(1, 0, 0);

        // The mirror acts on the hand's local offset alone: 3 + 1 * -0.7 = 2.3.
        Near(new Vector3(2.3f, 0, 0), hand.Position);
        Near(new Vector3(-0.7f, 0.7f, 0.7f), hand.LossyScale);
    }
}
