using System.Numerics;
using Hushland.Game.Navigation;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Physics;

namespace Hushland.Game.Characters.Bosses;

/// <summary>
/// A monster: it patrols from box spot to box spot along planned routes, chases what its variant
/// notices with a force that grows while the chase lasts, and kills what it touches; after a pause
/// it patrols again. See the partial files for the patrol, the chase and the kill.
/// </summary>
public abstract partial class BossBase : Behaviour
{
    public const string ParamRun = "bossrun";
    public const string ParamChase = "bosschase";
    public const string ParamKill = "bosskill";
    public const string ParamHit = "bosshit";
    public const string ParamDie = "bossdie";

#pragma warning disable IDE1006 // names the round and the content use
    public Animator? animator;
    public Rigidbody2D? Body;
    public Transform? Target;
    public SkeletonAnimation? emotionBubble;
    protected bool _follow;
    public float Range = 1.2f;
    public float Speed = 5f;
    public bool isChase = true;
    public bool isMoveWayPoint = true;
    public GameObject? BloodParticle;
    public RaycastHit2D? hit;
    public bool killing { get; private set; }
    public List<Vector2> DetectPoints = new();
    public bool run;
    public Vector3 Direction;
    public float deltaSpeed;
#pragma warning restore IDE1006

    private int _noDestinationVersion = -1;

    /// <summary>True while chasing; setting it also restarts the extra chase force.</summary>
    public bool Follow
    {
        get => _follow;
        set => ChangeMode(value ? BossMode.Chase : BossMode.Patrol);
    }

    /// <summary>The monster's mode, as its two flags tell it.</summary>
    public BossMode Mode => killing ? BossMode.Kill : _follow ? BossMode.Chase : BossMode.Patrol;

    /// <summary>Whether the table of <see cref="BossMode"/> allows the change.</summary>
    public static bool CanChange(BossMode from, BossMode to) => (from, to) switch
    {
        (BossMode.Patrol, BossMode.Chase or BossMode.Kill) => true,
        (BossMode.Chase, BossMode.Chase or BossMode.Patrol or BossMode.Kill) => true,
        (BossMode.Kill, BossMode.Patrol) => true,
        _ => false,
    };

    /// <summary>
    /// The one way a monster's mode changes: the flags it is read from, and the extra chase force,
    /// which every change starts again. A change the table does not allow is the caller's fault: it is
    /// logged and the monster stays as it was. Asking a patrolling monster to patrol changes nothing.
    /// </summary>
    protected void ChangeMode(BossMode to)
    {
        var from = Mode;
        if (from == BossMode.Patrol && to == BossMode.Patrol)
        {
            return;
        }
        if (!CanChange(from, to))
        {
            Log.Warning($"{Name}: no change from {from} to {to}");
            return;
        }
        killing = to == BossMode.Kill;
        _follow = to == BossMode.Chase;
        deltaSpeed = 0;
    }

    /// <summary>The name a kill of the player is reported under.</summary>
    protected virtual string KillerName => "Blue";

    /// <summary>Whether this kind takes a random spawn spot when the round is set up.</summary>
    protected virtual bool TakesSpawnSpot => true;

    protected override void Awake()
    {
        Events.AddObserver(this, GameEvents.BossStartGame, BossStartGame);
        Events.AddObserver(this, GameEvents.OnFinish, OnFinish);
        if (TakesSpawnSpot)
        {
            // Registered on creation: the round posts this from its first frame, after every object woke.
            Events.AddObserver(this, GameEvents.PopulatePos, PopulatePos);
        }
        DetectPoints = new List<Vector2>();
        OnFinish();
        emotionBubble?.GameObject.SetActive(false);
    }

    public void BossStartGame() => OnInit();

    public virtual void OnInit()
    {
        if (isMoveWayPoint)
        {
            StartDetect();
        }
    }

    public void PopulatePos()
    {
        if (GameManager.Instance is { } gm)
        {
            var p = gm.GetBossPos();
            Transform.Position = new Vector3(p, 0);
        }
    }

    public void StartDetect()
    {
        if (!isMoveWayPoint)
        {
            return;
        }
        var status = SetupPointDetect();
        if (DetectPoints.Count > 0)
        {
            run = true;
            StartCoroutine(TravelPoint());
        }
        else
        {
            run = false;
        }
        _ = status;
    }

    /// <summary>Plans the route to the next box spot into <see cref="DetectPoints"/>.</summary>
    public BossRouteStatus SetupPointDetect()
    {
        DetectPoints.Clear();
        if (GameManager.Instance is not { } gm)
        {
            return BossRouteStatus.NoDestination;
        }
        var planner = gm.Planner;
        // Without any box spot there is nothing to head for; planning again is pointless until the
        // round hands out destinations.
        if (_noDestinationVersion == planner.DestinationsVersion)
        {
            return BossRouteStatus.NoDestination;
        }
        var status = planner.PlanBossPatrol(GameManager.Flat(Transform.Position), gm.BossPointsStack, gm.GenerateDesBoss, DetectPoints);
        _noDestinationVersion = status == BossRouteStatus.NoDestination ? planner.DestinationsVersion : -1;
        return status;
    }

    public void StopDetect()
    {
        run = false;
        StopCoroutine(nameof(TravelPoint));
        Engine.Tweens.Kill(Transform);
    }

    public void OnFinish()
    {
        run = false;
        StopCoroutine(nameof(TravelPoint));
        Target = null;
        if (Mode == BossMode.Chase)
        {
            ChangeMode(BossMode.Patrol);
        }
    }

    /// <summary>After a kill's pause: colliders back on, patrol again.</summary>
    public void BossReturn()
    {
        ChangeMode(BossMode.Patrol);
        run = true;
        SetColliders(true);
        OnInit();
    }

    public void BossEnd()
    {
    }

    /// <summary>Four times in ten the bubble shows the emotion for two seconds.</summary>
    public void enum_emo(string name)
    {
        if (emotionBubble is null || Random.Range(0, 10) >= 4)
        {
            return;
        }
        emotionBubble.GameObject.SetActive(true);
        emotionBubble.SetAnimation(0, name, true);
        CancelInvoke(nameof(hide_emo));
        Invoke(hide_emo, 2f);
    }

    public void hide_emo() => emotionBubble?.GameObject.SetActive(false);

    public void SetKeyAnimation()
    {
        animator?.SetBool(ParamRun, run);
        animator?.SetBool(ParamChase, _follow);
    }

    /// <summary>Mirrors the visual child: right (0.7) or left (−0.7).</summary>
    protected void Face(bool right)
    {
        if (animator?.Transform is { } v)
        {
            v.LocalScale = right ? new Vector3(0.7f) : 0.7f * StaticData.ScaleInverse;
        }
    }

    protected void SetColliders(bool enabled)
    {
        foreach (var c in GameObject.GetComponentsInChildren<Collider2D>(includeInactive: true))
        {
            c.Enabled = enabled;
        }
    }

    /// <summary>Chasing starts: the target, the chase flag, no extra force yet, and the patrol stops.</summary>
    protected void Acquire(Collider2D c)
    {
        Target = c.Transform;
        ChangeMode(BossMode.Chase);
        StopDetect();
    }
}
