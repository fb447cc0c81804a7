/*
 * Answers touch and distance questions about level shapes in world units, without keeping any
 * state. The polygon test casts a ray and counts edge crossings, while the shape tests first ask
 * the shape whether it contains a point and only then look at its outline. Ellipses are handled by
 * formula, other kinds by walking their corners as a closed ring. Touching counts as a hit
 * throughout, within a small tolerance.
 */
using System.Numerics;

namespace Hushland.Game.Content.Levels;

/// <summary>Exact 2D tests the level checker needs: point in polygon, segment against shapes.</summary>
public static class LevelGeometry
{
    public static bool PolygonContains(IReadOnlyList<Vector2> poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Count - 1; i < poly.Count; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if (OnSegment(a, b, p))
            {
                return true;
            }
            // Each edge crossed by a ray towards +X flips the answer. Comparing both ends with the
            // same strict test counts a shared corner once and skips horizontal edges, so the
            // division never sees a zero height.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }

    /// <summary>True when the segment from <paramref name="a"/> to <paramref name="b"/> touches the shape.</summary>
    public static bool SegmentHits(LevelShape shape, Vector2 a, Vector2 b)
    {
        // Catches a segment lying wholly inside, which crosses no edge.
        if (shape.Contains(a) || shape.Contains(b))
        {
            return true;
        }
        if (shape.Kind == ShapeKind.Ellipse)
        {
            // Map the ellipse to the unit circle and test the segment's distance to its centre.
            var rx = Math.Max(shape.Size.X / 2, 1e-4f);
            var ry = Math.Max(shape.Size.Y / 2, 1e-4f);
            var la = LevelShape.Rotate(a - shape.Center, -shape.Rotation) / new Vector2(rx, ry);
            var lb = LevelShape.Rotate(b - shape.Center, -shape.Rotation) / new Vector2(rx, ry);
            return DistanceToSegment(Vector2.Zero, la, lb) <= 1f;
        }
        var c = shape.Corners;
        for (int i = 0, j = c.Count - 1; i < c.Count; j = i++)
        {
            if (SegmentsIntersect(a, b, c[j], c[i]))
            {
                return true;
            }
        }
        return false;
    }

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = ab.LengthSquared();
        // A zero-length segment takes t = 0, so the result is the distance to its single point.
        var t = len <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Distance from a point to a shape's boundary (0 inside).</summary>
    public static float DistanceToShape(LevelShape shape, Vector2 p)
    {
        if (shape.Contains(p))
        {
            return 0;
        }
        if (shape.Kind == ShapeKind.Ellipse)
        {
            // Close enough for clearance checks: the distance to the bounding circle of the larger radius.
            return Math.Max(0, Vector2.Distance(p, shape.Center) - Math.Max(shape.Size.X, shape.Size.Y) / 2);
        }
        var best = float.MaxValue;
        var c = shape.Corners;
        for (int i = 0, j = c.Count - 1; i < c.Count; j = i++)
        {
            best = Math.Min(best, DistanceToSegment(p, c[j], c[i]));
        }
        return best;
    }

    public static bool SegmentsIntersect(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        // Opposite signs mean the ends lie on both sides of the other line. For (0,0)-(2,2)
        // against (0,2)-(2,0), d1 = -4, d2 = 4, d3 = 4 and d4 = -4, a proper crossing.
        var d1 = Cross(q2 - q1, p1 - q1);
        var d2 = Cross(q2 - q1, p2 - q1);
        var d3 = Cross(p2 - p1, q1 - p1);
        var d4 = Cross(p2 - p1, q2 - p1);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0)))
        {
            return true;
        }
        return (d1 == 0 && OnSegment(q1, q2, p1)) || (d2 == 0 && OnSegment(q1, q2, p2))
            || (d3 == 0 && OnSegment(p1, p2, q1)) || (d4 == 0 && OnSegment(p1, p2, q2));
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The first tolerance bounds a cross product, so the sideways slack shrinks as the segment
    /// gets longer.
    /// </summary>
    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        MathF.Abs(Cross(b - a, p - a)) <= 1e-5f
        && p.X >= MathF.Min(a.X, b.X) - 1e-5f && p.X <= MathF.Max(a.X, b.X) + 1e-5f
        && p.Y >= MathF.Min(a.Y, b.Y) - 1e-5f && p.Y <= MathF.Max(a.Y, b.Y) + 1e-5f;
}
