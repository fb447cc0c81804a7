using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Hushland.Platform.Physics;

// Ray casts and overlap queries. A layer mask has bit i set for layer i; disabled colliders and colliders
// on inactive objects are never found.
public sealed partial class PhysicsWorld2D
{
    /// <summary>Rays longer than this are cut to it; the library needs a finite segment.</summary>
    private const float MaxRayLength = 100_000f;

    private readonly RayCastReportFixtureDelegate _rayCallback;
    private readonly QueryReportFixtureDelegate _pointCallback;
    private readonly QueryReportFixtureDelegate _circleCallback;
    private readonly QueryReportFixtureDelegate _boxCallback;
    private bool _boxFound;
    private float _probeRadius;
    private int _queryStamp;
    private int _queryMask;
    private Collider2D? _rayCollider;
    private AVector2 _rayPoint;
    private AVector2 _rayNormal;
    private float _rayFraction;
    private AVector2 _queryPoint;
    private List<Collider2D>? _queryResults;

    /// <summary>
    /// The nearest solid collider on a layer of <paramref name="layerMask"/> that the ray from
    /// <paramref name="origin"/> along <paramref name="direction"/> meets within <paramref name="distance"/>;
    /// null when there is none. Triggers are never hit. A ray that starts inside a collider hits it at
    /// distance 0, with the normal facing back along the ray.
    /// </summary>
    public RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        Flush();
        var lengthSquared = direction.LengthSquared();
        var unit = lengthSquared > 1e-12f ? direction / MathF.Sqrt(lengthSquared) : Vector2.Zero;

        var inside = FindColliderAt(origin, layerMask);
        if (inside is not null)
        {
            return new RaycastHit2D(inside, origin, -unit, 0f, 0f);
        }
        if (unit == Vector2.Zero || !(distance > 0))
        {
            return null;
        }

        var length = MathF.Min(distance, MaxRayLength);
        _queryMask = layerMask;
        _rayCollider = null;
        _rayFraction = 1f;
        _world.RayCast(_rayCallback, origin.ToAether(), (origin + unit * length).ToAether());
        var hit = _rayCollider;
        _rayCollider = null;
        if (hit is null)
        {
            return null;
        }
        return new RaycastHit2D(hit, _rayPoint.ToNumerics(), _rayNormal.ToNumerics(), _rayFraction * length, _rayFraction);
    }

    /// <summary>
    /// False when no solid collider on a layer of <paramref name="layerMask"/> comes near the box from
    /// <paramref name="min"/> to <paramref name="max"/>, so every ray cast inside it misses: one cheap
    /// look before several rays in the same small area. True means a ray there may hit.
    /// </summary>
    public bool MayHitInBox(Vector2 min, Vector2 max, int layerMask = AllLayers)
    {
        Flush();
        _queryMask = layerMask;
        _boxFound = false;
        var box = new AABB(Vector2.Min(min, max).ToAether(), Vector2.Max(min, max).ToAether());
        _world.QueryAABB(_boxCallback, ref box);
        return _boxFound;
    }

    /// <summary>
    /// Every collider on a layer of <paramref name="layerMask"/> that overlaps the circle, triggers
    /// included, each once, in no particular order.
    /// </summary>
    public Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
    {
        var results = new List<Collider2D>();
        OverlapCircleAll(point, radius, results, layerMask);
        return results.ToArray();
    }

    /// <summary>Like <see cref="OverlapCircleAll(Vector2, float, int)"/>, filling <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers)
    {
        Flush();
        results.Clear();
        radius = MathF.Max(radius, 0f);
        _queryStamp++;
        _queryMask = layerMask;
        _queryResults = results;
        _queryPoint = point.ToAether();
        _probeRadius = radius;
        var reach = new AVector2(radius, radius);
        var box = new AABB(_queryPoint - reach, _queryPoint + reach);
        _world.QueryAABB(_circleCallback, ref box);
        // Triggers on moving bodies are not in the simulation's broad phase: test them here.
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (!body.Body.Enabled)
            {
                continue;
            }
            foreach (var collider in body.Colliders)
            {
                if (collider.LooseShapes.Count == 0 || collider.QueryStamp == _queryStamp
                    || ((layerMask >> collider.GameObject.Layer) & 1) == 0 || !collider.Participating)
                {
                    continue;
                }
                body.Body.GetTransform(out var pose);
                foreach (var shape in collider.LooseShapes)
                {
                    if (ShapeOverlap.CircleTouches(point, radius, shape, pose))
                    {
                        collider.QueryStamp = _queryStamp;
                        results.Add(collider);
                        break;
                    }
                }
            }
        }
        _queryResults = null;
        return results.Count;
    }

    /// <summary>The first solid collider on the mask whose shape contains <paramref name="point"/>, or null.</summary>
    private Collider2D? FindColliderAt(Vector2 point, int layerMask)
    {
        _queryMask = layerMask;
        _queryPoint = point.ToAether();
        _rayCollider = null;
        var epsilon = new AVector2(1e-4f, 1e-4f);
        var box = new AABB(_queryPoint - epsilon, _queryPoint + epsilon);
        _world.QueryAABB(_pointCallback, ref box);
        var found = _rayCollider;
        _rayCollider = null;
        return found;
    }

    /// <summary>Only enabled colliders on active objects, on the mask's layers, and (unless wanted) no triggers.</summary>
    private static Collider2D? Accept(Fixture fixture, int layerMask, bool includeTriggers)
    {
        if (fixture.Tag is not Collider2D collider
            || (!includeTriggers && collider.IsTrigger)
            || ((layerMask >> collider.GameObject.Layer) & 1) == 0
            || !collider.Participating)
        {
            return null;
        }
        return collider;
    }

    private float OnRayFixture(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        var collider = Accept(fixture, _queryMask, includeTriggers: false);
        if (collider is null)
        {
            return -1f; // not this one: the ray goes on as if it were not there
        }
        if (fraction < _rayFraction || _rayCollider is null)
        {
            _rayCollider = collider;
            _rayPoint = point;
            _rayNormal = normal;
            _rayFraction = fraction;
        }
        return fraction; // clip the ray here: only nearer fixtures are reported from now on
    }

    private bool OnPointFixture(Fixture fixture)
    {
        var collider = Accept(fixture, _queryMask, includeTriggers: false);
        if (collider is not null && fixture.TestPoint(ref _queryPoint))
        {
            _rayCollider = collider;
            return false; // found one: stop
        }
        return true;
    }

    private bool OnBoxFixture(Fixture fixture)
    {
        _boxFound = Accept(fixture, _queryMask, includeTriggers: false) is not null;
        return !_boxFound; // one is enough
    }

    private bool OnCircleFixture(Fixture fixture)
    {
        var collider = Accept(fixture, _queryMask, includeTriggers: true);
        if (collider is null || collider.QueryStamp == _queryStamp)
        {
            return true;
        }
        fixture.Body.GetTransform(out var bodyTransform);
        if (ShapeOverlap.CircleTouches(_queryPoint.ToNumerics(), _probeRadius, fixture.Shape, bodyTransform))
        {
            collider.QueryStamp = _queryStamp;
            _queryResults!.Add(collider);
        }
        return true;
    }
}
