using Hushland.Platform.Core;

namespace Hushland.Platform.Tweening;

/// <summary>Anything with a tint a tween can change.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
