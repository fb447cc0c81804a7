using System.Numerics;
using Hushland.Platform.Core;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Hushland.Platform.Physics;

/// <summary>
/// Base of every 2D collider: a shape on its object's physics layer, solid or a trigger. A collider
/// belongs to the nearest <see cref="Rigidbody2D"/> on its object or an ancestor and moves with it;
/// without one it is static and follows its own transform. The shape is scaled by the transform's
/// scale; under a rigid body it also keeps its pose relative to the body.
/// </summary>
/// <remarks>
/// The physics shapes are (re)built lazily, at the next physics step or query, so setting several
/// properties in a row costs one rebuild.
/// </remarks>
public abstract class Collider2D : Component
{
    /// <summary>Friction of a contact surface unless a collider asks for another (the game has no materials).</summary>
    public const float DefaultFriction = 0.4f;

    /// <summary>
    /// Every shape gets the same density: the library then finds the centre of mass and the rotational
    /// inertia, and <see cref="Rigidbody2D.Mass"/> rescales them to the body's own mass.
    /// </summary>
    private protected const float ShapeDensity = 1f;

    /// <summary>Pieces smaller than this (square units) are slivers left by splitting; they are dropped.</summary>
    private const float MinPieceArea = 1e-6f;

    private readonly List<Shape> _shapeScratch = new();
    private bool _enabled = true;
    private bool _isTrigger;
    private float _friction = DefaultFriction;
    private Vector2 _offset;
    private Action<GameObject>? _layerChanged;
    private Action<Transform>? _moved;
    private bool _movesWhileStatic;
    private Vector2 _ownBodyPosition;
    private float _ownBodyRotation;
    private int _filteredLayer = -1;

    /// <summary>The physics world's fixtures for this collider (a concave polygon has several).</summary>
    internal List<Fixture> Fixtures { get; } = new();

    /// <summary>
    /// The shapes, in body space, of a trigger on a moving body. They stay out of the simulation: it
    /// never makes contacts with triggers, yet it kept these large shapes in its broad phase, moved them
    /// every step and met them in every ray; the trigger search tests them itself.
    /// </summary>
    internal List<Shape> LooseShapes { get; } = new();

    internal PhysicsWorld2D? World { get; private set; }

    /// <summary>Unique within the world; orders the two colliders of a contact.</summary>
    internal int Id { get; set; }

    /// <summary>Position in the world's collider list (for constant-time removal).</summary>
    internal int ListIndex { get; set; } = -1;

    internal bool BuildPending { get; set; }

    /// <summary>Waiting in the world's list of moved colliders.</summary>
    internal bool MoveQueued { get; set; }

    /// <summary>Scratch for <see cref="Rigidbody2D"/>: this transform's change flag before the body wrote its pose.</summary>
    internal bool ChangedBeforeBodyWrite { get; set; }

    /// <summary>Marks the colliders already gathered by the query under way.</summary>
    internal int QueryStamp { get; set; }

    /// <summary>The rigid body the fixtures hang on; kept after destruction so exit callbacks still reach its object.</summary>
    internal Rigidbody2D? Owner { get; private set; }

    /// <summary>The static body of a collider without a rigid body that has moved (the others share one).</summary>
    internal Body? OwnBody { get; private set; }

    /// <summary>Collider-local to body-local mapping the fixtures were built with (to world space on the shared static body).</summary>
    internal Matrix3x2 BuiltPose { get; private set; }

