using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>
/// The input receiver of a canvas: while it is enabled, pointer input can hit the graphics that
/// belong to its canvas; disabled, the canvas lets every touch through to whatever lies below.
/// A canvas without one never takes input.
/// </summary>
public sealed class GraphicRaycaster : Behaviour
{
}
