using System.Numerics;
using Hushland.Game.Data;
using Hushland.Game.Navigation;

namespace Hushland.Game.Round;

/// <summary>
/// What the friends ask of the round they play in, whichever mode it is: where the boxes and the way
/// home are, and what to tell it when they deliver, drop an item or fall.
/// </summary>
public interface IFriendRound
{
    /// <summary>The round's route planner over its waypoints.</summary>
    RoutePlanner Planner { get; }

    /// <summary>Where the win area stands, the end of every way home.</summary>
    Vector2 WinPosition { get; }

    /// <summary>Items delivered towards the missions so far (deliveries past a mission's count not counting).</summary>
    int Delivered { get; }

    /// <summary>The friends' waypoints: the round's own list, to read, not to keep or change.</summary>
    IReadOnlyList<Vector2> GetAllyWaypoints();

    /// <summary>Where the next box to fetch is, handed out in turn, and the start point.</summary>
    Vector2 NextBox(out Vector2 centerPosition);

    /// <summary>A friend (by its index) brought an item of this kind into the win area.</summary>
    void AddMission(TypeMission typeMission, int id);

    /// <summary>A carried item drops back as a box where its carrier fell.</summary>
    void RegenerateBox(Vector2 pos, TypeMission typeMission);

    /// <summary>A monster caught the friend with this index.</summary>
    void RemoveFriend(int id);
}
