using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using LumSdk.UI;

namespace Hushland.Game.Round;

/// <summary>
/// The round controller of a level scene: turns the level's catalogue record and the scene's markers
/// into a round (player, friends, boxes, HUD), opens the level, counts deliveries until every mission
/// is complete, and runs the clock and the outcomes (see the other partial files).
/// </summary>
/// <remarks>
/// Monsters that take a spawn spot register for "PopulatePos" in their Awake; every object of a
/// freshly loaded scene is awake before any Start runs, and the controller posts the event from its
/// Start, so no monster can miss it.
/// </remarks>
public sealed partial class GameManager : Behaviour, IFriendRound, IPausableRound
{
    public const string EffectConfetti = "Confetti Cannon Ribbon - Heart";
    public const string EffectAim = "2D_Aim_01";

    /// <summary>Length of the start countdown that precedes every round.</summary>
    public const float StartCountdownSeconds = 10f;

    private static GameManager? s_instance;

    // Fields in the order the round's other parts know them.
    public static Vector2 Win_Pos;
#pragma warning disable IDE1006 // names the rest of the game uses
    public Transform? BoxPointGroup;
    public Transform? AllyPointGroup;
    public Transform? BossPointGroup;
    public Transform? StartupTransform;
    public IFriendSquad? friendManager;
    public List<FriendObj> Friends = new();
    public IRoundHud? uiPlay;
    public Vector2[] BossWaypoints = [];
    public Vector2[] AllyWaypoints = [];
    public Stack<Vector2> BossPointsStack = new();
    public List<Vector2> BossListPos = new();
    public Stack<Vector2> AllyPointsStack = new();
    public List<Vector2> BoxPoints = new();
    public List<ItemObject> StatusMissions = new();
    public LevelData levelData = new();
    public IRoundPlayer? player;
    public GameObject? winAreaObject;
    public Camera? cCamera;
    public float addTime;
    public float rateMoreItem;
    public float currentTime;
    public int count;
#pragma warning restore IDE1006

    /// <summary>The controller of the current level scene, or null between rounds.</summary>
    public static GameManager? Instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>The first way this round ended (a revive or extra time does not clear it).</summary>
    public RoundOutcome Outcome { get; private set; }

    /// <summary>Seconds of scaled time from entering the round to its first outcome.</summary>
    public float OutcomeSeconds { get; private set; }

    /// <summary>
    /// Called with the player's object once it is spawned and dressed, before it starts: the level's
    /// setup adds what the round itself does not know of (the bot of the desktop's --autoplay).
    /// </summary>
    public Action<GameObject>? PlayerSpawned { get; set; }

    private float _enteredAt = -1f;

    private void Conclude(RoundOutcome outcome)
    {
        if (Outcome == RoundOutcome.None)
        {
            Outcome = outcome;
            OutcomeSeconds = _enteredAt < 0 ? 0 : Time.Elapsed - _enteredAt;
        }
    }

    /// <summary>The player object spawned for this round.</summary>
    public GameObject? PlayerObject { get; private set; }

    protected override void Awake()
    {
        s_instance = this;
        CurrentRound.Enter(this);
        cCamera = Engine.Rendering.MainCamera;
        BossWaypoints = ChildPositions(BossPointGroup);
        BossListPos = new List<Vector2>(BossWaypoints);
        AllyWaypoints = ChildPositions(AllyPointGroup);
        BoxPoints = new List<Vector2>();
        BossPointsStack = new Stack<Vector2>();
        AllyPointsStack = new Stack<Vector2>();
        winAreaObject = Engine.Find("WinArea");
        Win_Pos = winAreaObject is null ? Vector2.Zero : Flat(winAreaObject.Transform.Position);
        count = 0;
        StaticData.ISREADY = false;
    }

    protected override void Start()
    {
        var catalogue = InitData.Instance(Engine);
        levelData = catalogue?.GetLevelData(StaticData.LEVEL, 1) ?? levelData;
        StaticData.TIME_MAX = levelData.timeout;
        StatusMissions = RoundMissions.Start(levelData.Items);
        BeginGame();
        Invoke(ReadyGame, 0.1f);
    }

    protected override void OnDestroy()
    {
        ReleasePause();
        if (s_instance == this)
        {
            s_instance = null;
        }
        CurrentRound.Leave(this);
    }

    private void ReadyGame() => friendManager?.NotifyMakeNoise();

