using System.Globalization;
using Hushland.Game.Navigation;


namespace Hushland.Game.Tests.Navigation;

[Collection(ReferencePlannerCollection.Name)]
public class ReferenceSearchTests
{
    // Edges "i-j:w" set joints[i, j] (i < j) unless written "j>i:w", which sets the lower cell only;
    // every other cell above the diagonal is a missing edge. Expected route "" = none.
    [Theory]
    [InlineData(3, "0-1:1,1-2:1", 0, 2, "0,1,2")]
    [InlineData(3, "0-1:1,1-2:1", 2, 0, "2,1,0")]                     // mirrored edges work backwards
    [InlineData(4, "0-1:1,1-3:1,0-2:1,2-3:1", 0, 3, "0,1,3")]         // equal middles: the lower index
    [InlineData(4, "0-3:1,1-3:1,0-2:1,1-2:1", 3, 2, "3,0,2")]         // the same when it is found later
    [InlineData(3, "0-2:2,0-1:1,1-2:1", 0, 2, "0,2")]                 // an equal detour never replaces
    [InlineData(3, "0-1:0,1-2:1,0-2:1", 0, 2, "0,2")]                 // zero-length edge, equal again
    [InlineData(3, "0-1:0,1-2:1", 0, 2, "0,1,2")]
    [InlineData(2, "0-1:1", 1, 1, "1")]                               // start = goal
    [InlineData(1, "", 0, 0, "0")]
    [InlineData(3, "0-1:1", 0, 2, "")]                                // nothing reaches the goal
    [InlineData(2, "0-1:10001", 0, 1, "")]                            // an edge heavier than a missing one
    [InlineData(3, "0-1:6000,1-2:6000", 0, 2, "")]                    // too long in all
    [InlineData(3, "0-1:4000,1-2:5999", 0, 2, "0,1,2")]
    [InlineData(2, "1>0:5", 0, 1, "")]                                // the lower triangle is not read
    public void The_reference_search_picks_the_shortest_route_and_breaks_ties_by_lowest_index(int width, string edges, int s, int f, string expected)
    {
        var field = new FieldMini(width);
        for (var i = 0; i < width; i++)
        {
            for (var j = i + 1; j < width; j++)
            {
                field.joints[i, j] = DIJKTRA.MAXC;
            }
        }
        foreach (var edge in edges.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var lower = edge.Contains('>');
            var parts = edge.Split('-', '>', ':');
            var (a, b) = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
            field.joints[a, b] = float.Parse(parts[2], CultureInfo.InvariantCulture);
            Assert.Equal(lower, a > b);
        }

        DIJKTRA.Init(field);
        DIJKTRA.InputSecond(s, f);
        var route = DIJKTRA.Output();

        var want = expected.Length == 0 ? null : expected.Split(',').Select(int.Parse).ToArray();
        Assert.Equal(want, route);
        // The walk back uses the goal as its cursor, so a found route leaves it at the start.
        Assert.Equal(want is null ? f : s, DIJKTRA.F);
        // The caller's matrix is copied, not changed; C is its upper triangle mirrored, diagonal 0.
        Assert.NotSame(field, DIJKTRA.field);
        for (var i = 0; i < width; i++)
        {
            for (var j = 0; j < width; j++)
            {
                Assert.Equal(i < j ? field.joints[i, j] : i > j ? field.joints[j, i] : 0f, DIJKTRA.C[i, j]);
            }
        }
    }

    [Fact]
    public void The_sight_graph_fills_the_upper_cells_with_distances_or_the_missing_weight()
    {
        // 0-1 and 1-2 are clear; a pillar stands on the diagonal 0-2.
        var sight = new BoxSight().Add(new SightBox(new(1.5f, 2), new(0.3f, 0.3f)));
        var points = new System.Numerics.Vector2[] { new(0, 0), new(3, 0), new(3, 4) };

        var field = SightGraphBuilder.Build(points, sight);

        Assert.Equal(3, field.WIDTH);
        Assert.Equal(3f, field.joints[0, 1]);
        Assert.Equal(4f, field.joints[1, 2]);
        Assert.Equal(DIJKTRA.MAXC, field.joints[0, 2]);
        Assert.Equal(3, sight.Rays); // one ray per pair
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j <= i; j++)
            {
                Assert.Equal(0f, field.joints[i, j]);
            }
        }
        Assert.Equal(field.joints, field.Clone().joints);
        Assert.NotSame(field.joints, field.Clone().joints);
    }
}
