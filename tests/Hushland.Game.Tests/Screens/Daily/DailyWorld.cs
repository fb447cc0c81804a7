using Hushland.Game.Content;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Screens.Daily;
using Hushland.Game.Screens.Home;
using Hushland.Game.Tests.Screens.Round;
using Hushland.Platform.Core;
using Hushland.Platform.Storage;
using Hushland.Platform.UI;
using Hushland.Testing;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Daily;

/// <summary>
/// The game as the desktop starts it, headless, over a real save file in a folder of its own, with a
/// clock the test moves and an advertising channel the test drives. Each <see cref="Restart"/> is a
/// new run of the game over the same file; <see cref="KillAndRestart"/> keeps only what was on disk.
/// </summary>
internal sealed class DailyWorld : IDisposable
{
    public const long StartTime = 1_700_000_000;
    public const long Day = 86400;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "hushland-daily-" + Guid.NewGuid().ToString("N"));
    private readonly string? _calendar;
    private string _folder;
    private int _runs;

    /// <param name="calendar">the seven days' rewards; null keeps the shipped calendar</param>
    /// <param name="before">runs on the first engine before the game starts (a stored state, say)</param>
    public DailyWorld(DailyItem[]? calendar = null, Action<Engine>? before = null)
    {
        _calendar = calendar is null ? null : JsonRecord.Serialize(new DailyInitData { DailyItems = [.. calendar] });
        _folder = NewFolder();
        Engine = StartEngine(before);
    }

    /// <summary>The Unix time every run reports.</summary>
    public long Now { get; set; } = StartTime;

    public Engine Engine { get; private set; }

    public HeadlessRunner Runner { get; private set; } = null!;

    public FakeAdChannel Ads { get; private set; } = null!;

    public LumLayerController Stack => LumLayerController.Instance ?? throw new InvalidOperationException("no screen stack");

    /// <summary>The daily reward screen on show, or null.</summary>
    public UIDailyReward? Screen => Stack.GetLayer<UIDailyReward>();

    public SGameData Data => UserData.Instance!.GameData;

    public DailyObject Daily => DailyRewardData.Instance!.dailyObject;

    public SGameData StoredGame => JsonRecord.Deserialize<SGameData>(Engine.Storage.GetString(SaveKeys.GAMEDATA))!;

    public DailyObject StoredDaily => JsonRecord.Deserialize<DailyObject>(Engine.Storage.GetString(SaveKeys.DAILYDATA))!;

    /// <summary>Keys of the skins the stored skin document marks owned.</summary>
    public List<string> StoredOwnedSkins =>
        JsonRecord.Deserialize<UserSkinData>(Engine.Storage.GetString(SaveKeys.SKINDATA))!.skinItems.Where(s => s.IsOpen).Select(s => s.SkinObject.name).ToList();

    public List<SkinItem> UnownedSkins => SkinItemData.Instance!.GetFilterSkin().ToList();

    /// <summary>Every skin but the first <paramref name="left"/> unowned ones becomes owned (and is stored).</summary>
    public void OwnAllSkinsBut(int left)
    {
        foreach (var skin in UnownedSkins.Skip(left))
        {
            skin.IsOpen = true;
        }
        SkinItemData.Instance!.SaveSkinData();
    }

    /// <summary>Presses and releases the pointer on the centre of <paramref name="target"/>, then lets a frame pass.</summary>
    public void Click(Component target) => GameRun.Click(Runner, target);

    /// <summary>The game is closed normally and started again at <see cref="Now"/>.</summary>
    public void Restart()
    {
        Close();
        Engine = StartEngine();
    }

    /// <summary>The process dies now: the next run sees only what the save file held at this moment.</summary>
    public void KillAndRestart()
    {
        var snapshot = NewFolder();
        // The save and its journal; the running game's lock on the folder is no part of what it stored.
        foreach (var file in Directory.EnumerateFiles(_folder).Where(f => !f.EndsWith(".lock", StringComparison.Ordinal)))
        {
            File.Copy(file, Path.Combine(snapshot, Path.GetFileName(file)));
        }
        Close();
        _folder = snapshot;
        Engine = StartEngine();
    }

    public void Dispose()
    {
        Close();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A folder left in the temporary folder is harmless.
        }
    }

    private string NewFolder() => Directory.CreateDirectory(Path.Combine(_root, "run" + _runs++)).FullName;

    /// <summary>A stored daily state: day index <paramref name="receiveDay"/> reached at <see cref="StartTime"/>, flags as letters ("T" waits, "-" not).</summary>
    public static Action<Engine> State(int receiveDay, string flags) => engine =>
    {
        engine.Storage.SetString(SaveKeys.UIREWARD, SaveKeys.UIREWARDValue);
        engine.Storage.SetString(SaveKeys.DAILYDATA, JsonRecord.Serialize(new DailyObject
        {
            receiveDay = receiveDay,
            firstTime = StartTime - receiveDay * Day,
            previousTime = StartTime,
            StatusList = flags.Select(c => c == 'T').ToList(),
        }));
    };

    private Engine StartEngine(Action<Engine>? before = null)
    {
        var engine = TestEngines.Create(new EngineOptions
        {
            ContentRoot = ResourceRegistry.FindContentRoot(),
            DataDirectory = _folder,
            Clock = () => Now,
            Seed = (ulong)(7 + _runs),
            LogLevel = LogLevel.Debug,
        });
        engine.UI.SetScreenSize(1920, 1080);
        Runner = new HeadlessRunner(engine);
        GameContent.Register(engine);
        Ads = new FakeAdChannel();
        AdServices.Of(engine).Channel = Ads;
        if (_calendar is not null)
        {
            engine.Resources.RegisterText(DailyInitData.ResourcePath, _calendar);
        }
        before?.Invoke(engine);
        engine.Scenes.LoadScene(HomeScreens.FirstScene);
        // The first scene lands at the end of frame 1, loads the save in frame 2 and asks for home,
        // which starts in frame 3; the screen's opening animation has ended a little later.
        Runner.StepFrames(4);
        Runner.StepSeconds(0.5);
        return engine;
    }

    private void Close() => GameRun.Close(Runner);
}
