/*
 * Sets how TextMesh text is aligned; TextMesh starts at Center, though the enum's zero value is
 * Left.
 */
namespace Hushland.Platform.Rendering;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
