using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Battle;

/// <summary>
/// The round controller of a battle: the player steers the monster through a dark level and hunts the
/// friends, who fetch items for their missions as in a survival round and hide or flee when they see
/// it. The monster wins by catching every friend before the clock runs out; the friends win by
/// completing the missions or outlasting the clock. It shares the level, the characters, the boxes
/// and the pause with the survival round and changes nothing of how that plays.
/// The partial files hold the field the friends play on, the clock and outcome, and the pause.
/// </summary>
public sealed partial class BattleManager : Behaviour, IFriendRound, IPausableRound
{
    /// <summary>The template of the monster the player steers.</summary>
    public const string MonsterTemplate = "Friends/BluePlayer";

    /// <summary>A battle's scene is this followed by its map's level number.</summary>
    public const string ScenePrefix = "Battle_";

    /// <summary>The battle's HUD layer.</summary>
    public const string HudLayer = "UIBattle";

    /// <summary>The battle's result layer.</summary>
    public const string ResultLayer = "UIBattleResult";

    private static BattleManager? s_instance;

#pragma warning disable IDE1006 // the names the rounds share
    public Transform? BoxPointGroup;
    public Transform? AllyPointGroup;
    public Transform? BossPointGroup;
    public Transform? StartupTransform;
    public IBattleSquad? friendManager;
    public List<FriendObj> Friends = new();
    public IBattleHud? hud;
    public IBattleMonster? monster;
    public Vector2[] BossWaypoints = [];
    public Vector2[] AllyWaypoints = [];
    public Stack<Vector2> AllyPointsStack = new();
    public List<Vector2> BoxPoints = new();
    public List<ItemObject> StatusMissions = new();
    public LevelData levelData = new();
    public GameObject? winAreaObject;
    public float currentTime;
    public int count;
#pragma warning restore IDE1006

    /// <summary>Where the monster starts: set by the level's wiring before the controller wakes.</summary>
    public Vector2 MonsterStart { get; set; }

    /// <summary>Called with the monster's object once it is spawned, before it starts (the bot of --autoplay).</summary>
    public Action<GameObject>? MonsterSpawned { get; set; }

    /// <summary>The controller of the battle being played, or null.</summary>
    public static BattleManager? Instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>The monster's object.</summary>
    public GameObject? MonsterObject { get; private set; }

    /// <summary>The level's win area, where the friends deliver.</summary>
    public Vector2 WinPosition { get; private set; }

    protected override void Awake()
    {
        s_instance = this;
        CurrentRound.Enter(this);
        BossWaypoints = GameManager.ChildPositions(BossPointGroup);
        AllyWaypoints = GameManager.ChildPositions(AllyPointGroup);
        winAreaObject = Engine.Find("WinArea");
        WinPosition = winAreaObject is null ? Vector2.Zero : GameManager.Flat(winAreaObject.Transform.Position);
        StaticData.ISREADY = false;
    }

    protected override void Start()
    {
        if (BattleInitData.Instance(Engine)?.Find(StaticData.LEVEL) is { } data)
        {
            levelData = data;
        }
        else
        {
            Log.Error($"battle: no battle on map {StaticData.LEVEL} in {BattleInitData.ResourcePath}; it is played without friends or missions");
        }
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

    /// <summary>The friends appear by the start, the HUD shows them, the monster waits at its spot; the countdown runs.</summary>
    public void BeginGame()
    {
        StaticData.IsPlay = true;
        Friends = FriendData.Instance(Engine)?.GetGroupFriend(levelData.friendNumber) ?? new List<FriendObj>();
        friendManager?.GenerateFriend(Friends, StartupTransform?.Position ?? Vector3.Zero);
        hud = LumLayerController.Instance?.ShowLayer(HudLayer) as IBattleHud;
        hud?.Init(GameManager.ConvertFriendList(Friends), levelData.Items);
        SpawnMonster();
        if (MonsterObject is not null)
        {
            friendManager?.Hunted(MonsterObject.Transform);
        }
        StartCoroutine(enum_enter());
    }

    private void SpawnMonster()
    {
        if (!Engine.Resources.HasTemplate(MonsterTemplate))
        {
            Log.Error($"battle: no template at '{MonsterTemplate}'");
            return;
        }
        var obj = Engine.Resources.Instantiate(MonsterTemplate, new Vector3(MonsterStart, 0));
        MonsterObject = obj;
        monster = obj.GetComponent<IBattleMonster>();
        MonsterSpawned?.Invoke(obj);
        if (monster is not null)
        {
            monster.joystick = hud?.joystick;
            monster.InitMonster(levelData.radiusLight);
        }
    }

    /// <summary>The countdown, then the doors open, the boxes appear, the friends set off and the clock runs.</summary>
    private System.Collections.IEnumerator enum_enter()
    {
        for (var left = BattleRules.StartSeconds; left > 0; left--)
        {
            hud?.ShowStart(left);
            AudioManager.instance?.Play("Warning");
            yield return new Platform.Timing.WaitForSeconds(1f);
        }
        hud?.ShowStart(0);
        _enteredAt = Time.Elapsed;
        AudioManager.instance?.Play("OpenDoor");
        Events.Post(this, GameEvents.OpenDoor);
        yield return new Platform.Timing.WaitForSeconds(1f);
        if (!RoundBoxes.Place(BoxPointGroup, BoxPoints, levelData.Items, Spares))
        {
            Log.Error("battle: the level has no box spot");
        }
        GenerateDesAlly();
        StartCoroutine(SessionGame());
        Events.Post(this, GameEvents.FriendStartGame);
        hud?.EnterGame(StaticData.TIME_MAX);
    }

    /// <summary>The boxes beyond the missions' counts: as many as a survival round lays out.</summary>
    private const int Spares = 2;

    /// <summary>Result screens ask the HUD to close.</summary>
    public void CloseGame() => hud?.OnClose();
}
