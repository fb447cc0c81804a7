using System.Numerics;
using Hushland.Platform.Core;
using nkast.Aether.Physics2D.Dynamics;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Hushland.Platform.Physics;

/// <summary>
/// Makes its object a physics body: forces, velocity, mass and drag move it, and every collider on the
/// object or below it (down to the next rigid body) moves with it.
/// </summary>
/// <remarks>
/// Between the game and the body: before each physics step a transform that was moved (directly, by a
/// tween or by a parent) teleports its body there, keeping its velocity; after the step the body writes
/// its position, and its rotation unless <see cref="FixedRotation"/>, back into the transform. Bodies do
/// not sleep. An inactive object's body takes no part in the simulation.
/// </remarks>
public sealed class Rigidbody2D : Component
{
    /// <summary>
    /// A dynamic body that may move farther in one step than this share of its thinnest solid collider
    /// (the radius of a circle, the inner radius of a polygon) is swept against what it could pass
    /// through (continuous collision). A slower one cannot get its centre past a wall's middle, so the
    /// ordinary contact pushes it back out on the side it came from; sweeping it would cost a distance
    /// search per nearby collider and step for nothing.
    /// </summary>
    private const float SweepShare = 0.5f;

    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private float _mass = 1f;
    private float _linearDrag;
    private float _angularDrag = 0.05f;
    private bool _fixedRotation;
    private bool _hasMoveTarget;
    private Vector2 _moveTarget;
    private bool _movingThisStep;
    private AVector2 _velocityBeforeMove;
    private AVector2 _pendingForce;
    private float _sweepDistance = float.PositiveInfinity;
    private bool _moved;
    private AVector2 _writtenPosition;
    private float _writtenRotation;

    internal Body Body { get; private set; } = null!;

    internal PhysicsWorld2D World { get; private set; } = null!;

    /// <summary>Position in the world's body list (for constant-time removal).</summary>
    internal int ListIndex { get; set; } = -1;

    /// <summary>This body's state for finding trigger overlaps.</summary>
    internal TriggerProbe Probe { get; } = new();

