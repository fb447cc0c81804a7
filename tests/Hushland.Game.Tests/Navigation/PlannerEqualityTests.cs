/*
 * Puts the same random questions to LiteralWaypointSearch, which serves as the yardstick, and to
 * WaypointGraph, and separately checks the bare PathSearch against the static DIJKTRA on random
 * weight matrices. One test builds a RandomLayout for each kind and seed and hands it to Compare,
 * which asks both sides and notes in a shared Tally which hard cases came up. The closing asserts
 * on the tally fail the test if the random levels stop producing those cases. In Compare the
 * reference search and the tally come before the cached search, because Tally.Count reads the
 * static fields that the reference run leaves behind.
 */
using System.Numerics;
using Hushland.Game.Navigation;


namespace Hushland.Game.Tests.Navigation;

/// <summary>
/// The cached planner against the reference (every ray again, <see cref="DIJKTRA"/>) on seeded random
/// levels: the same node sequences, the same failures, the same nearest waypoints, through doors that
/// open and close between questions.
/// </summary>
[Collection(ReferencePlannerCollection.Name)]
public class PlannerEqualityTests
{
    private const int LayoutsPerKind = 80;
    private const int QuestionsPerLayout = 40;

    [Fact]
    public void The_cached_planner_answers_every_random_question_as_the_reference_does()
    {
        var tally = new Tally();
        var kinds = Enum.GetValues<LayoutKind>();
        for (var k = 0; k < kinds.Length; k++)
        {
            for (var seed = 0; seed < LayoutsPerKind; seed++)
            {
                // Seeds of different kinds never overlap: kind 2 uses 2000 to 2079. A failing
                // level can be rebuilt from its kind and seed alone.
                Compare(new RandomLayout(kinds[k], 1000 * k + seed), tally);
            }
        }

        // Five kinds of 80 layouts with 40 questions make 16,000 questions. About three in four
        // ask for a route, so some 12,000 are expected and the floor leaves room for chance.
        Assert.True(tally.Paths >= 10_000, $"{tally.Paths} route questions");
        // The questions really cover the hard parts: equal-length alternatives, failures, ties of nearness.
        Assert.True(tally.RouteTies >= 1_000, $"{tally.RouteTies} routes with an equally short alternative");
        Assert.True(tally.NoRoute >= 500, $"{tally.NoRoute} routes that do not exist");
        Assert.True(tally.NearestTies >= 200, $"{tally.NearestTies} equally near visible waypoints");
        Assert.True(tally.Fallbacks >= 200, $"{tally.Fallbacks} questions where no waypoint is visible");
        Assert.True(tally.SightChanges >= 500, $"{tally.SightChanges} changes of sight");
    }

    [Fact]
    public void The_heap_search_matches_the_reference_on_random_weight_matrices()
    {
        var random = new Random(77);
        var fast = new List<int>();
        var search = new PathSearch();
        var noRoute = 0;
        for (var run = 0; run < 4_000; run++)
        {
            var n = random.Next(1, 24);
            var field = new FieldMini(n);
            for (var i = 0; i < n; i++)
            {
                // Half of the pairs get no edge. The 3000, 6000 and 9000 weights make routes that
                // are too long only in sum, as 6000 + 6000 is.
                for (var j = i + 1; j < n; j++)
                {
                    // Small whole weights tie constantly; zeros, missing edges and over-heavy ones too.
                    field.joints[i, j] = random.Next(10) switch
                    {
                        < 5 => DIJKTRA.MAXC,
                        5 => 0f,
                        6 => DIJKTRA.MAXC + random.Next(0, 3),
                        7 => 3_000f * random.Next(1, 4),
                        _ => random.Next(1, 4),
                    };
                    field.joints[j, i] = random.Next(0, 3); // the lower triangle is never read
                }
            }
            // Start and goal may coincide, and must when n is 1; the route is then that one node.
            var s = random.Next(n);
            var f = random.Next(n);

            DIJKTRA.Init(field);
            DIJKTRA.InputSecond(s, f);
            var expected = DIJKTRA.Output();
            var weights = new MatrixWeights(field);
            var found = search.Run(ref weights, s, f, fast);

            Assert.Equal(expected is not null, found);
            // The list is reused by all runs, so on an unreachable goal this also proves that Run
            // leaves nothing of the previous route in it.
            Assert.Equal(expected ?? [], fast);
            noRoute += found ? 0 : 1;
        }
        Assert.True(noRoute >= 200, $"{noRoute} unreachable goals");
    }

