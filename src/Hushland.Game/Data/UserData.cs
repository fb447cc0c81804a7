using System.Collections;
using Hushland.Platform.Core;

namespace Hushland.Game.Data;

/// <summary>
/// Owns the player's progress record: loads it when the application starts, writes it back after
/// every change, and keeps the fortune-wheel cooldown running, also while the application is away.
/// </summary>
public sealed partial class UserData : Behaviour
{
    /// <summary>The home scene, opened once the record is ready.</summary>
    public const string HomeScene = "MainStartUI";

    /// <summary>The loaded record; a blank placeholder until <see cref="IsLoaded"/>.</summary>
    public SGameData GameData = new();

    /// <summary>Unix seconds of the last departure from the application, or of the last save.</summary>
    public long lastTime;

    private readonly SaveClock _clock = new();

    public static UserData? Instance { get; private set; }

    public bool IsLoaded { get; private set; }

    /// <summary>Writes the record under "GAMEDATA", together with the time of writing.</summary>
    public void SaveLocalData()
    {
        // Before the loader has run, GameData is a blank placeholder; writing it would overwrite the
        // player's stored progress.
        if (!IsLoaded)
        {
            Log.Warning("SaveLocalData before the save game was loaded; nothing written");
            return;
        }
        // The stored cooldown is exact as of this write, so the time away is counted from here: counting
        // from an older departure would add the time between that departure and this write twice. The
        // document and its stamp go together, so a crash between them cannot count time twice either.
        var now = _clock.Now(Engine);
        Engine.Storage.WriteTogether(() =>
        {
            StoredDocument.Write(Engine, SaveKeys.GAMEDATA, GameData);
            StoreLastTime(now);
        });
    }

    /// <summary>
    /// The loading routine: reads the stored record (or makes a new one), brings it up to date with
    /// the catalogue and the time spent away, saves it and opens the home scene. Impossible values are
    /// repaired, and a damaged record is replaced by its last good copy when there is one.
    /// </summary>
    public IEnumerator LoadLocalData()
    {
        var stamp = _clock.Load(Engine);
        var now = _clock.Now(Engine);
        var levels = InitData.Instance(Engine);
        var skins = SkinInitData.Instance(Engine);
        // The skin store of this run (it loads on the same kept object, before this routine starts).
        var owned = SkinItemData.Instance is { } skinStore && skinStore.Engine == Engine ? skinStore.userSkinData : null;
        var record = StoredDocument.Read<SGameData>(Engine, SaveKeys.GAMEDATA, d => d.Fault(), (d, repair) => d.Repair(repair, levels, skins, owned));
        if (record is null)
        {
            record = NewRecord(levels, skins);
            lastTime = now;
        }
        else
        {
            // Without a stamp the time away is unknown, and unknown time is not counted.
            lastTime = stamp ?? now;
            var added = record.MergeLevels(levels);
            if (added > 0)
            {
                Log.Info($"GAMEDATA: added {added} level(s) new to the catalogue");
            }
        }
        GameData = record;
        IsLoaded = true;
        AddTimeAway(now);
        SaveLocalData();
        OnComplete();
        yield break;
    }

    /// <summary>Asks the engine for the home scene; without one registered the engine only logs.</summary>
    public void OnComplete() => Engine.Scenes.LoadScene(HomeScene);

    protected override void Awake()
    {
        Instance = this;
        // The loader's own scene load would otherwise take the record's owner with the first scene.
        GameObject.DontDestroyOnLoad();
    }

    protected override void Start() => StartCoroutine(LoadLocalData());

    protected override void Update() => TickSpinCooldown(Time.UnscaledDeltaTime);

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private SGameData NewRecord(InitData? levels, SkinInitData? skins)
    {
        if (levels?.FindWorld(1) is null)
        {
            Log.Error("GAMEDATA: the level catalogue has no world 1; the new save has no levels yet");
        }
        if (skins?.FindDefault() is null)
        {
            Log.Error("GAMEDATA: the skin catalogue has no default skin; the new save has no skin");
        }
        var record = new SGameData();
        record.Init(levels, skins);
        return record;
    }

    private void StoreLastTime(long now)
    {
        lastTime = now;
        SaveClock.Store(Engine, now);
    }
}
