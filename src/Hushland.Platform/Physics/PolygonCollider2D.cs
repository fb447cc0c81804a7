using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Hushland.Platform.Physics;

/// <summary>
/// A simple polygon (convex or not) through <see cref="Points"/>, shifted by <see cref="Collider2D.Offset"/>
/// and turned and scaled with its transform. A concave outline is split into convex pieces that act as one
/// collider. Fewer than three points make no shape.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [];

    /// <summary>The outline in the object's local space, in either winding order. Setting it copies the array.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            _points = value is null ? [] : (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    private protected override void AddShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        if (_points.Length < 3)
        {
            return;
        }
        Span<Vector2> outline = _points.Length <= 64 ? stackalloc Vector2[_points.Length] : new Vector2[_points.Length];
        for (var i = 0; i < _points.Length; i++)
        {
            outline[i] = _points[i] + Offset;
        }
        AddPolygon(outline, toBody, shapes);
    }
}
