using System.Numerics;
using Hushland.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Transform = Hushland.Platform.Core.Transform;

namespace Hushland.Platform.Physics;

/// <summary>
/// The engine's 2D physics: rigid bodies, colliders, contact callbacks and queries. World units are
/// metres for the simulation; keep bodies near one unit in size, and note that no body moves faster
/// than 2 units per physics step (100 units per second at the default step).
/// </summary>
/// <remarks>
/// <para>Each fixed step: pending collider shapes are built, moved transforms teleport their bodies and
/// static colliders, the simulation advances, bodies write their poses back to their transforms, and
/// then the contact callbacks run.</para>
/// <para>Contacts are tracked per pair of colliders. A pair enters in the step it first overlaps, stays
/// in every later step it still overlaps, and exits in the first step it does not. A collider that is
/// disabled, whose object is deactivated, or that is destroyed (with or without its object) exits all its
/// pairs in the next physics step. A pair is a trigger pair when either collider is a trigger (two
/// triggers do report each other). A solid contact needs at least one dynamic body; a trigger pair
/// needs at least one dynamic or kinematic body; two static colliders never touch.</para>
/// <para>Callbacks go to every behaviour, enabled or not, of each collider's object and, when the
/// collider sits on a child of its rigid body, of the rigid body's object as well; only objects that are
/// active and not destroyed receive them. Order within a step: exits, then enters, then stays.</para>
/// </remarks>
public sealed partial class PhysicsWorld2D : IEngineSystem
{
    /// <summary>A layer mask that selects every layer.</summary>
    public const int AllLayers = -1;

    private readonly Engine _engine;

    // Characters that slide along walls and push each other, never stacks of boxes: half the library's
    // default solver passes settle every contact here, and the solver was a third of the step.
    private SolverIterations _iterations = new()
    {
        VelocityIterations = 4,
        PositionIterations = 2,
        TOIVelocityIterations = 8,
        TOIPositionIterations = 20,
        AutoClearForces = true,
    };
    /// <summary>The longest move per step that is forecast in the broad phase.</summary>
    private const float MaxForecast = 1f;

    private readonly World _world;
    private readonly int[] _layerMasks = new int[32];
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Collider2D> _pendingBuild = new();
    private readonly List<Transform> _syncedTransforms = new();
    private readonly List<Collider2D> _movedColliders = new();
    private int _nextColliderId = 1;
    private Body? _sharedStatic;

    internal PhysicsWorld2D(Engine engine)
    {
        _engine = engine;
        _world = new World(AVector2.Zero);
        _world.ContactManager.ContactFilter = SolidContactsOnly;
        Array.Fill(_layerMasks, AllLayers);
        _rayCallback = OnRayFixture;
        _pointCallback = OnPointFixture;
        _circleCallback = OnCircleFixture;
        _boxCallback = OnBoxFixture;
        _nearbyCallback = OnNearbyFixture;
    }