    private static void Compare(RandomLayout layout, Tally tally)
    {
        var points = layout.Points;
        var n = points.Length;
        // Both sides hold the same sight object, so a toggled wall reaches them together and the
        // cached graph has to notice it by itself.
        var reference = new LiteralWaypointSearch(points, layout.Sight);
        var cached = new WaypointGraph(points, layout.Sight);
        // The questions go on drawing from the generator that built the level, so one seed fixes
        // both. An extra draw anywhere shifts all that follow.
        var random = layout.Random;
        var expected = new List<int>();
        var actual = new List<int>();
        for (var q = 0; q < QuestionsPerLayout; q++)
        {
            // The change comes before the question, about five times per layout, so the cached
            // graph is asked while it still holds lines traced through the old walls.
            if (random.Next(8) == 0)
            {
                layout.ChangeSight();
                tally.SightChanges++;
            }
            var from = layout.QueryPoint();
            var extra = layout.QueryPoint();
            switch (random.Next(4))
            {
                case 0:
                    {
                        var (s, f) = (random.Next(n), random.Next(n));
                        var found = reference.FindPath(s, f, expected);
                        tally.Count(found);
                        Assert.Equal(found, cached.FindPath(s, f, actual));
                        Assert.Equal(expected, actual);
                        break;
                    }
                case 1:
                    {
                        // As a friend plans: start at the nearest visible point, goal the appended one.
                        var s = reference.NearestVisible(from, extra, 0);
                        // Index n is the appended point. One time in three the goal is any index
                        // from 0 to n instead, so routes that end on a plain waypoint are asked
                        // with the extra node present too.
                        var f = random.Next(3) == 0 ? random.Next(n + 1) : n;
                        var found = reference.FindPath(extra, s, f, expected);
                        tally.Count(found);
                        Assert.Equal(s, cached.NearestVisible(from, extra, 0));
                        Assert.Equal(found, cached.FindPath(extra, s, f, actual));
                        Assert.Equal(expected, actual);
                        break;
                    }
                case 2:
                    {
                        // As a monster plans: both ends are snapped to the nearest visible
                        // waypoint, with waypoint 0 standing in when none is seen.
                        var (s, f) = (reference.NearestVisible(from, 0), reference.NearestVisible(extra, 0));
                        var found = reference.FindPath(s, f, expected);
                        tally.Count(found);
                        Assert.Equal(s, cached.NearestVisible(from, 0));
                        Assert.Equal(f, cached.NearestVisible(extra, 0));
                        Assert.Equal(found, cached.FindPath(s, f, actual));
                        Assert.Equal(expected, actual);
                        break;
                    }
                default:
                    {
                        var withExtra = new List<Vector2>(points) { extra };
                        // The fallback is -1 here, not 0, so that CountNearest can tell "nothing
                        // visible" from a true answer of waypoint 0.
                        var nearest = reference.NearestVisible(from, -1);
                        tally.CountNearest(from, points, layout.Sight, nearest);
                        Assert.Equal(nearest, cached.NearestVisible(from, -1));
                        var nearestWithExtra = reference.NearestVisible(from, extra, -1);
                        tally.CountNearest(from, withExtra, layout.Sight, nearestWithExtra);
                        Assert.Equal(nearestWithExtra, cached.NearestVisible(from, extra, -1));
                        break;
                    }
            }
        }
    }

    private sealed class Tally
    {
        /// <summary>
        /// Route questions, found or not; questions about the nearest waypoint alone are not
        /// included.
        /// </summary>
        public int Paths;
        /// <summary>
        /// Goes up by at most one per found route, however many ties it holds.
        /// </summary>
        public int RouteTies;
        public int NoRoute;
        public int NearestTies;
        public int Fallbacks;
        public int SightChanges;

        /// <summary>Reads the reference's state after its run: did some node on the route have an equally short other way in?</summary>
        public void Count(bool found)
        {
            Paths++;
            if (!found)
            {
                NoRoute++;
                return;
            }
            var width = DIJKTRA.D.Length;
            for (var c = 0; c < width; c++)
            {
                // The start has no way in, and a distance of MAXC or more means the node was not
                // reached. The other nodes are all tested, whether or not the route passes through
                // them.
                if (c == DIJKTRA.S || DIJKTRA.D[c] >= DIJKTRA.MAXC)
                {
                    continue;
                }
                for (var q = 0; q < width; q++)
                {
                    // A tie needs a second settled node q, not the recorded predecessor, that
                    // gives exactly the same distance. With edges 0-1, 0-2, 1-3 and 2-3 all of
                    // weight 1, D[3] is 2 and TRACE[3] is 1, so q = 2 counts.
                    if (q != c && q != DIJKTRA.TRACE[c] && !DIJKTRA.FREE[q] && DIJKTRA.D[q] + DIJKTRA.C[q, c] == DIJKTRA.D[c])
                    {
                        RouteTies++;
                        return;
                    }
                }
            }
        }

        /// <summary>Counts answers where another visible point was exactly as near, or none was visible.</summary>
        public void CountNearest(Vector2 from, IReadOnlyList<Vector2> points, ISightQuery sight, int answer)
        {
            if (answer < 0)
            {
                Fallbacks++;
                return;
            }
            var best = Vector2.Distance(from, points[answer]);
            // Ties go to the lowest index, so an equally near point can only stand after the
            // answer. From (5, 0) the points (0, 0) and (10, 0) are both 5 away: the answer is the
            // first and the second is the tie.
            for (var i = answer + 1; i < points.Count; i++)
            {
                var d = Vector2.Distance(from, points[i]);
                if (d == best && !sight.Blocked(from, points[i] - from, d))
                {
                    NearestTies++;
                    return;
                }
            }
        }
    }
}
