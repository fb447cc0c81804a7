using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Hushland.Platform.Physics;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>; scaled by the larger axis of the transform's scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (_radius == value)
            {
                return;
            }
            _radius = value;
            ShapeChanged();
        }
    }

    private protected override void AddShapes(in Matrix3x2 toBody, List<Shape> shapes)
    {
        // A circle stays a circle: under a non-uniform scale it takes the larger axis.
        var scaleX = new Vector2(toBody.M11, toBody.M12).Length();
        var scaleY = new Vector2(toBody.M21, toBody.M22).Length();
        var radius = _radius * MathF.Max(scaleX, scaleY);
        if (!(radius > 0))
        {
            return;
        }
        var centre = Vector2.Transform(Offset, toBody);
        shapes.Add(new CircleShape(radius, ShapeDensity) { Position = centre.ToAether() });
    }
}
