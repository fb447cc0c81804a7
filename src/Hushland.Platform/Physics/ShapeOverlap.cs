using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Hushland.Platform.Physics;

/// <summary>
/// Exact overlap tests between circles and convex polygons placed by body transforms. Triggers and
/// circle queries use these rather than the library's distance search, which allocates on every call.
/// Shapes that only touch count as overlapping.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Test(Shape a, in ATransform xa, Shape b, in ATransform xb)
    {
        switch (a)
        {
            case CircleShape circle:
                return CircleTouches(ToWorld(xa, circle.Position), circle.Radius, b, xb);
            case PolygonShape polygon when b is CircleShape circle:
                return PolygonCircle(polygon, xa, ToWorld(xb, circle.Position), circle.Radius);
            case PolygonShape polygon when b is PolygonShape other:
                return Polygons(polygon, xa, other, xb);
            default:
                return false;
        }
    }

    /// <summary>True when the circle of <paramref name="radius"/> at <paramref name="centre"/> (world) overlaps the placed shape.</summary>
    public static bool CircleTouches(Vector2 centre, float radius, Shape shape, in ATransform xf) => shape switch
    {
        CircleShape circle => Vector2.DistanceSquared(centre, ToWorld(xf, circle.Position)) <= Square(radius + circle.Radius),
        PolygonShape polygon => PolygonCircle(polygon, xf, centre, radius),
        _ => false,
    };

    /// <summary>The radius of the largest circle about the shape's centre that fits inside it.</summary>
    public static float InnerRadius(Shape shape)
    {
        switch (shape)
        {
            case CircleShape circle:
                return circle.Radius;
            case PolygonShape polygon:
                var centre = polygon.MassData.Centroid.ToNumerics();
                var inner = float.PositiveInfinity;
                for (var i = 0; i < polygon.Vertices.Count; i++)
                {
                    inner = MathF.Min(inner, Vector2.Dot(polygon.Normals[i].ToNumerics(), polygon.Vertices[i].ToNumerics() - centre));
                }
                return inner;
            default:
                return 0f;
        }
    }

    private static bool PolygonCircle(PolygonShape polygon, in ATransform xf, Vector2 centre, float radius)
    {
        // Work in the polygon's frame: find the edge the centre lies farthest outside of.
        var c = ToLocal(xf, centre);
        var vertices = polygon.Vertices;
        var normals = polygon.Normals;
        var count = vertices.Count;
        var best = 0;
        var separation = float.NegativeInfinity;
        for (var i = 0; i < count; i++)
        {
            var s = Vector2.Dot(normals[i].ToNumerics(), c - vertices[i].ToNumerics());
            if (s > radius)
            {
                return false;
            }
            if (s > separation)
            {
                separation = s;
                best = i;
            }
        }
        if (separation <= 0)
        {
            return true; // the centre is inside
        }
        // Outside one edge by less than the radius: near its ends the closest point is the corner.
        var v1 = vertices[best].ToNumerics();
        var v2 = vertices[best + 1 < count ? best + 1 : 0].ToNumerics();
        if (Vector2.Dot(c - v1, v2 - v1) <= 0)
        {
            return Vector2.DistanceSquared(c, v1) <= radius * radius;
        }
        if (Vector2.Dot(c - v2, v1 - v2) <= 0)
        {
            return Vector2.DistanceSquared(c, v2) <= radius * radius;
        }
        return true;
    }

    /// <summary>Separating-axis test: convex polygons overlap unless some edge normal of either separates them.</summary>
    private static bool Polygons(PolygonShape a, in ATransform xa, PolygonShape b, in ATransform xb) =>
        !SeparatedByEdgeOf(a, xa, b, xb) && !SeparatedByEdgeOf(b, xb, a, xa);

    private static bool SeparatedByEdgeOf(PolygonShape a, in ATransform xa, PolygonShape b, in ATransform xb)
    {
        var bVertices = b.Vertices;
        Span<Vector2> others = stackalloc Vector2[bVertices.Count];
        for (var j = 0; j < others.Length; j++)
        {
            others[j] = ToLocal(xa, ToWorld(xb, bVertices[j]));
        }
        var vertices = a.Vertices;
        var normals = a.Normals;
        for (var i = 0; i < vertices.Count; i++)
        {
            var n = normals[i].ToNumerics();
            var v = vertices[i].ToNumerics();
            var nearest = float.PositiveInfinity;
            foreach (var o in others)
            {
                nearest = MathF.Min(nearest, Vector2.Dot(n, o - v));
            }
            if (nearest > 0)
            {
                return true;
            }
        }
        return false;
    }

    private static Vector2 ToWorld(in ATransform xf, AVector2 local) => new(
        xf.q.R * local.X - xf.q.i * local.Y + xf.p.X,
        xf.q.i * local.X + xf.q.R * local.Y + xf.p.Y);

    private static Vector2 ToLocal(in ATransform xf, Vector2 world)
    {
        var d = new Vector2(world.X - xf.p.X, world.Y - xf.p.Y);
        return new Vector2(xf.q.R * d.X + xf.q.i * d.Y, -xf.q.i * d.X + xf.q.R * d.Y);
    }

    private static float Square(float x) => x * x;
}
