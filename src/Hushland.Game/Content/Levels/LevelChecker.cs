using System.Numerics;

namespace Hushland.Game.Content.Levels;

/// <summary>
/// Checks that a level can be played as the characters move: friends walk straight lines between
/// ally waypoints that see each other, monsters between boss waypoints, and sight is blocked by walls
/// and sight blockers (doors count as open, since they open when the round begins, except those that
/// open on deliveries: the level must play to the end with them shut, so they count as walls).
/// </summary>
public static class LevelChecker
{
    /// <summary>
    /// The narrowest door a level may have: a character's body is 0.7 units across, and a door of one
    /// unit left so little room that walking in slightly off-centre caught the frame.
    /// </summary>
    public const float MinDoorWidth = 2f;

    public static List<LevelProblem> Check(LevelLayout level)
    {
        var problems = new List<LevelProblem>();
        void Problem(string where, string message) => problems.Add(new LevelProblem(level.File, where, message));

        var blockers = level.Walls.Concat(level.SightBlockers).Concat(level.Doors.Where(d => d.OpensAfter > 0)).ToList();
        bool Sees(Vector2 a, Vector2 b) => !blockers.Any(s => LevelGeometry.SegmentHits(s, a, b));

        if (level.Start is null)
        {
            Problem("layer 'Start'", "has no start point");
        }
        if (level.WinArea is null)
        {
            Problem("layer 'WinArea'", "has no win area");
        }
        if (level.BoxPoints.Count == 0)
        {
            Problem("layer 'BoxPoints'", "has no box spot; a level needs at least one");
        }
        if (level.AllyPoints.Count == 0)
        {
            Problem("layer 'AllyPoints'", "has no waypoint; friends could not move");
        }
        if (level.BossPoints.Count == 0 && level.Bosses.Any(b => b.Kind != "Orange"))
        {
            Problem("layer 'BossPoints'", "has no waypoint, but the level has monsters that patrol");
        }

        var markers = level.AllyPoints.Concat(level.BossPoints).Concat(level.BoxPoints)
            .Concat(level.Start is null ? [] : [level.Start]);
        foreach (var m in markers)
        {
            var wall = level.Solids.FirstOrDefault(s => s.Contains(m.Position));
            if (wall is not null)
            {
                Problem(m.Label, $"lies inside {wall.Label}");
            }
        }
        foreach (var b in level.Bosses)
        {
            var wall = level.Walls.FirstOrDefault(s => s.Contains(b.Position));
            if (wall is not null)
            {
                Problem(b.Label, $"stands inside {wall.Label}");
            }
        }

        foreach (var door in level.Doors)
        {
            var width = MathF.Max(door.Size.X, door.Size.Y);
            if (width < MinDoorWidth - 1e-3f)
            {
                Problem(door.Label, $"is {width:0.##} units wide; doors are at least {MinDoorWidth:0.##} so a character passes without catching on the frame");
            }
        }

        // Friends: start → waypoint graph → every box spot and the win area.
        var ally = level.AllyPoints.Select(p => p.Position).ToList();
        if (ally.Count > 0 && level.Start is not null)
        {
            var reached = Reachable(ally, Sees, level.Start.Position);
            if (reached.Count == 0)
            {
                Problem(level.Start.Label, "sees no ally waypoint; friends could not leave the start");
            }
            foreach (var box in level.BoxPoints)
            {
                if (!ally.Where((w, i) => reached.Contains(i)).Any(w => Sees(w, box.Position)))
                {
                    Problem(box.Label, "cannot be reached by friends from the start over the ally waypoints");
                }
            }
            if (level.WinArea is { } win && !ally.Where((w, i) => reached.Contains(i)).Any(w => Sees(w, win.Center)))
            {
                Problem(win.Label, "cannot be reached by friends from the start over the ally waypoints");
            }
        }

        // Monsters patrol one connected graph.
        var boss = level.BossPoints.Select(p => p.Position).ToList();
        if (boss.Count > 1)
        {
            var reached = Reachable(boss, Sees, boss[0], startIsNode: true);
            for (var i = 0; i < boss.Count; i++)
            {
                if (!reached.Contains(i))
                {
                    Problem(level.BossPoints[i].Label, $"is cut off from {level.BossPoints[0].Label}: the boss waypoints do not form one connected graph");
                }
            }
        }
        return problems;
    }

    /// <summary>Indices of the nodes reachable from <paramref name="from"/> along edges of mutual sight.</summary>
    private static HashSet<int> Reachable(List<Vector2> nodes, Func<Vector2, Vector2, bool> sees, Vector2 from, bool startIsNode = false)
    {
        var reached = new HashSet<int>();
        var queue = new Queue<int>();
        for (var i = 0; i < nodes.Count; i++)
        {
            if ((startIsNode && nodes[i] == from) || (!startIsNode && sees(from, nodes[i])))
            {
                if (reached.Add(i))
                {
                    queue.Enqueue(i);
                }
                if (startIsNode)
                {
                    break;
                }
            }
        }
        while (queue.Count > 0)
        {
            var i = queue.Dequeue();
            for (var j = 0; j < nodes.Count; j++)
            {
                if (!reached.Contains(j) && sees(nodes[i], nodes[j]))
                {
                    reached.Add(j);
                    queue.Enqueue(j);
                }
            }
        }
        return reached;
    }
}
