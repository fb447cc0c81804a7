using System.Numerics;
using Hushland.Game.Characters.Looks;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Physics;

namespace Hushland.Game.Characters.Friends;

public sealed partial class Friend
{
    /// <summary>A dead friend lies this long before it is gone.</summary>
    public const float RemoveSeconds = 5f;

    /// <summary>When the dead pose's flag is set after a kill.</summary>
    public const float DieFlagSeconds = 3f;

    /// <summary>Caught by a monster: the carried item drops where the friend fell.</summary>
    public void Death()
    {
        if (state == StateFriend.Die)
        {
            return; // caught once is caught for good
        }
        Log.Info("Death:" + count);
        if (box)
        {
            ShowCarried(false);
            CurrentRound.Friends?.RegenerateBox(Position2, typeMission);
        }
        StopRoutes();
        Target = null;
        ChangeState(StateFriend.Die);
        SetHidden(false);
        animator?.ResetAllTriggers();
        animator?.SetTrigger(CharacterAnimations.HitTrigger1);
        SetColliders(false);
        CurrentRound.Friends?.RemoveFriend(ID);
        Invoke(Deactivate, RemoveSeconds);
        Invoke(Die, DieFlagSeconds);
    }

    /// <summary>Swallowed by the green monster standing at <paramref name="q"/>: the item drops there.</summary>
    public void DeathGreen(Vector2 q)
    {
        if (state == StateFriend.Die)
        {
            return;
        }
        StopRoutes();
        Target = null;
        SetHidden(false);
        ChangeState(StateFriend.Die);
        Transform.Position = new Vector3(q, 0);
        Face(true);
        animator?.ResetAllTriggers();
        animator?.SetTrigger(CharacterAnimations.HitTrigger2);
        if (box)
        {
            ShowCarried(false);
            CurrentRound.Friends?.RegenerateBox(q, typeMission);
        }
        SetColliders(false);
        CurrentRound.Friends?.RemoveFriend(ID);
        enum_emo(StaticParam.tired_emo);
        Invoke(Deactivate, RemoveSeconds);
    }

    public void Die() => die = true;

    private void Deactivate() => GameObject.SetActive(false);

    private void SetColliders(bool enabled)
    {
        foreach (var c in GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            c.Enabled = enabled;
        }
    }
}
