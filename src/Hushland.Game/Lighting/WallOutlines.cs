using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Game.Lighting;

/// <summary>
/// The outlines of a scene's walls as straight segments: every solid collider without a rigid body on
/// the given layers, switched on and on an active object. A door that opened (its collider is off) is
/// no wall. Each solid's outline is wound counter-clockwise, the solid on the left of every segment.
/// </summary>
public static class WallOutlines
{
    /// <summary>Sides of the polygon a round collider is taken for.</summary>
    public const int CircleSides = 12;

    public static void Collect(Engine engine, int layerMask, List<Segment> into)
    {
        into.Clear();
        foreach (var c in engine.FindObjectsOfType<Collider2D>())
        {
            if (c.IsTrigger || !c.Enabled || !c.GameObject.ActiveInHierarchy || ((layerMask >> c.GameObject.Layer) & 1) == 0
                || c.GameObject.GetComponentInParent<Rigidbody2D>() is not null)
            {
                continue;
            }
            var t = c.Transform;
            switch (c)
            {
                case BoxCollider2D box:
                    {
                        var h = box.Size * 0.5f;
                        AddLoop(t, into, box.Offset + new Vector2(-h.X, -h.Y), box.Offset + new Vector2(h.X, -h.Y), box.Offset + new Vector2(h.X, h.Y), box.Offset + new Vector2(-h.X, h.Y));
                        break;
                    }
                case PolygonCollider2D polygon:
                    {
                        var points = polygon.Points;
                        for (var i = 0; i < points.Length; i++)
                        {
                            points[i] += polygon.Offset;
                        }
                        AddLoop(t, into, points);
                        break;
                    }
                case CircleCollider2D circle:
                    {
                        var scale = t.LossyScale;
                        var radius = circle.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
                        var centre = t.TransformPoint(circle.Offset);
                        var loop = new Vector2[CircleSides];
                        for (var i = 0; i < CircleSides; i++)
                        {
                            var a = i * MathF.Tau / CircleSides;
                            loop[i] = centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
                        }
                        for (var i = 0; i < CircleSides; i++)
                        {
                            into.Add(new Segment(loop[i], loop[(i + 1) % CircleSides]));
                        }
                        break;
                    }
            }
        }
    }

    private static void AddLoop(Transform t, List<Segment> into, params Vector2[] local)
    {
        var world = new Vector2[local.Length];
        var area = 0f;
        for (var i = 0; i < local.Length; i++)
        {
            world[i] = t.TransformPoint(local[i]);
        }
        for (var i = 0; i < world.Length; i++)
        {
            var a = world[i];
            var b = world[(i + 1) % world.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        // Authored clockwise, or turned over by a mirroring scale: walked the other way round.
        if (area < 0f)
        {
            Array.Reverse(world);
        }
        for (var i = 0; i < world.Length; i++)
        {
            into.Add(new Segment(world[i], world[(i + 1) % world.Length]));
        }
    }
}
