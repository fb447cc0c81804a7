/*
 * Tests the monster that the stick steers, alone in a small engine without a level or a round.
 * Arena builds the monster from parts; a test sets the stick, lets time pass and reads the walk,
 * attack and notKilling flags, the body's velocity and the animator. Only the kill test adds a
 * real friend from the templates, to see what a touch does to both sides.
 */
using System.Numerics;
using Hushland.Game.Characters.Friends;
using Hushland.Game.Characters.Looks;
using Hushland.Game.Content.Templates;
using Hushland.Game.Shared;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;
using Hushland.Testing;

namespace Hushland.Game.Tests.Characters.Friends;

[Collection("GameSingletons")]
public class BluePlayerTests
{
    /// <summary>
    /// Owns the engine and a hand-built monster with two circles: a solid one of radius 0.7 that
    /// touches, and a trigger of radius 3 that senses who is near. Disposing it disposes the
    /// engine.
    /// </summary>
    private sealed class Arena : IDisposable
    {
        public Arena()
        {
            // Play is switched on through the shared static flag, as there is no round here to do
            // it.
            StaticData.IsPlay = true;
            Engine = TestEngines.Create(new EngineOptions { ContentRoot = ResourceRegistry.FindContentRoot(), InMemoryStorage = true, Seed = 5 });
            Runner = new HeadlessRunner(Engine);
            var root = Engine.CreateObject("BluePlayer");
            root.Tag = "Enemy";
            var body = root.AddComponent<Rigidbody2D>();
            body.LinearDrag = 2f;
            body.FixedRotation = true;
            root.AddComponent<CircleCollider2D>().Radius = 0.7f;
            var sight = root.AddComponent<CircleCollider2D>();
            sight.Radius = 3f;
            sight.IsTrigger = true;
            var visual = new GameObject("Visual", root.Transform);
            Monster = root.AddComponent<BluePlayer>();
            Monster.Body = body;
            Monster.animator = visual.AddComponent<Animator>();
            Runner.StepFrame();
        }

        public Engine Engine { get; }

        public HeadlessRunner Runner { get; }

        public BluePlayer Monster { get; }

        /// <summary>
        /// The stick stays where it was put after the time has passed, so a test that wants the
        /// monster to stop must steer with zero.
        /// </summary>
        public void Steer(Vector2 stick, double seconds)
        {
            Engine.Input.Set(stick, []);
            Runner.StepSeconds(seconds);
        }

        public void Dispose() => Engine.Dispose();
    }

    [Fact]
    public void Letting_go_of_the_stick_stops_the_walk_and_the_push_and_keeps_the_facing()
    {
        using var a = new Arena();
        a.Steer(new Vector2(-1, 0), 0.5);
        Assert.True(a.Monster.walk);
        // Facing left is a mirrored x scale: -0.7 with the size unchanged. It must survive letting
        // go of the stick, as checked again at the end.
        Assert.Equal(new Vector3(-0.7f, 0.7f, 0.7f), a.Monster.animator!.Transform.LocalScale);
        var moving = a.Monster.Body!.Velocity.Length();

        a.Steer(Vector2.Zero, 0.5);
        Assert.False(a.Monster.walk);
        Assert.False(a.Monster.animator.GetBool(CharacterAnimations.Walk));
        // A drag of 2 over half a second leaves roughly e^-1, or 0.37, of the speed, so staying
        // under half shows that no push is left.
        Assert.True(a.Monster.Body.Velocity.Length() < moving * 0.5f, "no force: it only slows down");
        Assert.Equal(new Vector3(-0.7f, 0.7f, 0.7f), a.Monster.animator.Transform.LocalScale);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Walking_with_a_player_tagged_object_inside_its_trigger_is_running(bool someoneInside, bool running)
    {
        using var a = new Arena();
        var other = a.Engine.CreateObject("Someone");
        other.Tag = "Player";
        // At 2 units the other object lies within the trigger's radius of 3; at 12 it stays
        // outside throughout the short walk.
        other.Transform.Position = someoneInside ? new Vector3(2f, 0, 0) : new Vector3(12f, 0, 0);
        other.AddComponent<CircleCollider2D>().Radius = 0.3f;
        a.Steer(new Vector2(0, 1), 0.3);
        Assert.Equal(someoneInside, a.Monster.attack);
        Assert.Equal(running, a.Monster.animator!.GetBool(CharacterAnimations.Run));
    }

    [Theory]
    [InlineData(1.4f)]
    [InlineData(-1.4f)]
    public void Touching_a_friend_kills_it_holds_it_in_front_and_rests_five_seconds(float side)
    {
        using var a = new Arena();
        // Both template sets must be registered before the friend and its look can be instantiated
        // by path.
        FriendTemplate.Register(a.Engine.Resources);
        LookTemplates.Register(a.Engine.Resources);
        var friendObject = a.Engine.Resources.Instantiate(FriendTemplate.Path, new Vector3(side, 0, 0));
        var friend = friendObject.GetComponent<Friend>()!;
        friend.Init(new Hushland.Game.Data.FriendObj { skinId = "skin2" }, a.Engine.Resources.Instantiate("Friends/skin2"), 0);

        // The stick is set without Steer, so that the run stops in the very frame of the death and
        // the hold is measured before anything moves on.
        a.Engine.Input.Set(new Vector2(MathF.Sign(side), 0), []);
        Assert.True(a.Runner.RunUntil(() => friend.state == StateFriend.Die, 1), "the monster never reached the friend");

        Assert.False(a.Monster.notKilling);
        var held = friend.Transform.Position - a.Monster.Transform.Position;
        // The friend ends at (1, 0.25) from the monster when touched on the right, and at (-1,
        // -0.25) on the left.
        Assert.Equal(MathF.Sign(side) * 1f, held.X, 3);
        Assert.Equal(MathF.Sign(side) * 0.25f, held.Y, 3);
        Assert.Equal(side > 0 ? -0.7f : 0.7f, friend.Look!.LocalScale.X);
        // With its colliders off, the resting monster cannot touch a second friend; they must come
        // back together with notKilling after five seconds.
        Assert.All(a.Monster.GameObject.GetComponentsInChildren<Collider2D>(), c => Assert.False(c.Enabled));

        a.Steer(Vector2.Zero, 5.1);
        Assert.True(a.Monster.notKilling);
        Assert.All(a.Monster.GameObject.GetComponentsInChildren<Collider2D>(), c => Assert.True(c.Enabled));
    }
}
