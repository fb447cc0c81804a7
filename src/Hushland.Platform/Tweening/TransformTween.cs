using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.Tweening;

/// <summary>
/// A transform's position, local position or scale moving to a value: one small object instead of the
/// four closures and delegates a general tween of it needs, since characters start one for every leg
/// they walk. It moves exactly as the general form would.
/// </summary>
internal sealed class TransformTween(Transform transform, TransformTween.Property property, Vector3 to) : ITweenBody
{
    /// <summary>Where it moves to; set again only while its tween is stopped (see <see cref="LegWalker"/>).</summary>
    public Vector3 To { get; set; } = to;

    public enum Property
    {
        Position,
        LocalPosition,
        LocalScale,
    }

    private Vector3 _from;

    public void Begin() => _from = property switch
    {
        Property.Position => transform.Position,
        Property.LocalPosition => transform.LocalPosition,
        _ => transform.LocalScale,
    };

    public void Apply(float eased)
    {
        var v = _from + (To - _from) * eased;
        switch (property)
        {
            case Property.Position:
                transform.Position = v;
                break;
            case Property.LocalPosition:
                transform.LocalPosition = v;
                break;
            default:
                transform.LocalScale = v;
                break;
        }
    }
}
