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
    /// Friends' destinations: every box still in play, in child order (the last popped first). A box
    /// whose item was taken is gone from the floor (its object is inactive) until it drops back with
    /// a fallen carrier, and sending a friend to its empty spot would waste the friend's walk.
    /// </summary>
    public void GenerateDesAlly() => RoundBoxes.Destinations(BoxPointGroup, AllyPointsStack);

    Vector2 IFriendRound.WinPosition => Win_Pos;

    /// <summary>A fresh copy of the friends' waypoints.</summary>
    public List<Vector2> GetAllyWaypoints() => new(AllyWaypoints);

    /// <summary>A fresh copy of the friends' waypoints, with the next box to fetch and the way home.</summary>
    public List<Vector2> GetAllyWaypoints(Platform.Core.Transform friend, out Vector2 boxPosition, out Vector2 centerPosition)
    {
        boxPosition = RoundBoxes.Next(AllyPointsStack, GenerateDesAlly);
        centerPosition = StartupTransform is null ? Vector2.Zero : Flat(StartupTransform.Position);
        return new List<Vector2>(AllyWaypoints);
    }
}
