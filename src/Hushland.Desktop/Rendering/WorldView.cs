using Hushland.Platform.Rendering;
using Microsoft.Xna.Framework;

namespace Hushland.Desktop.Rendering;

/// <summary>How world units map to pixels for one camera and viewport (y up in the world, down on screen).</summary>
internal readonly struct WorldView
{
    public WorldView(Camera? camera, int width, int height)
    {
        var size = camera?.OrthographicSize ?? 8f;
        PixelsPerUnit = height / (2f * MathF.Max(0.01f, size));
        var p = camera?.Transform.Position ?? System.Numerics.Vector3.Zero;
        Center = new Vector2(p.X, p.Y);
        Width = width;
        Height = height;
    }

    public float PixelsPerUnit { get; }

    public Vector2 Center { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 ToScreen(float x, float y) =>
        new((x - Center.X) * PixelsPerUnit + Width / 2f, Height / 2f - (y - Center.Y) * PixelsPerUnit);

    /// <summary>True when a circle of world radius <paramref name="r"/> around (x, y) may touch <paramref name="area"/> of the screen.</summary>
    public bool MayTouch(Rectangle area, float x, float y, float r)
    {
        var s = ToScreen(x, y);
        var rp = r * PixelsPerUnit;
        return s.X + rp >= area.Left && s.X - rp <= area.Right && s.Y + rp >= area.Top && s.Y - rp <= area.Bottom;
    }
}
