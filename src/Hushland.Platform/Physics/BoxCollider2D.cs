/*
 * Turns a size and offset into four corners, which the base class maps into body space as a
 * polygon; a new size only marks the shape for rebuilding.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Hushland.Platform.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on <see cref="Collider2D.Offset"/>, turned and scaled with its transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set
        {
            if (_size == value)
            {
                return;
            }
            _size = value;
            ShapeChanged();
        }
    }

    private protected override void AddShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        var half = _size * 0.5f;
        // Negated so that a NaN size, like a zero or negative one, adds no shape.
        if (!(half.X > 0 && half.Y > 0))
        {
            return;
        }
        Span<Vector2> corners =
        [
            Offset + new Vector2(-half.X, -half.Y),
            Offset + new Vector2(half.X, -half.Y),
            Offset + new Vector2(half.X, half.Y),
            Offset + new Vector2(-half.X, half.Y),
        ];
        // A mirroring scale reverses the corner order; AddPolygon winds it counter-clockwise
        // again.
        AddPolygon(corners, toBody, shapes);
    }
}