    /// <summary>World gravity in units per second squared; zero for the top-down game.</summary>
    public Vector2 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToAether();
    }

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each other (or collide again).</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (GetIgnoreLayerCollision(a, b) == ignore)
        {
            return;
        }
        if (ignore)
        {
            _layerMasks[a] &= ~(1 << b);
            _layerMasks[b] &= ~(1 << a);
        }
        else
        {
            _layerMasks[a] |= 1 << b;
            _layerMasks[b] |= 1 << a;
        }
        foreach (var c in _colliders)
        {
            var layer = c.GameObject.Layer;
            if (layer == a || layer == b)
            {
                c.ApplyFilter();
            }
        }
    }

    /// <summary>True when layers <paramref name="a"/> and <paramref name="b"/> do not collide.</summary>
    public bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (_layerMasks[a] & (1 << b)) == 0;
    }

    void IEngineSystem.OnFixedStep(float dt) => Step(dt);

    /// <summary>One physics step of <paramref name="dt"/> seconds, then its contact callbacks.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0))
        {
            return;
        }
        StepCount++;
        var profiler = _engine.Profiler;
        var mark = profiler is null ? 0 : FrameProfiler.Now();
        Flush();
        SyncMovedTransforms(dt);
        mark = FrameProfiler.Lap(profiler, "physics: sync", mark);
        _world.Step(dt, ref _iterations);
        mark = FrameProfiler.Lap(profiler, "physics: simulation", mark);
        // The bodies' own writes are not moves to follow next step.
        WritingBack = true;
        try
        {
            for (var i = 0; i < _bodies.Count; i++)
            {
                _bodies[i].AfterStep();
            }
        }
        finally
        {
            WritingBack = false;
        }
        UpdateContacts();
        mark = FrameProfiler.Lap(profiler, "physics: contacts and triggers", mark);
        DeliverContacts();
        FrameProfiler.Lap(profiler, "physics: callbacks", mark);
    }

    /// <summary>Builds the shapes of colliders that changed since the last step or query.</summary>
    internal void Flush()
    {
        if (_pendingBuild.Count == 0)
        {
            return;
        }
        for (var i = 0; i < _pendingBuild.Count; i++)
        {
            var c = _pendingBuild[i];
            c.BuildPending = false;
            if (c.IsDestroyed)
            {
                continue;
            }
            try
            {
                c.Build();
            }
            catch (Exception e)
            {
                // A shape the library rejects leaves this collider without one, not the world without physics.
                c.ReleaseFixtures();
                _engine.Log.Exception(e, $"{c} shape");
            }
        }
        _pendingBuild.Clear();
    }

    internal int CollisionMaskOf(int layer) => _layerMasks[layer];

    /// <summary>True while bodies write their simulated poses into their transforms.</summary>
    internal bool WritingBack { get; private set; }

    /// <summary>A collider's transform (or one above it) moved: follow it before the next step.</summary>
    internal void ColliderMoved(Collider2D collider)
    {
        if (!WritingBack && !collider.MoveQueued)
        {
            collider.MoveQueued = true;
            _movedColliders.Add(collider);
        }
    }

    internal void Register(Collider2D collider)
    {
        collider.Id = _nextColliderId++;
        collider.ListIndex = _colliders.Count;
        _colliders.Add(collider);
        MarkForBuild(collider);
        if (collider.Transform.HasChanged)
        {
            ColliderMoved(collider); // moved before it was watched; following it also clears the flag
        }
    }

    internal void Unregister(Collider2D collider)
    {
        collider.Release(this);
        RemoveAt(_colliders, collider.ListIndex, static (c, i) => c.ListIndex = i);
        collider.ListIndex = -1;
    }

    internal void MarkForBuild(Collider2D collider)
    {
        if (!collider.BuildPending)
        {
            collider.BuildPending = true;
            _pendingBuild.Add(collider);
        }
    }

    internal void Register(Rigidbody2D rigidbody)
    {
        rigidbody.ListIndex = _bodies.Count;
        _bodies.Add(rigidbody);
        // Colliders already below this object now belong to the new body.
        foreach (var c in rigidbody.GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            MarkForBuild(c);
        }
    }

    internal void Unregister(Rigidbody2D rigidbody)
    {
        // Its colliders fall back to an ancestor's body or become static.
        for (var i = rigidbody.Colliders.Count - 1; i >= 0; i--)
        {
            var c = rigidbody.Colliders[i];
            c.DetachFromOwner();
            MarkForBuild(c);
        }
        rigidbody.Colliders.Clear();
        RemoveBody(rigidbody.Body);
        RemoveAt(_bodies, rigidbody.ListIndex, static (b, i) => b.ListIndex = i);
        rigidbody.ListIndex = -1;
    }

    internal Body CreateBody(AVector2 position, float rotation, BodyType type) => _world.CreateBody(position, rotation, type);

    /// <summary>
    /// Before a body is moved to <paramref name="position"/>: its broad-phase boxes are moved there
    /// first with the move itself as the displacement, so they are fattened in the direction of travel.
    /// A body a tween walks along is moved this way every step; without the forecast its boxes would
    /// be taken out of the tree and put back every other step.
    /// </summary>
    internal void ForecastMove(Body body, AVector2 position, float rotation)
    {
        var displacement = position - body.Position;
        if (displacement.LengthSquared() > MaxForecast * MaxForecast)
        {
            return; // a jump, not a walk: nothing to forecast
        }
        var pose = new ATransform(position, rotation);
        var broadPhase = _world.ContactManager.BroadPhase;
        foreach (var fixture in body.FixtureList)
        {
            var proxies = fixture.Proxies;
            for (var i = 0; i < fixture.ProxyCount; i++)
            {
                fixture.Shape.ComputeAABB(out var box, ref pose, proxies[i].ChildIndex);
                broadPhase.MoveProxy(proxies[i].ProxyId, ref box, displacement);
            }
        }
    }

    /// <summary>The body of every static collider that has not moved since it was built.</summary>
    internal Body SharedStaticBody => _sharedStatic ??= CreateStaticBody();

    /// <summary>A body for static colliders. It never asks for sweeps itself: fast dynamic bodies do (see <see cref="Rigidbody2D"/>).</summary>
    internal Body CreateStaticBody()
    {
        var body = _world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
        body.IgnoreCCD = true;
        return body;
    }

    internal void RemoveBody(Body body)
    {
        if (body.World == _world)
        {
            _world.Remove(body);
        }
    }

    /// <summary>
    /// Moved colliders first move their static bodies or re-pose under their rigid body, then moved
    /// bodies teleport; the flags are cleared only afterwards so several colliders on one object all see the move.
    /// </summary>
    private void SyncMovedTransforms(float dt)
    {
        for (var i = 0; i < _movedColliders.Count; i++)
        {
            var c = _movedColliders[i];
            c.MoveQueued = false;
            if (c.IsDestroyed)
            {
                continue;
            }
            c.SyncPose();
            var transform = c.Transform;
            if (c.Owner?.Transform != transform)
            {
                _syncedTransforms.Add(transform);
            }
        }
        _movedColliders.Clear();
        Rigidbody2D? placed = null;
        for (var i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i].BeforeStep(dt))
            {
                placed = _bodies[i];
            }
        }
        // One search of the broad phase for the new contacts of every body placed above.
        placed?.FindNewContacts();
        foreach (var t in _syncedTransforms)
        {
            t.HasChanged = false;
        }
        _syncedTransforms.Clear();
    }

    private static void RemoveAt<T>(List<T> list, int index, Action<T, int> setIndex)
    {
        if (index < 0 || index >= list.Count)
        {
            return;
        }
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), $"layer {layer} is outside 0..31");
        }
    }
}
