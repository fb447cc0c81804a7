using System.Numerics;

namespace Hushland.Game.Lighting;

/// <summary>
/// What a point light sees of its circle among walls: the outline of the area its rays reach before the
/// first wall, as points in angle order around the light. Rays go out a hair either side of every wall
/// end in reach (to stop at the corner and to slip past it), so the outline is exact for straight walls.
/// </summary>
/// <remarks>
/// Walls are the outlines of solids wound counter-clockwise (the solid on the left of each segment, as
/// <see cref="WallOutlines"/> gives them). A ray from outside a solid meets one of its faces turned
/// towards the light first, so the faces turned away are left out: half the segments, and the rays to
/// their ends.
/// <para>Every point is moved on along its ray by a lip (never past the light's radius): the near face of a
/// wall is lit as well as the floor in front of it, while a lip thinner than the walls keeps their far
/// side dark.</para>
/// </remarks>
public sealed class VisibilityPolygon
{
    /// <summary>Radians either side of a wall end: enough to miss it, too little to show.</summary>
    private const float Nudge = 1e-4f;

    /// <summary>
    /// Rays also go out at this many even steps round the circle, so a long wall face gets points all
    /// along it (its lip then keeps its depth between them) and a soft edge has points to fade along.
    /// </summary>
    public const int EvenRays = 64;

    private readonly List<Segment> _near = new();
    private readonly List<float> _angles = new();

    /// <summary>How far past a wall's face the light reaches (a wall's face is lit; its far side is not).</summary>
    public float Lip { get; set; } = 0.4f;

    /// <summary>
    /// Fills <paramref name="outline"/> (cleared first) with the lit area of a light of <paramref name="radius"/>
    /// at <paramref name="origin"/> among <paramref name="walls"/>. With no wall in reach it is the
    /// square round the circle, which lights the whole circle.
    /// </summary>
    public void Compute(Vector2 origin, float radius, IReadOnlyList<Segment> walls, List<Vector2> outline)
    {
        outline.Clear();
        _near.Clear();
        _angles.Clear();
        if (!(radius > 0f))
        {
            return;
        }
        // The square round the circle bounds every ray, so each one ends somewhere.
        var r = radius * 1.01f;
        Span<Vector2> box = [origin + new Vector2(-r, -r), origin + new Vector2(r, -r), origin + new Vector2(r, r), origin + new Vector2(-r, r)];
        for (var i = 0; i < 4; i++)
        {
            _near.Add(new Segment(box[i], box[(i + 1) % 4]));
            AddAngles(box[i] - origin);
        }
        for (var i = 0; i < EvenRays; i++)
        {
            _angles.Add(-MathF.PI + i * MathF.Tau / EvenRays);
        }
        // A wall end beyond the square's corners is out of reach: a ray to it would end on the square.
        var reach = 2f * r * r;
        // An index loop: a foreach over the read-only list would box an enumerator each light a frame.
        for (var i = 0; i < walls.Count; i++)
        {
            var w = walls[i];
            if (!Touches(w, origin, r) || Cross(origin - w.A, w.B - w.A) <= 0f)
            {
                continue; // out of reach, or a face turned away from the light
            }
            _near.Add(w);
            AddEnd(w.A - origin, reach);
            AddEnd(w.B - origin, reach);
        }
        _angles.Sort();
        var last = float.NaN;
        foreach (var angle in _angles)
        {
            if (angle - last < Nudge * 0.25f)
            {
                continue; // the same ray twice: two walls ending at one corner
            }
            last = angle;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var (t, wall) = Nearest(origin, dir);
            // A wall's face is lit a little way in; the edge of the light's square is where light ends anyway.
            outline.Add(origin + dir * (wall ? t + Lip : t));
        }
    }

    /// <summary>True when <paramref name="p"/> lies inside the outline (even-odd rule).</summary>
    public static bool Contains(IReadOnlyList<Vector2> outline, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = outline.Count - 1; i < outline.Count; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }
        return inside;
    }

    private void AddAngles(Vector2 offset)
    {
        var a = MathF.Atan2(offset.Y, offset.X);
        _angles.Add(a - Nudge);
        _angles.Add(a + Nudge);
    }

    private void AddEnd(Vector2 offset, float reach)
    {
        if (offset.LengthSquared() <= reach)
        {
            AddAngles(offset);
        }
    }

    /// <summary>Distance along the ray to the nearest segment it meets, and whether that is a wall (not the square).</summary>
    private (float Distance, bool Wall) Nearest(Vector2 origin, Vector2 dir)
    {
        var best = float.PositiveInfinity;
        var wall = false;
        for (var i = 0; i < _near.Count; i++)
        {
            var s = _near[i];
            var e = s.B - s.A;
            var denom = Cross(dir, e);
            if (MathF.Abs(denom) < 1e-9f)
            {
                continue; // parallel: the ray runs along it or misses it
            }
            var w = s.A - origin;
            var t = Cross(w, e) / denom;
            var u = Cross(w, dir) / denom;
            if (t >= 0f && u >= -1e-5f && u <= 1f + 1e-5f && t < best)
            {
                best = t;
                wall = i >= 4; // the square's four sides come first
            }
        }
        return (best, wall);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>True when the segment's box overlaps the square of half side <paramref name="r"/> round the origin.</summary>
    private static bool Touches(Segment s, Vector2 origin, float r) =>
        MathF.Max(s.A.X, s.B.X) >= origin.X - r && MathF.Min(s.A.X, s.B.X) <= origin.X + r
        && MathF.Max(s.A.Y, s.B.Y) >= origin.Y - r && MathF.Min(s.A.Y, s.B.Y) <= origin.Y + r;
}
