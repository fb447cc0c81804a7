using System.Numerics;
using Hushland.Game.Characters.Bosses;
using Hushland.Game.Characters.Looks;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Game.Characters.Friends;

public sealed partial class Friend
{
    /// <summary>Chance in a hundred that a fright makes the friend hide.</summary>
    public const int HideChancePercent = 70;

    /// <summary>How long a frightened friend freezes before it hides.</summary>
    public const float HideDelay = 0.5f;

    /// <summary>A hiding friend comes out once the monster it watches is farther than this.</summary>
    public const float SafeDistance = 10f;

    /// <summary>The emotion a monster's kind brings on: each kind has its own face of fear.</summary>
    public static string EmotionFor(GameObject enemy) => enemy.GetComponent<BossBase>() switch
    {
        OrangeBoss => StaticParam.tired_emo,
        GreenBoss => StaticParam.green_emo,
        DreamFaceBoss => StaticParam.dream_face_emo,
        _ => StaticParam.blue_emo,
    };

    protected override void OnTriggerEnter2D(Collider2D c)
    {
        var enemy = c.GameObject;
        if (state == StateFriend.Die || hide || !enemy.CompareTag("Enemy"))
        {
            return;
        }
        enum_emo(EmotionFor(enemy));
        if (enemy.GetComponent<BossBase>() is { killing: false } && Random.Range(0, 100) < HideChancePercent)
        {
            Frighten(enemy.Transform);
        }
    }

    /// <summary>
    /// A monster frightened the friend: it freezes for a moment, then hides (<see cref="WatchFright"/>),
    /// and keeps watching that monster until it is far enough to come out.
    /// </summary>
    public void Frighten(Transform monster)
    {
        animator?.SetTrigger(CharacterAnimations.HideTrigger);
        dangerous = true;
        time_wait = Time.Elapsed;
        enemyTransform = monster;
    }

    /// <summary>The first moment of a fright: the start of the hiding pose, and the walk stops.</summary>
    public void Startle()
    {
        animator?.SetTrigger(CharacterAnimations.HideTrigger);
        StopRoutes();
        run = false;
    }

    /// <summary>
    /// Slips into the disguise to let <paramref name="monster"/> pass: a carrier creeps on home in it, a
    /// searcher keeps still where it stands (giving up a box it ran at). Either way it watches that
    /// monster and comes out once it is far enough (<see cref="WatchFright"/>).
    /// </summary>
    public void HideFrom(Transform monster)
    {
        if (state == StateFriend.Die || hide)
        {
            return;
        }
        enemyTransform = monster;
        dangerous = false;
        if (state == StateFriend.Return)
        {
            HideAndSneek();
            return;
        }
        StopRoutes();
        Target = null;
        if (state == StateFriend.Follow)
        {
            ChangeState(StateFriend.Detect);
        }
        run = false;
        SetHidden(true);
        ShowCarried(false);
    }

    /// <summary>
    /// The frame's fright step: a hiding friend watches its monster and comes out once it is far enough
    /// (and does nothing else meanwhile); a frightened one hides after a moment. True skips the rest of the frame.
    /// </summary>
    private bool WatchFright()
    {
        if (hide && enemyTransform is not null)
        {
            if (Vector2.Distance(Position2, GameManager.Flat(enemyTransform.Position)) > SafeDistance)
            {
                HideAndSneek();
                enemyTransform = null;
            }
            return true;
        }
        if (dangerous && enemyTransform is not null && Time.Elapsed - time_wait > HideDelay)
        {
            HideAndSneek();
            dangerous = false;
        }
        return false;
    }

    /// <summary>
    /// Starts or ends hiding. Hidden, the friend wears the "Hide" tag (most monsters look only for
    /// "Player") and walks slower; either way its walk is planned afresh.
    /// </summary>
    public void HideAndSneek()
    {
        SetHidden(!hide);
        StopRoutes();
        ShowCarried(box && !hide);
        if (state == StateFriend.Return)
        {
            ReturnToBeginPoint();
        }
        else if (state == StateFriend.Detect)
        {
            FriendStartGame();
        }
    }
}
