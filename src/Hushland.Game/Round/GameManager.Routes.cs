using System.Numerics;
using Hushland.Game.Navigation;
using Hushland.Platform.Core;

namespace Hushland.Game.Round;

public sealed partial class GameManager
{
    private RoutePlanner? _planner;

    /// <summary>The round's route planner over its waypoints; sight is kept until a sight-layer collider changes.</summary>
    public RoutePlanner Planner => _planner ??= new RoutePlanner(new PhysicsSightQuery(Engine.Physics), BossWaypoints, AllyWaypoints);

    /// <summary>
    /// The next monster destination and its route: the start is the waypoint nearest the monster, the
    /// goal the waypoint nearest the popped box spot. With no box spot at all nothing is taken and the
    /// route is empty.
    /// </summary>
    public List<Vector2> GetBossPath(Transform boss, out int s, out int f)
    {
        s = Planner.GetIndexPositionByBoss(Flat(boss.Position));
        f = s;
        if (Planner.TakeBossDestination(BossPointsStack, GenerateDesBoss, out var destination))
        {
            f = Planner.GetIndexPositionByBoss(destination);
        }
        return new List<Vector2>(BossWaypoints);
    }

    public int GetIndexPositionByBoss(Vector2 position) => Planner.GetIndexPositionByBoss(position);

    public int GetIndexPositionByAlly(Vector2 position) => Planner.GetIndexPositionByAlly(position);

    /// <summary>Hands out a random monster spawn spot, never the same one twice; (0, 0) once none is left.</summary>
    public Vector2 GetBossPos()
    {
        if (BossListPos.Count == 0)
        {
            return Vector2.Zero;
        }
        var i = Random.Range(0, BossListPos.Count);
        var p = BossListPos[i];
        BossListPos.RemoveAt(i);
        return p;
    }

    /// <summary>Monsters' destinations: every box spot, the last one popped first.</summary>
    public void GenerateDesBoss()
    {
        _planner?.DestinationsChanged();
        BossPointsStack.Clear();
        foreach (var p in BoxPoints)
        {
            BossPointsStack.Push(p);
        }
    }

    /// <summary>
    /// Friends' destinations: every box still in play whose kind is still needed, in child order (the
    /// last popped first). A box whose item was taken is gone from the floor (its object is inactive)
    /// until it drops back with a fallen carrier, and a kind whose count is met is worth nothing more:
    /// sending a friend to either would waste its walk.
    /// </summary>
    public void GenerateDesAlly() => RoundBoxes.Destinations(BoxPointGroup, AllyPointsStack, StillNeeded);

    Vector2 IFriendRound.WinPosition => Win_Pos;

    /// <summary>
    /// The box in play of a kind still needed that is nearest <paramref name="from"/> in a straight line,
    /// or null when none is left on the floor.
    /// </summary>
    public Vector2? NearestNeededBox(Vector2 from)
    {
        Vector2? nearest = null;
        var best = float.MaxValue;
        if (BoxPointGroup is null)
        {
            return null;
        }
        for (var i = 0; i < BoxPointGroup.ChildCount; i++)
        {
            var child = BoxPointGroup.GetChild(i);
            if (!child.GameObject.ActiveInHierarchy || child.GetComponent<BoxScript>() is not { IsAlive: true } box || !StillNeeded(box.type))
            {
                continue;
            }
            var p = Flat(child.Position);
            var d = Vector2.DistanceSquared(p, from);
            if (d < best)
            {
                best = d;
                nearest = p;
            }
        }
        return nearest;
    }

    /// <summary>The friends' waypoints (the round's own, not a copy: friends ask for them at every search).</summary>
    public IReadOnlyList<Vector2> GetAllyWaypoints() => AllyWaypoints;

    /// <summary>The next box for a friend to fetch, and the way home.</summary>
    public Vector2 NextBox(out Vector2 centerPosition)
    {
        centerPosition = StartupTransform is null ? Vector2.Zero : Flat(StartupTransform.Position);
        return RoundBoxes.Next(AllyPointsStack, GenerateDesAlly);
    }
}