    /// <summary>A trigger reports overlaps but pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
            {
                return;
            }
            _isTrigger = value;
            // Fresh fixtures, so that the simulation drops or takes up solid contacts with them.
            ShapeChanged();
        }
    }

    /// <summary>A disabled collider takes part in no contact or query; disabling it ends its contacts.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            ApplyFilter();
        }
    }

    /// <summary>
    /// How much this surface grips what slides over it. A contact takes the geometric mean of its two
    /// surfaces, so 0 on one side makes it slide freely along anything, as a character along a wall.
    /// </summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = Math.Max(0f, value);
            foreach (var fixture in Fixtures)
            {
                fixture.Friction = _friction;
            }
        }
    }

    /// <summary>Centre of the shape in the object's local space (before scale).</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            if (_offset == value)
            {
                return;
            }
            _offset = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider moves with; null for a static collider.</summary>
    public Rigidbody2D? AttachedRigidbody
    {
        get
        {
            World?.Flush();
            return IsDestroyed ? null : Owner;
        }
    }

    /// <summary>True while the collider can touch things: enabled, on an active object, not destroyed.</summary>
    internal bool Participating => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>Adds the shapes of this collider, mapped into body space by <paramref name="toBody"/>.</summary>
    private protected abstract void AddShapes(in Matrix3x2 toBody, List<Shape> shapes);

    /// <summary>
    /// Adds a polygon given in collider space: mapped into body space, wound counter-clockwise, and
    /// split into convex pieces of at most the library's vertex limit when it is concave or large.
    /// </summary>
    private protected void AddPolygon(ReadOnlySpan<Vector2> outline, in Matrix3x2 toBody, List<Shape> shapes)
    {
        var vertices = new Vertices(outline.Length);
        foreach (var point in outline)
        {
            vertices.Add(Vector2.Transform(point, toBody).ToAether());
        }
        if (MathF.Abs(vertices.GetSignedArea()) < MinPieceArea)
        {
            Engine.Log.Warning($"{this}: polygon has no area; no shape made");
            return;
        }
        vertices.ForceCounterClockWise();
        if (vertices.Count <= Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            shapes.Add(new PolygonShape(vertices, ShapeDensity));
            return;
        }
        if (!vertices.IsSimple())
        {
            Engine.Log.Warning($"{this}: polygon outline crosses itself; using its convex hull");
            shapes.Add(new PolygonShape(vertices, ShapeDensity));
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
        {
            if (piece.Count >= 3 && piece.GetArea() >= MinPieceArea)
            {
                shapes.Add(new PolygonShape(piece, ShapeDensity));
            }
        }
    }

    /// <summary>Call when a property that defines the shape changes.</summary>
    private protected void ShapeChanged() => World?.MarkForBuild(this);

    internal override void OnAttached()
    {
        World = Engine.Physics;
        _layerChanged = _ => ApplyFilter();
        GameObject.LayerChanged += _layerChanged;
        _moved = _ => World?.ColliderMoved(this);
        Transform.Moved += _moved;
        World.Register(this);
    }

    internal override void OnHierarchyActiveChanged(bool active) => ApplyFilter();

    internal override void OnDetached()
    {
        if (_layerChanged is not null)
        {
            GameObject.LayerChanged -= _layerChanged;
        }
        if (_moved is not null)
        {
            Transform.Moved -= _moved;
        }
        World?.Unregister(this);
    }

    /// <summary>Builds the fixtures afresh on the body that owns this collider now.</summary>
    internal void Build()
    {
        var world = World!;
        ReleaseFixtures();
        var owner = GameObject.GetComponentInParent<Rigidbody2D>();
        SetOwner(owner);
        Body body;
        if (owner is not null)
        {
            RemoveOwnBody(world);
            body = owner.Body;
            BuiltPose = PoseIn(owner.Transform);
        }
        else if (!_movesWhileStatic)
        {
            // Static colliders that stay put share one body, shapes in world space: the simulation walks
            // its bodies several times a step, and a level has hundreds of walls.
            RemoveOwnBody(world);
            body = world.SharedStaticBody;
            BuiltPose = Transform.WorldMatrix;
        }
        else
        {
            OwnBody ??= world.CreateStaticBody();
            PlaceOwnBody(force: true);
            body = OwnBody;
            BuiltPose = PoseIn(Transform);
        }

        _shapeScratch.Clear();
        AddShapes(BuiltPose, _shapeScratch);
        if (_isTrigger && owner is not null && owner.BodyType != RigidbodyType2D.Static)
        {
            LooseShapes.AddRange(_shapeScratch);
            _shapeScratch.Clear();
        }
        foreach (var shape in _shapeScratch)
        {
            var fixture = body.CreateFixture(shape);
            fixture.Tag = this;
            fixture.Friction = _friction;
            fixture.IsSensor = _isTrigger;
            Fixtures.Add(fixture);
        }
        _shapeScratch.Clear();
        ApplyFilter();
        owner?.FixturesChanged();
        world.StaticsChanged();
    }

    /// <summary>Follows a moved transform: moves the static body, or rebuilds when the shape's pose or owner changed.</summary>
    internal void SyncPose()
    {
        if (BuildPending || World is null)
        {
            return;
        }
        if (Owner is { IsDestroyed: false } own && own.GameObject == GameObject)
        {
            // On its body's own object the nearest body up the tree is still this one: only a new
            // scale or flip changes the shape.
            if (!AetherMath.NearlyEqual(PoseIn(Transform), BuiltPose))
            {
                Build();
            }
            return;
        }
        if (GameObject.GetComponentInParent<Rigidbody2D>() != Owner)
        {
            Build();
            return;
        }
        if (Owner is null && OwnBody is null)
        {
            if (!AetherMath.NearlyEqual(Transform.WorldMatrix, BuiltPose))
            {
                // A static collider that moves gets a body of its own, which later moves just follow.
                _movesWhileStatic = true;
                Build();
            }
            return;
        }
        var pose = PoseIn(Owner?.Transform ?? Transform);
        if (!AetherMath.NearlyEqual(pose, BuiltPose))
        {
            Build();
            return;
        }
        PlaceOwnBody(force: false);
    }

    /// <summary>Sets the layer filter; a collider that cannot touch anything collides with no category.</summary>
    internal void ApplyFilter()
    {
        if (World is null || IsDestroyed)
        {
            return;
        }
        World.StaticsChanged();
        var on = Participating;
        var layer = GameObject.Layer;
        if (_filteredLayer >= 0 && _filteredLayer != layer)
        {
            World.LayerTouched(_filteredLayer); // queries on the old layer no longer find it
        }
        _filteredLayer = layer;
        World.LayerTouched(layer);
        var category = (Category)(1 << layer);
        var mask = on ? (Category)World.CollisionMaskOf(layer) : Category.None;
        foreach (var f in Fixtures)
        {
            f.CollisionCategories = category;
            f.CollidesWith = mask;
        }
        if (OwnBody is not null && OwnBody.Enabled != on)
        {
            // Out of the broad phase: an inactive static collider costs nothing and meets no query.
            OwnBody.Enabled = on;
            if (on)
            {
                PlaceOwnBody(force: true);
            }
        }
    }

    /// <summary>Takes the fixtures off their body (and out of the world).</summary>
    internal void ReleaseFixtures()
    {
        if ((Fixtures.Count > 0 || LooseShapes.Count > 0) && _filteredLayer >= 0)
        {
            World?.LayerTouched(_filteredLayer);
        }
        LooseShapes.Clear();
        foreach (var f in Fixtures)
        {
            if (f.Body is { World: not null } body)
            {
                body.Remove(f);
            }
        }
        Fixtures.Clear();
    }

    /// <summary>Leaves the world for good: fixtures, the static body and the owner's list.</summary>
    internal void Release(PhysicsWorld2D world)
    {
        world.StaticsChanged();
        ReleaseFixtures();
        RemoveOwnBody(world);
        if (Owner is { } owner)
        {
            owner.Colliders.Remove(this);
            if (!owner.IsDestroyed)
            {
                owner.FixturesChanged(); // its mass was spread over this shape too
            }
        }
    }

    /// <summary>Forgets the owner whose body is going away; the next build finds the new one.</summary>
    internal void DetachFromOwner()
    {
        ReleaseFixtures();
        Owner = null;
    }

    private void RemoveOwnBody(PhysicsWorld2D world)
    {
        if (OwnBody is not null)
        {
            world.RemoveBody(OwnBody);
            OwnBody = null;
        }
    }

    private void SetOwner(Rigidbody2D? owner)
    {
        if (Owner == owner)
        {
            return;
        }
        Owner?.Colliders.Remove(this);
        Owner = owner;
        owner?.Colliders.Add(this);
    }

    private void PlaceOwnBody(bool force)
    {
        if (OwnBody is null)
        {
            return;
        }
        var p = Transform.Position;
        var position = new Vector2(p.X, p.Y);
        var rotation = Transform.Rotation * AetherMath.DegToRad;
        if (!force && position == _ownBodyPosition && rotation == _ownBodyRotation)
        {
            return;
        }
        _ownBodyPosition = position;
        _ownBodyRotation = rotation;
        OwnBody.SetTransform(new AVector2(position.X, position.Y), rotation);
        World?.StaticsChanged();
        World?.LayerTouched(GameObject.Layer);
    }

    /// <summary>Maps this collider's local space into the rigid frame (position and rotation only) of <paramref name="frame"/>.</summary>
    private Matrix3x2 PoseIn(Transform frame)
    {
        var p = frame.Position;
        Matrix3x2.Invert(AetherMath.RigidFrame(new Vector2(p.X, p.Y), frame.Rotation), out var inverse);
        return Transform.WorldMatrix * inverse;
    }
}
