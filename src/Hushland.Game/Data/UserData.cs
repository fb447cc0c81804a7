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
        StoredDocument.Write(Engine, SaveKeys.GAMEDATA, GameData);
        // The stored cooldown is exact as of this write, so the time away is counted from here: counting
        // from an older departure would add the time between that departure and this write twice.
        StoreLastTime(Engine.UnixTimeSeconds);
    }

    /// <summary>
    /// The loading routine: reads the stored record (or makes a new one), brings it up to date with
    /// the catalogue and the time spent away, saves it and opens the home scene.
    /// </summary>
    public IEnumerator LoadLocalData()
    {
        var now = Engine.UnixTimeSeconds;
        var levels = InitData.Instance(Engine);
        var record = StoredDocument.Read<SGameData>(Engine, SaveKeys.GAMEDATA, d => d.Fault());
        if (record is null)
        {
            record = NewRecord(levels);
            StoreLastTime(now);
        }
        else
        {
            lastTime = Engine.Storage.GetInt(SaveKeys.LastTime, 0);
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

    private SGameData NewRecord(InitData? levels)
    {
        var skins = SkinInitData.Instance(Engine);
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
        // The stored format is a 32-bit integer.
        lastTime = (int)now;
        Engine.Storage.SetInt(SaveKeys.LastTime, (int)now);
    }
}
