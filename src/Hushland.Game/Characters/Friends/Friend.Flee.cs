using System.Collections;
using System.Numerics;
using Hushland.Game.Round;

namespace Hushland.Game.Characters.Friends;

// Running from a monster it has seen (the battle's friends do; a survival round's never run).
public sealed partial class Friend
{
    /// <summary>A fleeing friend runs this much faster than it walks.</summary>
    public const float FleeSpeedFactor = 1.2f;

    /// <summary>How far a flight goes at most before the friend takes up its errand again.</summary>
    public const float FleeReach = 12f;

    private readonly List<Vector2> _listPathFlee = new();
    private bool _fleeing;

    /// <summary>True while the friend runs from a monster.</summary>
    public bool IsFleeing => _fleeing;

    /// <summary>
    /// Runs from a monster standing at <paramref name="monster"/>: along the waypoints to the one that
    /// puts the most ground between them, then back to its errand (home with what it carries, or the
    /// next search). A friend running at a box gives the box up. False when there is nowhere to run.
    /// </summary>
    public bool Flee(Vector2 monster)
    {
        if (state == StateFriend.Die || CurrentRound.Friends is not { } round)
        {
            return false;
        }
        var me = Position2;
        if (!FleeGoal(round.GetAllyWaypoints(), me, monster, out var goal) || !round.Planner.PlanFriendSearch(me, goal, _listPathFlee))
        {
            return false;
        }
        StopCoroutine(nameof(DetectGift));
        StopCoroutine(nameof(DetectPathReturn));
        StopFlight();
        Engine.Tweens.Kill(Transform);
        if (state == StateFriend.Follow)
        {
            Target = null;
            ChangeState(StateFriend.Detect);
        }
        _fleeing = true;
        run = true;
        StartCoroutine(FleeRoute());
        return true;
    }

    /// <summary>
    /// The waypoint to run to: within reach, on the far side of the friend from the monster, and as far
    /// from the monster as it is near to the friend. False when every waypoint lies towards the monster.
    /// </summary>
    public static bool FleeGoal(IReadOnlyList<Vector2> waypoints, Vector2 me, Vector2 monster, out Vector2 goal)
    {
        goal = me;
        var away = me - monster;
        away = away.LengthSquared() > 1e-8f ? Vector2.Normalize(away) : Vector2.UnitX;
        var best = float.MinValue;
        foreach (var p in waypoints)
        {
            var step = p - me;
            var length = step.Length();
            if (length < 1f || length > FleeReach || Vector2.Dot(step / length, away) < 0.2f)
            {
                continue;
            }
            var score = Vector2.Distance(p, monster) - 0.5f * length;
            if (score > best)
            {
                best = score;
                goal = p;
            }
        }
        return best > float.MinValue;
    }

    private IEnumerator FleeRoute()
    {
        yield return null;
        yield return WalkLegs(_listPathFlee, Position2);
        var arrived = !_walkCutShort;
        _fleeing = false;
        if (!arrived || state == StateFriend.Die)
        {
            yield break;
        }
        if (box)
        {
            ReturnToBeginPoint();
        }
        else
        {
            FriendStartGame();
        }
    }

    private void StopFlight()
    {
        StopCoroutine(nameof(FleeRoute));
        _fleeing = false;
    }
}
