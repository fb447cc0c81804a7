using System.Collections;
using System.Numerics;
using Hushland.Game.Round;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;

namespace Hushland.Game.Characters.Friends;

public sealed partial class Friend
{
    /// <summary>Pause before walking a fresh plan at a route's end (so a failing plan retries at this rate).</summary>
    public const float ReplanSeconds = 0.1f;

    /// <summary>Sets off for the next box: the round opened, an item was delivered, a box was lost, or play resumed.</summary>
    public void FriendStartGame()
    {
        if (state == StateFriend.Die)
        {
            return;
        }
        StopCoroutine(nameof(move_noise));
        // A walk already under way would fight the new one over the position.
        StopCoroutine(nameof(DetectGift));
        Engine.Tweens.Kill(Transform);
        // A search starts in the open: a friend frightened on its way goes on searching, and must look
        // like it (the "Hide" tag kept after hiding ended would let most monsters pass it for good).
        SetHidden(false);
        run = false;
        SetupDetectPath();
        if (listPathDetect.Count > 0)
        {
            run = true;
            StartCoroutine(DetectGift());
        }
    }

    /// <summary>Takes the next box destination from the round and plans the way there into <see cref="listPathDetect"/>.</summary>
    public void SetupDetectPath()
    {
        if (CurrentRound.Friends is not { } round)
        {
            listPathDetect.Clear();
            run = false;
            return;
        }
        var boxPosition = round.NextBox(out centerPos);
        ChangeState(StateFriend.Detect);
        var me = Position2;
        currentIndex = round.Planner.SetCurrentIndex(me, boxPosition);
        // A route found after a failed one must show the friend running again, not gliding in its standing pose.
        run = round.Planner.PlanFriendSearch(me, boxPosition, listPathDetect);
    }

    private IEnumerator DetectGift()
    {
        yield return null;
        var start = Position2;
        if (state != StateFriend.Detect)
        {
            yield break;
        }
        while (true)
        {
            yield return WalkLegs(listPathDetect, start);
            if (_walkCutShort)
            {
                yield break;
            }
            SetupDetectPath();
            start = Position2;
            yield return new WaitForSeconds(ReplanSeconds);
            if (state != StateFriend.Detect)
            {
                yield break;
            }
        }
    }

    /// <summary>
    /// Walks a route leg by leg with straight timed moves, from <paramref name="start"/>. When the
    /// route shrinks under it (a re-plan cleared it), the walk stops and <see cref="_walkCutShort"/> says so.
    /// </summary>
    private IEnumerator WalkLegs(List<Vector2> route, Vector2 start)
    {
        _walkCutShort = false;
        for (var i = 0; i < route.Count; i++)
        {
            var p = route[i];
            Face(p.X > start.X);
            var t = LegSeconds(start, p);
            yield return Legs.Walk(new Vector3(p, 0), t);
            if (i >= route.Count)
            {
                _walkCutShort = true;
                yield break;
            }
            start = p;
        }
    }

    private bool _walkCutShort;

    private LegWalker? _legs;

    private LegWalker Legs => _legs ??= new LegWalker(Transform);

    /// <summary>
    /// A leg's time at the speed in force. The speed is brought up to date first: a walk re-planned as
    /// hiding starts or ends must not wait for the next physics step to change pace.
    /// </summary>
    private float LegSeconds(Vector2 from, Vector2 to)
    {
        RefreshSpeed();
        return Vector2.Distance(from, to) / SpeedReal;
    }
}
