/*
 * Converts platform colours to XNA ones, either scaled by their clamped alpha or with alpha forced
 * to one.
 */
using Hushland.Platform.Core;

namespace Hushland.Desktop.Rendering;

/// <summary>Colour conversion for the premultiplied-alpha blending the renderer uses throughout.</summary>
internal static class XnaColor
{
    public static Microsoft.Xna.Framework.Color Premultiplied(Color c, float alpha = 1f)
    {
        var a = Math.Clamp(c.A * alpha, 0f, 1f);
        // Clamping before scaling keeps each channel at or below alpha: red 2 at alpha 0.5 gives
        // 0.5.
        return new Microsoft.Xna.Framework.Color(
            Math.Clamp(c.R, 0f, 1f) * a,
            Math.Clamp(c.G, 0f, 1f) * a,
            Math.Clamp(c.B, 0f, 1f) * a,
            a);
    }

    public static Microsoft.Xna.Framework.Color Opaque(Color c) => new(c.R, c.G, c.B, 1f);
}
