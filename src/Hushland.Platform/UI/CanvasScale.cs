using System.Numerics;

namespace Hushland.Platform.UI;

/// <summary>The one canvas-scale formula shared by every screen, the loading panel and the host.</summary>
public static class CanvasScale
{
    /// <summary>The reference resolution every canvas is authored for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    /// <summary>
    /// Scale factor for a <paramref name="width"/> × <paramref name="height"/> screen: the width ratio
    /// while the longer side is less than twice the shorter, the height ratio for longer screens.
    /// 1920×1080 → 1; 1280×720 → 0.6667; 2340×1080 → 1 (height); 1080×1920 → 0.5625.
    /// A screen with no area (a minimised window) gives 1.
    /// </summary>
    public static float GetScale(float width, float height, Vector2 reference)
    {
        var longer = (int)MathF.Max(width, height);
        var shorter = (int)MathF.Min(width, height);
        if (shorter <= 0 || reference.X <= 0 || reference.Y <= 0)
        {
            return 1f;
        }
        var m = longer / shorter < 2 ? 0f : 1f;
        return MathF.Pow(width / reference.X, 1f - m) * MathF.Pow(height / reference.Y, m);
    }

    /// <summary><see cref="GetScale(float, float, Vector2)"/> against 1920×1080.</summary>
    public static float GetScale(float width, float height) => GetScale(width, height, ReferenceResolution);
}
