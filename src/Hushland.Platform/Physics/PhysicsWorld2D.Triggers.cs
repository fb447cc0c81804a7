using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Hushland.Platform.Physics;

// Trigger overlaps. The simulation is told to make no contacts with triggers at all (its own overlap
// test for them allocates on every contact and step); they are found here after each step instead,
// with the exact tests of ShapeOverlap. Every moving (dynamic or kinematic) body checks its fixtures
// against the static fixtures near it, cached per body, and against the other moving bodies. So a
// trigger pair needs at least one moving body, and a kinematic trigger does notice static colliders.
public sealed partial class PhysicsWorld2D
{
    /// <summary>How far beyond a body its cache of nearby static fixtures reaches.</summary>
    private const float NearbyMargin = 1f;

    private readonly QueryReportFixtureDelegate _nearbyCallback;
    private readonly List<Rigidbody2D> _moving = new();
    private TriggerProbe? _gathering;
    private int _staticGeneration;

    /// <summary>Something static changed (built, removed, moved, switched): nearby caches must be gathered again.</summary>
    internal void StaticsChanged() => _staticGeneration++;

    /// <summary>The simulation's contact filter: solid pairs only.</summary>
    private static bool SolidContactsOnly(Fixture a, Fixture b) => !a.IsSensor && !b.IsSensor;

    private void FindTriggerOverlaps()
    {
        _moving.Clear();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rigidbody = _bodies[i];
            if (rigidbody.Body.Enabled && rigidbody.BodyType != RigidbodyType2D.Static && GatherOwn(rigidbody))
            {
                _moving.Add(rigidbody);
            }
        }

        for (var i = 0; i < _moving.Count; i++)
        {
            var probe = _moving[i].Probe;
            var bounds = probe.Bounds;
            if (probe.NearbyGeneration != _staticGeneration || probe.NearbyForTrigger != probe.HasTrigger || !probe.NearbyBox.Contains(ref bounds))
            {
                GatherNearby(probe);
            }
            // A solid fixture of ours can only be in a trigger pair with a static trigger.
            var own = CollectionsMarshal.AsSpan(probe.Own);
            var sensors = CollectionsMarshal.AsSpan(probe.NearbySensors);
            var solids = CollectionsMarshal.AsSpan(probe.NearbySolids);
            for (var k = 0; k < own.Length; k++)
            {
                ref readonly var mine = ref own[k];
                for (var s = 0; s < sensors.Length; s++)
                {
                    TestTriggerPair(in mine, in sensors[s]);
                }
                if (mine.IsSensor)
                {
                    for (var s = 0; s < solids.Length; s++)
                    {
                        TestTriggerPair(in mine, in solids[s]);
                    }
                }
            }
        }

        // Moving against moving: few bodies, so every pair, with their bounds as a first test.
        for (var i = 0; i < _moving.Count; i++)
        {
            var a = _moving[i].Probe;
            var boundsA = a.Bounds;
            for (var j = i + 1; j < _moving.Count; j++)
            {
                var b = _moving[j].Probe;
                var boundsB = b.Bounds;
                if ((!a.HasTrigger && !b.HasTrigger) || !AABB.TestOverlap(ref boundsA, ref boundsB))
                {
                    continue;
                }
                var ownA = CollectionsMarshal.AsSpan(a.Own);
                var ownB = CollectionsMarshal.AsSpan(b.Own);
                for (var k = 0; k < ownA.Length; k++)
                {
                    for (var m = 0; m < ownB.Length; m++)
                    {
                        TestTriggerPair(in ownA[k], in ownB[m]);
                    }
                }
            }
        }
    }

    /// <summary>Collects the body's participating fixtures with their boxes; false when it has none.</summary>
    private static bool GatherOwn(Rigidbody2D rigidbody)
    {
        var probe = rigidbody.Probe;
        probe.Own.Clear();
        probe.HasTrigger = false;
        rigidbody.Body.GetTransform(out var pose);
        var bounds = default(AABB);
        var colliders = rigidbody.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.Participating)
            {
                continue;
            }
            var fixtures = collider.Fixtures;
            for (var k = 0; k < fixtures.Count; k++)
            {
                AddOwn(probe, collider, fixtures[k].Shape, fixtures[k].IsSensor, pose, ref bounds);
            }
            var loose = collider.LooseShapes;
            for (var k = 0; k < loose.Count; k++)
            {
                AddOwn(probe, collider, loose[k], isSensor: true, pose, ref bounds);
            }
        }
        probe.Bounds = bounds;
        return probe.Own.Count > 0;
    }

    private static void AddOwn(TriggerProbe probe, Collider2D collider, Shape shape, bool isSensor, ATransform pose, ref AABB bounds)
    {
        shape.ComputeAABB(out var box, ref pose, 0);
        if (probe.Own.Count == 0)
        {
            bounds = box;
        }
        else
        {
            bounds.Combine(ref box);
        }
        probe.Own.Add(new FixtureRef(collider, shape, isSensor, pose, box));
        probe.HasTrigger |= isSensor;
    }

    private void GatherNearby(TriggerProbe probe)
    {
        var reach = new AVector2(NearbyMargin, NearbyMargin);
        var box = new AABB(probe.Bounds.LowerBound - reach, probe.Bounds.UpperBound + reach);
        probe.NearbyBox = box;
        probe.NearbyGeneration = _staticGeneration;
        probe.NearbyForTrigger = probe.HasTrigger;
        probe.NearbySensors.Clear();
        probe.NearbySolids.Clear();
        _gathering = probe;
        _world.QueryAABB(_nearbyCallback, ref box);
        _gathering = null;
    }

    private bool OnNearbyFixture(Fixture fixture)
    {
        var probe = _gathering!;
        // A body without triggers only cares about static triggers.
        if (fixture.Body.BodyType == AetherBodyType.Static
            && fixture.Tag is Collider2D collider
            && (probe.HasTrigger || fixture.IsSensor))
        {
            fixture.Body.GetTransform(out var pose);
            fixture.Shape.ComputeAABB(out var box, ref pose, 0);
            (fixture.IsSensor ? probe.NearbySensors : probe.NearbySolids).Add(new FixtureRef(collider, fixture.Shape, fixture.IsSensor, pose, box));
        }
        return true;
    }

    private void TestTriggerPair(in FixtureRef a, in FixtureRef b)
    {
        if (!(a.IsSensor || b.IsSensor))
        {
            return; // solid pairs are the simulation's
        }
        var boxA = a.Box;
        var boxB = b.Box;
        if (!AABB.TestOverlap(ref boxA, ref boxB)
            || !b.Collider.Participating
            || ((_layerMasks[a.Collider.GameObject.Layer] >> b.Collider.GameObject.Layer) & 1) == 0)
        {
            return;
        }
        // Another piece of the same two colliders may have been found already.
        var key = ContactPair.KeyOf(a.Collider, b.Collider);
        var pair = PairOf(key);
        if ((pair is { Ended: false } && pair.SeenStep == StepCount) || !ShapeOverlap.Test(a.Shape, a.Pose, b.Shape, b.Pose))
        {
            return;
        }
        Touch(key, pair, a.Collider, b.Collider, isTrigger: true, contact: null);
    }
}
