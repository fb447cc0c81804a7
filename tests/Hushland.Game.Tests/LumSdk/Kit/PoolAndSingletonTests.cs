/*
 * Tests how shared and reused objects live: one singleton per type, the object pool, and the
 * effect spawner built on pools. Each test steps the engine a frame after setting up, because
 * filling a pool and finishing a destruction are checked only after that. Builders passed to
 * RegisterTemplate count the copies made, which is how the tests tell a reused object from a new
 * one.
 */
using System.Numerics;
using Hushland.Game.Round;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using LumSdk;

namespace Hushland.Game.Tests.LumSdk.Kit;

public class PoolAndSingletonTests
{
    private sealed class Prompt : SingletonBehaviour<Prompt>
    {
        public int Woken;

        /// <summary>
        /// The base call comes first because IsDuplicate is read straight after it; a duplicate
        /// must skip its own set-up, as its object is about to be destroyed.
        /// </summary>
        protected override void Awake()
        {
            base.Awake();
            if (!IsDuplicate)
            {
                Woken++;
            }
        }
    }

    [Fact]
    public void A_second_singleton_destroys_its_own_object_and_the_first_stays_the_instance()
    {
        using var w = new KitWorld();
        var first = w.Engine.CreateObject("First").AddComponent<Prompt>();
        var second = w.Engine.CreateObject("Second").AddComponent<Prompt>();
        w.Runner.StepFrame();
        Assert.Same(first, Prompt.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
        Assert.Equal((1, 0), (first.Woken, second.Woken));
        w.Engine.Destroy(first.GameObject);
        w.Runner.StepFrame();
        // Instance is static and outlives the world, so it has to be cleared with its object, or a
        // later test would find a dead one.
        Assert.Null(Prompt.Instance);
    }

    /// <summary>
    /// Builds a world with one pool in it. The caller must dispose the world. Made is a function
    /// because the count goes on rising after this method returns; a plain int would be frozen at
    /// its value here.
    /// </summary>
    private static (KitWorld World, LumObjectPoolManager Pool, Func<int> Made) Pool(int amountFirst, bool nullList = false)
    {
        var w = new KitWorld();
        var made = 0;
        var template = w.Engine.Resources.RegisterTemplate("Effects/Puff", r =>
        {
            made++;
            r.AddComponent<SpriteRenderer>();
        });
        var holder = w.Engine.CreateObject("Pool");
        // Kept off until all fields are set, so that the pool does not wake with no prefab or with
        // the wrong first amount.
        holder.SetActive(false);
        var pool = holder.AddComponent<LumObjectPoolManager>();
        pool.prefab = template;
        pool.amountFirst = amountFirst;
        pool.hidePosition = new Vector3(0f, -100f, 0f);
        if (nullList)
        {
            pool.pool = null;
        }
        holder.SetActive(true);
        return (w, pool, () => made);
    }

    [Fact]
    public void The_pool_parks_its_first_objects_then_lends_them_and_makes_a_fourth_when_all_are_out()
    {
        var (w, pool, made) = Pool(3);
        using var _ = w;
        w.Runner.StepFrame();
        Assert.Equal(3, made());
        Assert.All(pool.pool!, item => Assert.False(item.GameObject.ActiveSelf || item.isUsing));
        Assert.Equal(["Puff1", "Puff2", "Puff3"], pool.pool!.Select(i => i.Name));
        Assert.Equal(new Vector3(0f, -100f, 0f), pool.pool![0].Transform.LocalPosition);

        var lent = Enumerable.Range(0, 3).Select(_ => pool.BorrowObject()!).ToList();
        Assert.All(lent, o => Assert.False(o.ActiveSelf)); // borrowing leaves a parked object off
        var fourth = pool.BorrowObject()!;
        Assert.True(fourth.ActiveSelf); // a new one comes active
        Assert.Equal((4, "Puff4"), (made(), fourth.Name));
        Assert.All(pool.pool!, item => Assert.True(item.isUsing));
    }

    [Fact]
    public void Giving_back_parks_the_object_under_the_pool_and_tells_its_item()
    {
        var (w, pool, made) = Pool(1);
        using var _ = w;
        w.Runner.StepFrame();
        var o = pool.BorrowObject()!;
        var told = 0;
        o.GetComponent<LumObjectPoolItem>()!.onGiveBack.AddListener(() => told++);
        // Parent, active state, position, rotation and scale are all changed while the object is
        // out, so each one checked below must have been reset by GiveBackObject.
        o.Transform.SetParent(null);
        o.SetActive(true);
        o.Transform.Position = new Vector3(5f, 5f, 0f);
        o.Transform.LocalRotation = 30f;
        o.Transform.LocalScale = new Vector3(2f);

        pool.GiveBackObject(o);

        Assert.Equal(1, told);
        Assert.Same(pool.Transform, o.Transform.Parent);
        Assert.Equal((false, new Vector3(0f, -100f, 0f), 0f, Vector3.One), (o.ActiveSelf, o.Transform.LocalPosition, o.Transform.LocalRotation, o.Transform.LocalScale));
        Assert.Same(o, pool.BorrowObject()); // the same one goes out again
        pool.GiveBackAll();
        Assert.False(pool.pool!.Single().isUsing);
        // Two loans were served by the one object made at the start.
        Assert.Equal(1, made());
    }

    [Fact]
    public void A_pool_without_a_list_only_makes_the_list_and_a_lent_object_destroyed_elsewhere_is_forgotten()
    {
        // With a null list the first amount of 3 is ignored, yet borrowing still works and makes
        // an object on demand.
        var (w, pool, made) = Pool(3, nullList: true);
        using var _ = w;
        w.Runner.StepFrame();
        Assert.NotNull(pool.pool);
        Assert.Empty(pool.pool!);
        Assert.Equal(0, made());
        var o = pool.BorrowObject()!;
        w.Engine.Destroy(o);
        w.Runner.StepFrame();
        var again = pool.BorrowObject()!;
        Assert.NotSame(o, again);
        // The destroyed object's entry has left the list, so only the new one is counted.
        Assert.Single(pool.pool!);
    }

    [Fact]
    public void The_effect_spawner_plays_a_played_effect_again_instead_of_building_a_new_one()
    {
        using var w = new KitWorld();
        var built = 0;
        var template = w.Engine.Resources.RegisterTemplate("Effects/Splat", r =>
        {
            built++;
            var sprite = r.AddComponent<SpriteRenderer>();
            r.AddComponent(new Fade { sprite = sprite, wait = 0.2f, speed = 5f });
        });
        // The effects are set before the component is attached, so the spawner already knows them
        // when it wakes. It looks them up by the last part of the template path, "Splat".
        var spawner = w.Engine.CreateObject("Spawner").AddComponent(new ContainAssistant { effects = [template] });
        w.Runner.StepFrame();
        Assert.Equal(1, built); // the first copy is made as the level loads, switched off on the shelf
        Assert.False(spawner.PoolOf("Splat")!.pool!.Single().GameObject.ActiveInHierarchy);

        var first = spawner.GetItem("Splat", new Vector3(3f, 4f, 0f))!;
        Assert.Equal(1, built); // the first spawn plays that copy
        Assert.Equal((true, new Vector3(3f, 4f, 0f)), (first.ActiveSelf, first.Transform.Position));
        Assert.Null(first.Transform.Parent); // shown at the top of the scene, as a fresh copy would be
        // The only copy is still playing, so a second is built, which brings the count to the 2
        // checked at the end.
        var meanwhile = spawner.GetItem("Splat", Vector3.Zero)!;
        Assert.NotSame(first, meanwhile); // two at once are two objects
        w.Runner.StepSeconds(1.0);
        Assert.False(first.IsDestroyed);
        Assert.False(first.ActiveSelf); // faded out and back in its pool

        var again = spawner.GetItem("Splat", new Vector3(-1f, 0f, 0f), 90f)!;
        // Both copies are back by now, and which of them is lent first is left open.
        Assert.True(ReferenceEquals(again, first) || ReferenceEquals(again, meanwhile));
        Assert.Equal(1f, again.GetComponent<SpriteRenderer>()!.Alpha); // plays from the start again
        // Unlike the numbered Puff1 of the plain pool, the effect carries the bare name of its
        // template.
        Assert.Equal((new Vector3(-1f, 0f, 0f), 90f, "Splat"), (again.Transform.Position, again.Transform.Rotation, again.Name));
        Assert.Equal(2, built);
    }
}
