using Hushland.Game.Characters.Looks;
using Hushland.Game.Round;
using Hushland.Game.Shared;

namespace Hushland.Game.Characters.Player;

public sealed partial class Player
{
    private const float HideTagDelay = 0.4f;
    private const float ShowCarriedDelay = 0.5f;
    private const float GraceSeconds = 3f;

    /// <summary>Toggles hiding. The tag follows 0.4 s later, so starting to hide leaves a moment of danger.</summary>
    public void HideAndSneek()
    {
        hide = !hide;
        if (!hide)
        {
            Tag = "Player";
            if (box)
            {
                CancelInvoke(nameof(ShowCarriedNow));
                Invoke(ShowCarriedNow, ShowCarriedDelay);
            }
        }
        else
        {
            animator?.SetTrigger(CharacterAnimations.HideTrigger);
            ShowCarried(false);
        }
        CancelInvoke(nameof(TagFromHiding));
        Invoke(TagFromHiding, HideTagDelay);
    }

    private void ShowCarriedNow() => ShowCarried(box && !hide);

    private void TagFromHiding() => Tag = hide ? "Hide" : "Player";

    /// <summary>Caught by a monster.</summary>
    public void Death(string bossName)
    {
        if (!IsAlivePlayer)
        {
            return;
        }
        StaticData.ENEMY_STRING = bossName;
        IsAlivePlayer = false;
        DropCarried();
        animator?.SetTrigger(CharacterAnimations.HitTrigger1);
        SetColliders(false);
        GameManager.Instance?.ProcessDeath();
        Invoke(MarkDead, 3f);
    }

    /// <summary>Swallowed by the green monster.</summary>
    public void DeathGreen()
    {
        if (!IsAlivePlayer)
        {
            return;
        }
        StaticData.ENEMY_STRING = "Green";
        GameManager.Instance?.ProcessDeath();
        RequestEmotion([StaticParam.tired_emo]);
        Face(true);
        animator?.SetTrigger(CharacterAnimations.HitTrigger2);
        IsAlivePlayer = false;
        DropCarried();
        SetColliders(false);
    }

    private void MarkDead() => die = true;

    /// <summary>The carried item's box goes back into play where the character fell.</summary>
    private void DropCarried()
    {
        if (!box)
        {
            return;
        }
        ShowCarried(false);
        GameManager.Instance?.RegenerateBox(GameManager.Flat(Transform.Position), typeMission);
    }

    public void TurnOnWin()
    {
        if (!IsAlivePlayer)
        {
            return;
        }
        animator?.ResetAllTriggers();
        animator?.SetTrigger(CharacterAnimations.WinTrigger);
        PlayWinEmotion();
        LightObject?.GameObject.SetActive(false);
    }

    public void TurnOnLose()
    {
        if (!StaticData.IsPlay || !IsAlivePlayer)
        {
            return;
        }
        animator?.ResetAllTriggers();
        animator?.SetTrigger(CharacterAnimations.FailTrigger);
        RequestEmotion(TimeoutEmotions);
    }

    /// <summary>Back to life after a death, three units to the right where that is open floor, safe for three seconds.</summary>
    public void RevivePlayer()
    {
        Tag = "Wall";
        Transform.Position = ReviveSpot();
        IsAlivePlayer = true;
        animator?.SetTrigger(CharacterAnimations.ReviveTrigger);
        if (box)
        {
            ShowCarried(false);
            box = false;
        }
        SetColliders(true);
        if (hide)
        {
            animator?.SetTrigger(CharacterAnimations.HideTrigger);
        }
        CancelInvoke(nameof(Balance));
        Invoke(Balance, GraceSeconds);
    }

    /// <summary>Back to play after a time-out, where it stood, safe for three seconds.</summary>
    public void RecoverPlayer()
    {
        Tag = "Wall";
        IsAlivePlayer = true;
        animator?.ResetAllTriggers();
        animator?.SetTrigger(CharacterAnimations.ReviveTrigger);
        if (box && !hide)
        {
            ShowCarried(true);
        }
        SetColliders(true);
        CancelInvoke(nameof(Balance));
        Invoke(Balance, GraceSeconds);
    }

    /// <summary>The grace period ends: the tag says again whether the character hides.</summary>
    private void Balance()
    {
        if (hide)
        {
            Tag = "Hide";
            animator?.SetTrigger(CharacterAnimations.HideTrigger);
        }
        else
        {
            Tag = "Player";
        }
        die = false;
    }
}
