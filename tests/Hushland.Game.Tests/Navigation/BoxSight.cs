using System.Numerics;
using Hushland.Game.Navigation;


namespace Hushland.Game.Tests.Navigation;

/// <summary>
/// Sight among rectangles, with the physics world's ray rules: a ray that starts inside a wall is
/// blocked, a ray of no length or direction is otherwise clear, and a wall is met anywhere along the
/// ray's length. Counts the rays; the version is bumped by whoever moves the walls.
/// </summary>
internal sealed class BoxSight : ISightQuery
{
    public List<SightBox> Boxes { get; } = new();

    public int Version { get; set; }

    public int Rays { get; private set; }

    public BoxSight Add(SightBox box)
    {
        Boxes.Add(box);
        Version++;
        return this;
    }

    /// <summary>Switches a wall and bumps the version, as a door would.</summary>
    public void Toggle(int index)
    {
        Boxes[index].Enabled = !Boxes[index].Enabled;
        Version++;
    }

    public bool Blocked(Vector2 origin, Vector2 direction, float distance)
    {
        Rays++;
        foreach (var box in Boxes)
        {
            if (box.Enabled && Inside(box.ToLocal(origin), box.Half))
            {
                return true;
            }
        }
        var lengthSquared = direction.LengthSquared();
        if (lengthSquared <= 1e-12f || !(distance > 0))
        {
            return false;
        }
        var unit = direction / MathF.Sqrt(lengthSquared);
        foreach (var box in Boxes)
        {
            if (box.Enabled && Crosses(box.ToLocal(origin), SightBox.Rotate(unit, -box.Angle), distance, box.Half))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Inside(Vector2 p, Vector2 half) => MathF.Abs(p.X) <= half.X && MathF.Abs(p.Y) <= half.Y;

    /// <summary>Slab test of the segment o + t·u, 0 ≤ t ≤ length, against the box -half..half.</summary>
    private static bool Crosses(Vector2 o, Vector2 u, float length, Vector2 half)
    {
        var enter = 0f;
        var leave = length;
        return Slab(o.X, u.X, half.X, ref enter, ref leave) && Slab(o.Y, u.Y, half.Y, ref enter, ref leave);
    }

    private static bool Slab(float o, float u, float half, ref float enter, ref float leave)
    {
        if (MathF.Abs(u) < 1e-9f)
        {
            return MathF.Abs(o) <= half;
        }
        var t1 = (-half - o) / u;
        var t2 = (half - o) / u;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }
        enter = MathF.Max(enter, t1);
        leave = MathF.Min(leave, t2);
        return enter <= leave;
    }
}
