using System.Numerics;
using Hushland.Game.Characters.Looks;
using Hushland.Game.Data;
using Hushland.Game.Navigation;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Characters.Friends;

/// <summary>
/// A computer-controlled companion: it paces by the start until the round opens, then walks planned
/// routes to boxes, runs at a box it meets, carries the item home and delivers it for the player's
/// missions. A monster nearby frightens it and may make it hide; a monster's touch kills it and drops
/// what it carried. The partial files hold one concern each.
/// </summary>
public sealed partial class Friend : Behaviour, IFriendVictim
{

    /// <summary>The carried-box styles, in the order one is drawn; each is also an animator boolean.</summary>

    /// <summary>Look scale before the first turn; every turn sets 0.7 (mirrored to face left).</summary>
    public const float InitialLookScale = 0.4f;
    public const float FacingScale = 0.7f;

    /// <summary>Hidden friends walk at this share of their speed.</summary>
    public const float HideSpeedFactor = 0.4f;

#pragma warning disable IDE1006 // names the squad, the monsters and the templates use
    public TextMesh? textName;
    public Animator? animator;
    public SkeletonAnimation? emotionBubble;
    public Rigidbody2D? Body;
    public Transform? Target;
    public int ID;
    public StateFriend state { get; private set; } = StateFriend.Idle;
    public float Speed = 1f;
    public float SpeedHide = 3f;
    public float SpeedReal;
    public float Range = 5f;
    public TypeMission typeMission;
    public FriendObj? friendObj;
    public SpriteRenderer? spriteRendererBox;
    public Transform? enemyTransform;
    public RaycastHit2D? hit;
    public List<Vector2> listPathReturn = new();
    public List<Vector2> listPathDetect = new();
    public int currentIndex;
    public FieldMini? field;
    public Vector2 centerPos;
    public Vector2 winPos;
    public bool sideA = true;
    public bool run;
    public bool box;
    public bool hide;
    public bool run0;
    public bool boosterRun;
    public bool die;
    public int walk = -1;
    public bool dangerous;
    public float time_wait;
    public Dictionary<string, bool> BoxDictionary = DisguiseKinds.All.ToDictionary(k => k, _ => false);
    public int boxIndex;
    public Vector2 DirectionFriend;
    public int n;
    public int count;
#pragma warning restore IDE1006

    private Transform? _look;

    /// <summary>The look object (first child), the one that is scaled and mirrored.</summary>
    public Transform? Look => _look;

    /// <summary>Called by the squad right after creating the friend and its look.</summary>
    public void Init(FriendObj entry, GameObject look, int index)
    {
        friendObj = entry;
        ID = index;
        animator = look.GetComponent<Animator>();
        _look = look.Transform;
        _look.SetParent(Transform, worldPositionStays: false);
        _look.LocalPosition = Vector3.Zero;
        _look.SetAsFirstSibling();
        _look.LocalScale = new Vector3(InitialLookScale);
        spriteRendererBox = _look.ChildCount > 0 ? _look.GetChild(0).GetComponent<SpriteRenderer>() : null;
        ShowCarried(false);
        listPathReturn = new List<Vector2>();
        listPathDetect = new List<Vector2>();
        Events.AddObserver(this, GameEvents.FriendStartGame, FriendStartGame);
        Events.AddObserver(this, GameEvents.TurnOnWin, TurnOnWin);
        Events.AddObserver(this, GameEvents.TurnOnLose, TurnOnLose);
        if (textName is not null)
        {
            textName.Text = string.Empty;
        }
        walk = Random.Range(1, 4);
        BoxDictionary[DisguiseKinds.All[Random.Range(0, DisguiseKinds.All.Count)]] = true;
    }

    protected override void Start()
    {
        SpeedHide = Speed * HideSpeedFactor;
        emotionBubble?.GameObject.SetActive(false);
    }

    /// <summary>
    /// The frame's work of the state the friend is in. Pacing (Idle), searching (Detect) and going
    /// home (Return) walk routes in routines of their own; running at a box (Follow) steers every frame.
    /// A fright is watched in every live state first.
    /// </summary>
    protected override void Update()
    {
        if (state == StateFriend.Die)
        {
            return;
        }
        SyncAnimator();
        if (!StaticData.IsPlay || WatchFright())
        {
            return;
        }
        if (state == StateFriend.Follow)
        {
            Approach();
        }
    }

    /// <summary>Whether the table of <see cref="StateFriend"/> allows the change.</summary>
    public static bool CanChange(StateFriend from, StateFriend to) => (from, to) switch
    {
        (StateFriend.Die, _) => false,
        (_, StateFriend.Die) => true,
        (StateFriend.Idle, StateFriend.Detect) => true,
        (StateFriend.Detect, StateFriend.Detect or StateFriend.Follow) => true,
        (StateFriend.Follow, StateFriend.Detect or StateFriend.Return) => true,
        (StateFriend.Return, StateFriend.Return or StateFriend.Detect) => true,
        _ => false,
    };

    /// <summary>
    /// The one way a friend's state changes. A change the table does not allow is a fault of the
    /// caller: it is logged and the friend stays as it was.
    /// </summary>
    private bool ChangeState(StateFriend to)
    {
        if (!CanChange(state, to))
        {
            Log.Warning($"friend {ID}: no change from {state} to {to}");
            return false;
        }
        state = to;
        return true;
    }

    /// <summary>Hiding and the tag go together: monsters that look for "Player" pass a hiding friend by.</summary>
    private void SetHidden(bool hidden)
    {
        hide = hidden;
        Tag = hidden ? "Hide" : "Player";
    }

    protected override void FixedUpdate()
    {
        if (state == StateFriend.Die)
        {
            return;
        }
        RefreshSpeed();
        if (state == StateFriend.Follow && StaticData.IsPlay)
        {
            Face(DirectionFriend.X > 0);
            Body?.AddRelativeForce(SpeedReal * DirectionFriend);
        }
    }

    /// <summary>Mirrors the look to face right (or left).</summary>
    public void Face(bool right)
    {
        if (_look is not null)
        {
            _look.LocalScale = right ? new Vector3(FacingScale) : FacingScale * StaticData.ScaleInverse;
        }
    }

    private void RefreshSpeed() => SpeedReal = hide ? SpeedHide : _fleeing ? Speed * FleeSpeedFactor : Speed;

    private void SyncAnimator()
    {
        if (animator is null)
        {
            return;
        }
        animator.SetBool(CharacterAnimations.RunNormal, run);
        run0 = run && boosterRun;
        animator.SetBool(CharacterAnimations.RunBoosterReturn, run0);
        animator.SetBool(CharacterAnimations.Box, box);
        animator.SetBool(CharacterAnimations.RunReturn, run && box);
        animator.SetBool(CharacterAnimations.Hide, hide);
        foreach (var (kind, on) in BoxDictionary)
        {
            animator.SetBool(kind, on);
        }
        animator.SetInteger(CharacterAnimations.Walk, walk);
        animator.SetBool(CharacterAnimations.Die, die);
    }

    private void ShowCarried(bool shown) => spriteRendererBox?.GameObject.SetActive(shown);

    /// <summary>Stops walking: both route routines and the leg in progress.</summary>
    private void StopRoutes()
    {
        StopCoroutine(nameof(DetectGift));
        StopCoroutine(nameof(DetectPathReturn));
        StopFlight();
        Engine.Tweens.Kill(Transform);
    }

    private Vector2 Position2 => GameManager.Flat(Transform.Position);
}
