/*
 * Lets GameManager drive the spawned character through this contract alone, from dressing to the
 * round's outcome.
 */
using Hushland.Platform.Animation;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;

namespace Hushland.Game.Round;

/// <summary>What the round controller asks of the player's character.</summary>
public interface IRoundPlayer
{
    Animator? animator { get; set; }

    SpriteRenderer? boxSpriteRenderer { get; set; }

    Joystick? joystick { get; set; }

    /// <summary>
    /// GeneratePlayer calls this last, once animator, boxSpriteRenderer and joystick are handed
    /// over; each may still be null.
    /// </summary>
    void InitPlayer();

    void HideAndSneek();

    void PlayWinEmotion();

    void TurnOnWin();

    void PlayLoseEmotion();

    void TurnOnLose();

    void RevivePlayer();

    void RecoverPlayer();

    void BoostSpeed();

    void LightUp();
}
