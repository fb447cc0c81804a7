using System.Globalization;
using System.Numerics;

namespace Hushland.Game.Content.Levels;

/// <summary>
/// A shape of a level in world units (y up): a rectangle or ellipse around <see cref="Center"/> with a
/// counter-clockwise <see cref="Rotation"/>, or a polygon given by its world corners.
/// </summary>
public sealed class LevelShape
{
    public required string Name { get; init; }

    /// <summary>How reports name it: "Walls object #12 'door'".</summary>
    public required string Label { get; init; }

    public ShapeKind Kind { get; init; }

    public Vector2 Center { get; init; }

    public Vector2 Size { get; init; }

    /// <summary>Degrees counter-clockwise.</summary>
    public float Rotation { get; init; }

    /// <summary>World corners for polygons (and for rectangles, their four corners).</summary>
    public IReadOnlyList<Vector2> Corners { get; init; } = [];

    /// <summary>The picture drawn on it (resource path), if any.</summary>
    public string? Sprite { get; init; }

    public IReadOnlyDictionary<string, string> Properties { get; init; } = new Dictionary<string, string>();

    /// <summary>The door property naming how many deliveries open it (absent or 0: it opens when the round is entered).</summary>
    public const string OpensAfterProperty = "opensAfter";

    /// <summary>For a door: the deliveries that open it, 0 when it opens with the round.</summary>
    public int OpensAfter => Properties.TryGetValue(OpensAfterProperty, out var v) && TryDeliveries(v, out var n) ? n : 0;

    /// <summary>True when <paramref name="text"/> is a count of deliveries (a whole number, 0 or more).</summary>
    public static bool TryDeliveries(string text, out int count) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out count) && count >= 0;

    /// <summary>True when the point lies inside (or on the edge of) the shape.</summary>
    public bool Contains(Vector2 p)
    {
        if (Kind == ShapeKind.Ellipse)
        {
            var local = Rotate(p - Center, -Rotation);
            var rx = Size.X / 2;
            var ry = Size.Y / 2;
            return rx > 0 && ry > 0 && local.X * local.X / (rx * rx) + local.Y * local.Y / (ry * ry) <= 1f;
        }
        return LevelGeometry.PolygonContains(Corners, p);
    }

    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        var (s, c) = MathF.SinCos(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
