/*
 * Builds one seeded level, puts the same questions to a literal and a cached RoutePlanner, and
 * prints time and bytes per call. Run draws the level and the questions from one Random, and
 * CheckSame stops the benchmark with an exception if the planners disagree, before anything is
 * timed. Compare, the search-only case and the rebuild case then go through Measure, which warms
 * up and averages. The cases share the planners and the result lists, so they run one after
 * another.
 */
using System.Diagnostics;
using System.Numerics;
using Hushland.Game.Navigation;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Bench;

/// <summary>
/// Route planning over 64 waypoints in a level-sized physics world (pillars between the waypoints,
/// some turned, sight blockers, floor decor off the sight layers), the reference planner (every ray
/// again, dense search) against the cached one, on the same questions. A monster plan is two
/// nearest-waypoint lookups and a search; a friend plan is one lookup and a search to an appended goal.
/// </summary>
public static class PlannerBench
{
    /// <summary>
    /// Gives 8 × 8 = 64 waypoints. The printed labels spell out 64, so they must change along with
    /// this.
    /// </summary>
    private const int GridSide = 8;
    private const float Spacing = 7f;
    /// <summary>
    /// CheckSame reads the first 64 starts directly, so this must not drop below 64.
    /// </summary>
    private const int Questions = 512;

    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { WithoutContent = true, InMemoryStorage = true, Seed = 11 });
        var random = new Random(11);
        var waypoints = BuildLevel(engine, random);
        var sight = new PhysicsSightQuery(engine.Physics);
        // ToArray draws the random starts once; left lazy, each enumeration would draw new ones
        // and the planners would get different questions.
        var froms = Enumerable.Range(0, Questions).Select(_ => waypoints[random.Next(waypoints.Length)] + Jitter(random, 2f)).ToArray();
        var goals = Enumerable.Range(0, 4).Select(_ => waypoints[random.Next(waypoints.Length)] + Jitter(random, 2f)).ToArray();

        var literal = new RoutePlanner(sight, waypoints, waypoints, RoutePlanMode.Literal);
        var cached = new RoutePlanner(sight, waypoints, waypoints, RoutePlanMode.Cached);
        // Reused by each plan, so the list's growth is over before the timed runs and doesn't
        // count as bytes per plan.
        var route = new List<Vector2>(128);
        CheckSame(literal, cached, froms, goals);

        Compare("monster patrol", 200, 200_000, (planner, i) => planner.PlanBossPatrol(froms[i % Questions], goals[i % goals.Length], route), literal, cached);
        Compare("friend search", 200, 200_000, (planner, i) => planner.PlanFriendSearch(froms[i % Questions], goals[i % goals.Length], route), literal, cached);

        // The search alone: the reference on a matrix built once, the heap search on the kept graph.
        var field = SightGraphBuilder.Build(waypoints, sight);
        // The nearest-waypoint lookups are done here, ahead of time, so that only the searches are
        // timed. All pairs share the first goal.
        var pairs = froms.Select(f => (cached.GetIndexPositionByBoss(f), cached.GetIndexPositionByBoss(goals[0]))).ToArray();
        var path = new List<int>(64);
        var referenceSearch = Measure(2_000, i =>
        {
            var (s, f) = pairs[i % Questions];
            // Init runs again for each search, so its cost is part of the reference figure.
            DIJKTRA.Init(field);
            DIJKTRA.InputSecond(s, f);
            DIJKTRA.Output();
        });
        var heapSearch = Measure(200_000, i =>
        {
            var (s, f) = pairs[i % Questions];
            cached.Boss.FindPath(s, f, path);
        });
        var visiblePairs = 0;
        for (var i = 0; i < field.WIDTH; i++)
        {
            for (var j = i + 1; j < field.WIDTH; j++)
            {
                // A joint below MAXC counts as in sight. Only j > i is read, so a pair counts
                // once: 64 waypoints give 64 × 63 / 2 = 2016 pairs.
                visiblePairs += field.joints[i, j] < DIJKTRA.MAXC ? 1 : 0;
            }
        }
        Report($"search only ({visiblePairs} of {field.WIDTH * (field.WIDTH - 1) / 2} pairs in sight)", referenceSearch, heapSearch, "no rays: for scale");

        // After a door opens the next plan rebuilds the sight graph: one ray per pair of waypoints.
        var rebuild = Measure(200, i =>
        {
            // Needed in each run, or only the first would rebuild. The figure also holds one
            // search, but no nearest-waypoint lookup, as the route is asked for by index.
            cached.Invalidate();
            cached.FindBossRoute(pairs[i % Questions].Item1, pairs[i % Questions].Item2, route);
        });
        Console.WriteLine(
            $"planner/64 waypoints, rebuild after a sight change: {rebuild.Micros:F0} µs, {rebuild.Bytes:F0} bytes " +
            $"({waypoints.Length * (waypoints.Length - 1) / 2} rays), then cached plans again");
    }

    /// <summary>
    /// The run counts may differ because Measure gives averages per call: the slow reference gets
    /// 200 runs where the cached planner gets 200 000.
    /// </summary>
    private static void Compare(string label, int literalRuns, int cachedRuns, Action<RoutePlanner, int> plan, RoutePlanner literal, RoutePlanner cached)
    {
        var slow = Measure(literalRuns, i => plan(literal, i));
        var fast = Measure(cachedRuns, i => plan(cached, i));
        Report(label, slow, fast, "goal: ≥ 20×, ≤ 20 µs, 0 bytes with a kept sight graph");
    }

    private static void Report(string label, (double Micros, double Bytes) slow, (double Micros, double Bytes) fast, string goal)
    {
        Console.WriteLine(
            $"planner/64 waypoints, {label}: reference {slow.Micros:F1} µs, {slow.Bytes:F0} bytes; " +
            $"cached {fast.Micros:F2} µs, {fast.Bytes:F1} bytes per plan; {slow.Micros / fast.Micros:F0}× faster ({goal})");
    }

    /// <summary>Microseconds and bytes allocated per call, after a warm-up long enough for optimised code.</summary>
    private static (double Micros, double Bytes) Measure(int runs, Action<int> body)
    {
        var warmUp = Stopwatch.StartNew();
        // Both conditions must be met: a body of 200 ms has run only 5 times after a second, so it
        // goes on to 20 calls.
        for (var i = 0; warmUp.Elapsed < TimeSpan.FromSeconds(1) || i < 20; i++)
        {
            body(i);
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < runs; i++)
        {
            body(i);
        }
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (watch.Elapsed.TotalMicroseconds / runs, (double)allocated / runs);
    }

    /// <summary>A benchmark of two planners is only worth reading if they agree.</summary>
    private static void CheckSame(RoutePlanner literal, RoutePlanner cached, Vector2[] froms, Vector2[] goals)
    {
        var (a, b) = (new List<Vector2>(), new List<Vector2>());
        var found = 0;
        for (var i = 0; i < 64; i++)
        {
            var goal = goals[i % goals.Length];
            // Each pair of plans is compared before the next pair reuses a and b. Both the
            // returned values and the points, in order and exactly equal, must match.
            var same = literal.PlanBossPatrol(froms[i], goal, a) == cached.PlanBossPatrol(froms[i], goal, b) && a.SequenceEqual(b)
                && literal.PlanFriendSearch(froms[i], goal, a) == cached.PlanFriendSearch(froms[i], goal, b) && a.SequenceEqual(b);
            if (!same)
            {
                throw new InvalidOperationException($"planners disagree on question {i}");
            }
            // By now a holds the friend route, since that plan ran last.
            found += a.Count > 0 ? 1 : 0;
        }
        Console.WriteLine($"planner/64 waypoints: both planners agree on 64 questions ({found} with a friend route)");
    }

    private static Vector2[] BuildLevel(Engine engine, Random random)
    {
        // 8 × 7 / 2 = 28, so before jitter the waypoints run from -24.5 to 24.5 on each axis, and
        // the pillars below from -21 to 21.
        var half = GridSide * Spacing / 2;
        var waypoints = new List<Vector2>();
        for (var i = 0; i < GridSide; i++)
        {
            for (var j = 0; j < GridSide; j++)
            {
                waypoints.Add(new Vector2(-half + (i + 0.5f) * Spacing, -half + (j + 0.5f) * Spacing) + Jitter(random, 1f));
            }
        }
        // Border walls, then pillars in the cells between waypoints (sight blockers or obstacles, some turned).
        Box(engine, new(0, half + 1), new(2 * half + 4, 2), 0f, LevelLayers.Obstacle);
        Box(engine, new(0, -half - 1), new(2 * half + 4, 2), 0f, LevelLayers.Obstacle);
        Box(engine, new(half + 1, 0), new(2, 2 * half), 0f, LevelLayers.Obstacle);
        Box(engine, new(-half - 1, 0), new(2, 2 * half), 0f, LevelLayers.Obstacle);
        for (var i = 1; i < GridSide; i++)
        {
            for (var j = 1; j < GridSide; j++)
            {
                if (random.Next(3) == 0)
                {
                    continue;
                }
                var centre = new Vector2(-half + i * Spacing, -half + j * Spacing) + Jitter(random, 0.5f);
                // Sides stay below 3.5, so a corner reaches at most about 2.47 from the centre.
                // After both jitters a waypoint is still at least 3.5 - 1 - 0.5 = 2 away on each
                // axis, about 2.83 in all, so no pillar covers one, even when turned.
                var size = new Vector2(1f + random.NextSingle() * 2.5f, 1f + random.NextSingle() * 2.5f);
                var layer = random.Next(4) == 0 ? LevelLayers.SightBlocker : LevelLayers.Obstacle;
                Box(engine, centre, size, random.Next(3) == 0 ? random.NextSingle() * 90f : 0f, layer);
            }
        }
        for (var i = 0; i < 60; i++)
        {
            Box(engine, Jitter(random, half), new(0.5f, 0.5f), 0f, 0);
        }
        return waypoints.ToArray();
    }

    /// <summary>
    /// Spreads over a square, not a circle: each axis gets its own draw, where 0 gives -reach and
    /// 0.75 gives half of reach.
    /// </summary>
    private static Vector2 Jitter(Random random, float reach) =>
        new((random.NextSingle() * 2 - 1) * reach, (random.NextSingle() * 2 - 1) * reach);

    private static void Box(Engine engine, Vector2 centre, Vector2 size, float degrees, int layer)
    {
        var go = engine.CreateObject("Wall");
        go.Layer = layer;
        go.Transform.Position = new Vector3(centre, 0);
        go.Transform.Rotation = degrees;
        go.AddComponent<BoxCollider2D>().Size = size;
    }
}
