using System.Collections;
using System.Numerics;
using Hushland.Game.Round;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;

namespace Hushland.Game.Characters.Friends;

public sealed partial class Friend
{
    /// <summary>Plans the way home to the win area and walks it; without a way the friend stands where it is.</summary>
    public void ReturnToBeginPoint()
    {
        if (state == StateFriend.Die)
        {
            return;
        }
        if (box)
        {
            ShowCarried(!hide);
        }
        if (CurrentRound.Friends is not { } round)
        {
            run = false;
            return;
        }
        var me = Position2;
        currentIndex = round.Planner.SetCurrentIndex(me, round.WinPosition);
        if (!round.Planner.PlanFriendReturn(me, round.WinPosition, listPathReturn))
        {
            run = false;
            return;
        }
        run = true;
        StartCoroutine(DetectPathReturn());
    }

    private IEnumerator DetectPathReturn()
    {
        yield return null;
        yield return WalkLegs(listPathReturn, Position2);
        if (!_walkCutShort)
        {
            Deliver();
        }
    }

    /// <summary>
    /// Home with the item. The next search is set off before the round counts the delivery: a winning
    /// delivery stops every friend, and a search started after it would walk on through the win.
    /// </summary>
    private void Deliver()
    {
        PlayWinEmotion();
        ShowCarried(false);
        box = false;
        FriendStartGame();
        CurrentRound.Friends?.AddMission(typeMission, ID);
    }
}
