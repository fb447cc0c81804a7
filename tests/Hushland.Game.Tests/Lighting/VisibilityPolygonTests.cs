using System.Numerics;
using Hushland.Game.Lighting;

namespace Hushland.Game.Tests.Lighting;

public class VisibilityPolygonTests
{
    /// <summary>The four sides of a box from (x0, y0) to (x1, y1).</summary>
    private static IEnumerable<Segment> Box(float x0, float y0, float x1, float y1)
    {
        yield return new Segment(new(x0, y0), new(x1, y0));
        yield return new Segment(new(x1, y0), new(x1, y1));
        yield return new Segment(new(x1, y1), new(x0, y1));
        yield return new Segment(new(x0, y1), new(x0, y0));
    }

    private static List<Vector2> Outline(Vector2 light, float radius, IEnumerable<Segment> walls, float lip = 0.4f)
    {
        var outline = new List<Vector2>();
        new VisibilityPolygon { Lip = lip }.Compute(light, radius, walls.ToList(), outline);
        return outline;
    }

    [Fact]
    public void With_no_wall_in_reach_the_whole_circle_is_lit()
    {
        var outline = Outline(Vector2.Zero, 5f, Box(20, 20, 21, 30));
        for (var a = 0f; a < MathF.Tau; a += 0.1f)
        {
            Assert.True(VisibilityPolygon.Contains(outline, 4.9f * new Vector2(MathF.Cos(a), MathF.Sin(a))), $"angle {a}");
        }
    }

    [Theory]
    [InlineData(1.5f, 0f, true)]    // in front of the wall
    [InlineData(2.3f, 0f, true)]    // the wall's near face, within the lip
    [InlineData(2.7f, 0f, false)]   // the wall's far half
    [InlineData(4f, 0f, false)]     // the next room, behind the wall
    [InlineData(4f, 2.5f, false)]   // still in the wall's shadow, off the straight line
    [InlineData(2.5f, 4.5f, true)]  // past the wall's end, where it does not reach
    [InlineData(-4f, 0f, true)]     // the other way, open floor
    public void A_wall_stops_the_light_at_its_face_and_leaves_the_room_behind_it_dark(float x, float y, bool lit)
    {
        // A wall one unit thick from x 2 to 3, from y −3 to 3; the light at the origin.
        var outline = Outline(Vector2.Zero, 6f, Box(2, -3, 3, 3));
        Assert.Equal(lit, VisibilityPolygon.Contains(outline, new Vector2(x, y)));
    }

    [Theory]
    [InlineData(4f, 0f, true)]      // straight through the doorway
    [InlineData(4f, 2.5f, false)]   // behind the wall beside the doorway
    [InlineData(4f, -2.5f, false)]
    public void A_doorway_lets_the_light_through_and_only_through_it(float x, float y, bool lit)
    {
        // The same wall with a doorway two units wide round y 0.
        var outline = Outline(Vector2.Zero, 6f, Box(2, 1, 3, 4).Concat(Box(2, -4, 3, -1)));
        Assert.Equal(lit, VisibilityPolygon.Contains(outline, new Vector2(x, y)));
    }

    [Fact]
    public void Inside_a_closed_room_nothing_outside_it_is_lit_and_the_outline_goes_no_farther_than_the_walls_and_the_lip()
    {
        // A room 6 by 4 (inside) with walls one unit thick.
        var walls = Box(-4, 2, 4, 3).Concat(Box(-4, -3, 4, -2)).Concat(Box(-4, -2, -3, 2)).Concat(Box(3, -2, 4, 2)).ToList();
        var outline = Outline(new Vector2(1f, 0.5f), 8f, walls);
        foreach (var p in outline)
        {
            Assert.InRange(p.X, -3f - 0.4f - 1e-3f, 3f + 0.4f + 1e-3f);
            Assert.InRange(p.Y, -2f - 0.4f - 1e-3f, 2f + 0.4f + 1e-3f);
        }
        Assert.True(VisibilityPolygon.Contains(outline, new Vector2(-2.8f, 1.8f))); // the far corner of the room
        Assert.False(VisibilityPolygon.Contains(outline, new Vector2(0f, 3.5f)));  // beyond the wall
    }
}