    /// <summary>Colliders whose fixtures hang on this body.</summary>
    internal List<Collider2D> Colliders { get; } = new();

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set
        {
            if (_bodyType == value)
            {
                return;
            }
            _bodyType = value;
            if (Body is not null)
            {
                Body.BodyType = ToAether(value);
                Body.IgnoreCCD = value == RigidbodyType2D.Static;
                ApplyMass();
                World.StaticsChanged();
                // Triggers are simulation fixtures on a static body and loose shapes on a moving one.
                foreach (var c in Colliders)
                {
                    if (c.IsTrigger)
                    {
                        World.MarkForBuild(c);
                    }
                }
            }
        }
    }

    /// <summary>Mass in kilograms (at least a small positive amount); spread over the colliders' area.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = value > 1e-4f ? value : 1e-4f;
            ApplyMass();
        }
    }

    /// <summary>
    /// Linear drag: each physics step the velocity is divided by (1 + step × drag), so a constant force F
    /// settles at the speed F / (mass × drag).
    /// </summary>
    public float LinearDrag
    {
        get => _linearDrag;
        set => _linearDrag = value > 0 ? value : 0;
    }

    /// <summary>Angular drag, applied to the spin like <see cref="LinearDrag"/> to the velocity.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = value > 0 ? value : 0;
    }

    /// <summary>Contacts and forces never turn the body (characters keep upright).</summary>
    public bool FixedRotation
    {
        get => _fixedRotation;
        set
        {
            if (_fixedRotation == value)
            {
                return;
            }
            _fixedRotation = value;
            if (Body is not null)
            {
                Body.FixedRotation = value;
                ApplyMass();
            }
        }
    }

    /// <summary>Linear velocity in units per second (zero for a static body).</summary>
    public Vector2 Velocity
    {
        get => Body.LinearVelocity.ToNumerics();
        set => Body.LinearVelocity = value.ToAether();
    }

    /// <summary>Spin in degrees per second, counter-clockwise; always 0 with <see cref="FixedRotation"/>.</summary>
    public float AngularVelocity
    {
        get => Body.AngularVelocity * AetherMath.RadToDeg;
        set
        {
            if (!_fixedRotation)
            {
                Body.AngularVelocity = value * AetherMath.DegToRad;
            }
        }
    }

    /// <summary>The body's world position; setting it teleports the body and its transform at once.</summary>
    public Vector2 Position
    {
        get => Body.Position.ToNumerics();
        set
        {
            Body.SetTransform(value.ToAether(), Body.Rotation);
            Body.Awake = true;
            Transform.Position = new Vector3(value, Transform.Position.Z);
            _writtenPosition = Body.Position;
        }
    }

    /// <summary>The body's world rotation in degrees; setting it turns the body and its transform at once.</summary>
    public float Rotation
    {
        get => Body.Rotation * AetherMath.RadToDeg;
        set
        {
            Body.SetTransform(Body.Position, value * AetherMath.DegToRad);
            Body.Awake = true;
            Transform.Rotation = value;
            _writtenRotation = Body.Rotation;
        }
    }

    /// <summary>
    /// Adds a force in world axes. A <see cref="ForceMode2D.Force"/> acts during the next physics step
    /// (forces added before one step add up); an impulse changes the velocity at once. Only dynamic
    /// bodies respond.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        var f = force.ToAether();
        var centre = Body.WorldCenter;
        if (mode == ForceMode2D.Impulse)
        {
            Body.ApplyLinearImpulse(ref f, ref centre);
        }
        else
        {
            Body.ApplyForce(ref f, ref centre);
            _pendingForce += f;
        }
    }

    /// <summary>Adds a force given in the body's own axes (turned by its rotation); see <see cref="AddForce"/>.</summary>
    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) =>
        AddForce(Body.GetWorldVector(force.ToAether()).ToNumerics(), mode);

    /// <summary>Adds a torque (counter-clockwise positive) for the next physics step.</summary>
    public void AddTorque(float torque) => Body.ApplyTorque(torque);

    /// <summary>
    /// Moves the body to <paramref name="position"/> during the next physics step, sweeping through the
    /// space between so that it pushes and touches what lies there (unlike <see cref="Position"/>). The
    /// velocity it had is restored after that step. The move is limited to 2 units per step.
    /// </summary>
    public void MovePosition(Vector2 position)
    {
        _moveTarget = position;
        _hasMoveTarget = true;
    }

    internal override void OnAttached()
    {
        World = Engine.Physics;
        var p = Transform.Position;
        Body = World.CreateBody(new AVector2(p.X, p.Y), Transform.Rotation * AetherMath.DegToRad, ToAether(_bodyType));
        Body.Tag = this;
        Body.SleepingAllowed = false;
        // Sweeps are decided per moving body (see SweepShare), never by what it hits.
        Body.IgnoreCCD = _bodyType == RigidbodyType2D.Static;
        Body.FixedRotation = _fixedRotation;
        // Woken by OnHierarchyActiveChanged when the object is (or becomes) active.
        Body.Enabled = false;
        Transform.Moved += OnTransformMoved;
        World.Register(this);
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active)
        {
            Body.Enabled = true;
            Place();
        }
        else
        {
            Body.Enabled = false;
        }
    }

    internal override void OnDetached()
    {
        Transform.Moved -= OnTransformMoved;
        World.Unregister(this);
    }

    /// <summary>
    /// The colliders' fixtures changed: the library recomputed the mass from their area, so set ours
    /// again, and find the distance per step beyond which the body needs sweeping.
    /// </summary>
    internal void FixturesChanged()
    {
        ApplyMass();
        var thinnest = float.PositiveInfinity;
        foreach (var collider in Colliders)
        {
            if (collider.IsTrigger)
            {
                continue;
            }
            foreach (var fixture in collider.Fixtures)
            {
                thinnest = MathF.Min(thinnest, ShapeOverlap.InnerRadius(fixture.Shape));
            }
        }
        _sweepDistance = SweepShare * thinnest;
    }

    /// <summary>
    /// Before a step: follow a moved transform, set this step's damping and any move target. A moved
    /// body is placed without looking for its new contacts; the world does that once for all of them
    /// (true when this body was placed).
    /// </summary>
    internal bool BeforeStep(float dt)
    {
        if (!Body.Enabled)
        {
            return false;
        }
        var placed = false;
        if (_moved || Transform.HasChanged)
        {
            Place(findContacts: false);
            placed = true;
        }
        Body.LinearDamping = StepDamping(_linearDrag, dt);
        Body.AngularDamping = StepDamping(_angularDrag, dt);
        if (_hasMoveTarget)
        {
            _hasMoveTarget = false;
            _movingThisStep = true;
            _velocityBeforeMove = Body.LinearVelocity;
            Body.LinearVelocity = (_moveTarget.ToAether() - Body.Position) * (1f / dt);
            Body.LinearDamping = 0;
        }
        if (Body.BodyType == AetherBodyType.Dynamic)
        {
            // The speed this step will have, forces included.
            var velocity = Body.LinearVelocity + _pendingForce * (dt / _mass);
            Body.IsBullet = velocity.LengthSquared() * dt * dt > _sweepDistance * _sweepDistance;
        }
        return placed;
    }

    /// <summary>After a step: write the simulated pose back into the transform.</summary>
    internal void AfterStep()
    {
        _pendingForce = AVector2.Zero;
        if (_movingThisStep)
        {
            _movingThisStep = false;
            Body.LinearVelocity = _velocityBeforeMove;
        }
        if (!Body.Enabled)
        {
            return;
        }
        var position = Body.Position;
        var rotation = Body.Rotation;
        if (position != _writtenPosition || (!_fixedRotation && rotation != _writtenRotation))
        {
            var transform = Transform;
            // Child colliders move with the body: its write must not look like a move of theirs.
            foreach (var c in Colliders)
            {
                c.ChangedBeforeBodyWrite = c.Transform.HasChanged;
            }
            transform.Position = new Vector3(position.X, position.Y, transform.Position.Z);
            if (!_fixedRotation)
            {
                transform.Rotation = rotation * AetherMath.RadToDeg;
            }
            foreach (var c in Colliders)
            {
                if (!c.ChangedBeforeBodyWrite)
                {
                    c.Transform.HasChanged = false;
                }
            }
            _writtenPosition = position;
            _writtenRotation = rotation;
            CollidersMoved();
        }
        // The transform now says what the body says: no teleport next step.
        Transform.HasChanged = false;
    }

    private void OnTransformMoved(Transform transform)
    {
        if (!World.WritingBack)
        {
            _moved = true;
        }
    }

    /// <summary>Teleports the body to its transform, keeping its velocity.</summary>
    private void Place(bool findContacts = true)
    {
        _moved = false;
        var p = Transform.Position;
        var position = new AVector2(p.X, p.Y);
        var rotation = Transform.Rotation * AetherMath.DegToRad;
        if (findContacts)
        {
            Body.SetTransform(ref position, rotation);
        }
        else
        {
            World.ForecastMove(Body, position, rotation);
            Body.SetTransformIgnoreContacts(ref position, rotation);
        }
        Body.Awake = true;
        CollidersMoved();
        if (_bodyType == RigidbodyType2D.Static)
        {
            World.StaticsChanged();
        }
        _writtenPosition = position;
        _writtenRotation = rotation;
    }

    /// <summary>
    /// Looks for the new contacts of every body placed without it: setting the pose it already has
    /// makes the simulation search its broad phase once, which covers all the bodies moved before.
    /// </summary>
    internal void FindNewContacts()
    {
        var position = Body.Position;
        Body.SetTransform(ref position, Body.Rotation);
    }

    /// <summary>Queries on the layers of this body's colliders may now find something else.</summary>
    private void CollidersMoved()
    {
        foreach (var c in Colliders)
        {
            World.LayerTouched(c.GameObject.Layer);
        }
    }

    private void ApplyMass()
    {
        if (Body is null || Body.BodyType != AetherBodyType.Dynamic)
        {
            return;
        }
        // The library derived mass and inertia from the shapes' area; scale both to the wanted mass so the
        // centre of mass and the way the body turns still follow its shapes.
        var derivedMass = Body.Mass;
        var derivedInertia = Body.Inertia;
        Body.Mass = _mass;
        if (!_fixedRotation && derivedInertia > 0 && derivedMass > 0)
        {
            Body.Inertia = derivedInertia * (_mass / derivedMass);
        }
    }

    /// <summary>
    /// The library damps each step by v ← v·(1 − dt·d). Choosing d = drag / (1 + dt·drag) makes that
    /// exactly v ← v / (1 + dt·drag), the convention our drag values are written for.
    /// </summary>
    private static float StepDamping(float drag, float dt) => drag / (1f + dt * drag);

    private static AetherBodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => AetherBodyType.Kinematic,
        RigidbodyType2D.Static => AetherBodyType.Static,
        _ => AetherBodyType.Dynamic,
    };
}