    /// <summary>The round begins: the player may move, monsters take their spots, friends and the HUD appear.</summary>
    public void BeginGame()
    {
        StaticData.IsPlay = true;
        Events.Post(this, GameEvents.PopulatePos);
        Friends = FriendData.Instance(Engine)?.GetGroupFriend(levelData.friendNumber) ?? new List<FriendObj>();
        friendManager?.GenerateFriend(Friends, StartupTransform?.Position ?? Vector3.Zero);
        uiPlay = LumLayerController.Instance?.ShowLayer("UIPlay") as IRoundHud;
        uiPlay?.Init(ConvertFriendList(Friends), levelData.Items);
        if (uiPlay is null)
        {
            // The HUD's start countdown is what opens the level; without one the round still opens
            // when that countdown would have ended, rather than never.
            Log.Warning("no UIPlay layer; the round opens by itself after the start countdown");
            Invoke(EnterGame, StartCountdownSeconds);
        }
        GeneratePlayer();
    }

    /// <summary>Spawns the player 3 units left of the start, dressed in the current skin.</summary>
    public void GeneratePlayer()
    {
        var start = StartupTransform?.Position ?? Vector3.Zero;
        if (!Engine.Resources.HasTemplate("Friends/User"))
        {
            Log.Error("GeneratePlayer: no template at 'Friends/User'");
            return;
        }
        var obj = Engine.Resources.Instantiate("Friends/User", new Vector3(start.X - 3, start.Y, start.Z));
        PlayerObject = obj;
        player = obj.GetComponent<IRoundPlayer>();
        var skin = UserData.Instance?.GameData.currentSkin?.SkinObject?.name;
        if (string.IsNullOrEmpty(skin))
        {
            skin = "skin1"; // a round started before the save was read still gets a body
        }
        var path = "Friends/" + skin;
        if (Engine.Resources.HasTemplate(path))
        {
            var body = Engine.Resources.Instantiate(path, obj.Transform);
            body.Transform.SetAsFirstSibling();
            body.Transform.LocalPosition = Vector3.Zero;
            body.Transform.LocalScale = new Vector3(0.4f);
            if (player is not null)
            {
                player.animator = body.GetComponent<Platform.Animation.Animator>();
                if (body.Transform.ChildCount > 0)
                {
                    var carried = body.Transform.GetChild(0).GameObject;
                    player.boxSpriteRenderer = carried.GetComponent<SpriteRenderer>();
                    carried.SetActive(false);
                }
            }
        }
        else
        {
            Log.Error($"GeneratePlayer: no skin template at '{path}'");
        }
        PlayerSpawned?.Invoke(obj);
        if (player is not null)
        {
            player.joystick = uiPlay?.joystick;
            player.InitPlayer();
        }
    }

    /// <summary>The HUD's start countdown ended: open the level.</summary>
    public void EnterGame() => StartCoroutine(enum_enter());

    private System.Collections.IEnumerator enum_enter()
    {
        _enteredAt = Time.Elapsed;
        AudioManager.instance?.Play("OpenDoor");
        Events.Post(this, GameEvents.OpenDoor);
        yield return new Platform.Timing.WaitForSeconds(1f);
        GenerateBox();
        GenerateDesAlly();
        GenerateDesBoss();
        StartCoroutine(SessionGame());
        Events.Post(this, GameEvents.FriendStartGame);
        uiPlay?.UIEnterGame();
        yield return new Platform.Timing.WaitForSeconds(1f);
        Events.Post(this, GameEvents.BossStartGame);
    }

    /// <summary>The HUD's hide button (and the space bar): only while the round is in play, never behind a pause.</summary>
    public void Hideplayer()
    {
        if (StaticData.IsPlay)
        {
            player?.HideAndSneek();
        }
    }

    /// <summary>Result screens and the time-out popup ask the HUD to close.</summary>
    public void CloseGame() => uiPlay?.OnClose();

    public void RemoveFriend(int id) => uiPlay?.RemoveFriend(id);

    public void UpdateFriend(int id) => uiPlay?.UpdateFriend(id);

    /// <summary>The HUD's list of friends: their index as id, their look and a count of 0.</summary>
    public static List<CFriendObj> ConvertFriendList(List<FriendObj> list) =>
        list.Select((f, i) => new CFriendObj { id = i, skinId = f.skinId, number = 0 }).ToList();

    internal static Vector2[] ChildPositions(Transform? group)
    {
        if (group is null)
        {
            return [];
        }
        var result = new Vector2[group.ChildCount];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = Flat(group.GetChild(i).Position);
        }
        return result;
    }

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
