using Hushland.Game.Characters.Looks;

namespace Hushland.Game.Characters.Friends;

public sealed partial class Friend
{
    /// <summary>The round was won: cheer, and stop where it stands.</summary>
    public void TurnOnWin() => EndPose(CharacterAnimations.WinTrigger);

    /// <summary>The round was lost: despair, and stop where it stands.</summary>
    public void TurnOnLose() => EndPose(CharacterAnimations.FailTrigger);

    /// <summary>Play stops (pause, time-out, the player's death): stand still in whatever it was doing.</summary>
    public void StopGame()
    {
        run = false;
        StopRoutes();
        Target = null;
    }

    /// <summary>Play resumes: back home with the item it carries, or off to search.</summary>
    public void RecoverFriend()
    {
        // A friend caught before the pause stays down: getting up would walk a corpse about for the
        // rest of its last seconds, and carry home an item that already dropped as a box.
        if (state == StateFriend.Die)
        {
            return;
        }
        animator?.ResetAllTriggers();
        animator?.SetTrigger(CharacterAnimations.ReviveTrigger);
        if (box)
        {
            SetHidden(false);
            ChangeState(StateFriend.Return);
            ShowCarried(true);
            ReturnToBeginPoint();
        }
        else
        {
            ShowCarried(false);
            ChangeState(StateFriend.Detect);
            FriendStartGame();
        }
        Target = null;
    }

    private void EndPose(string trigger)
    {
        // A caught friend keeps its death pose through the end of the round.
        if (state != StateFriend.Die)
        {
            animator?.SetTrigger(trigger);
        }
        ShowCarried(false);
        StopRoutes();
    }
}
