using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>
/// A two-colour gradient over an image's mesh: <see cref="StartColor"/> at the top (vertical) or right
/// (horizontal) edge, <see cref="EndColor"/> at the other, shifted by <see cref="Offset"/>. The vertex
/// colours are replaced, not multiplied.
/// </summary>
public class LumGradient : Behaviour, IMeshModifier
{
    public enum Type
    {
        Vertical = 0,
        Horizontal = 1,
    }

#pragma warning disable IDE1006 // the package's field names
    public Type GradientType;
    public float Offset;
    public Color StartColor = Color.White;
    public Color EndColor = Color.Black;
#pragma warning restore IDE1006

    public bool IsActiveModifier => IsActiveAndEnabled;

    public void ModifyMesh(List<UIVertex> vertices)
    {
        if (!IsActiveAndEnabled || vertices.Count == 0)
        {
            return;
        }
        var horizontal = GradientType == Type.Horizontal;
        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var v in vertices)
        {
            var p = horizontal ? v.Position.X : v.Position.Y;
            min = MathF.Min(min, p);
            max = MathF.Max(max, p);
        }
        var span = max - min;
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            var p = horizontal ? v.Position.X : v.Position.Y;
            // A mesh with no height (or width) has one edge: give it the start colour rather than NaN.
            var t = span > 0f ? Math.Clamp((p - min) / span - Offset, 0f, 1f) : 1f;
            v.Color = new Color(
                EndColor.R + (StartColor.R - EndColor.R) * t,
                EndColor.G + (StartColor.G - EndColor.G) * t,
                EndColor.B + (StartColor.B - EndColor.B) * t,
                EndColor.A + (StartColor.A - EndColor.A) * t);
            vertices[i] = v;
        }
    }
}
