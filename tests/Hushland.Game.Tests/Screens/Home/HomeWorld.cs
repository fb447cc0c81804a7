using Hushland.Game.Content;
using Hushland.Game.Data;
using Hushland.Game.Screens.Home;
using Hushland.Platform.Core;
using Hushland.Platform.Storage;
using Hushland.Platform.UI;
using Hushland.Testing;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Home;

/// <summary>
/// The game as the desktop starts it, headless: every scene and template registered, an in-memory
/// store (or a data folder, for a test that restarts the game over it), a clock the test sets, a
/// 1920×1080 screen; the first scene loaded and stepped until the home screen is up. Clicks go through
/// the pointer, so they reach whatever is on top at that spot.
/// </summary>
internal sealed class HomeWorld : IDisposable
{
    public const long StartTime = 1_700_000_000;

    /// <summary>Long enough for the last level tile's pop-in to end.</summary>
    public const double TilesPopIn = 0.6;

    /// <param name="settle">false: return as soon as the home screen is up, before its tiles have popped in</param>
    public HomeWorld(Action<Engine>? before = null, string? contentRoot = null, string? dataDirectory = null, long now = StartTime, bool settle = true, ulong seed = 1)
    {
        Now = now;
        Engine = TestEngines.Create(new EngineOptions
        {
            Seed = seed,
            ContentRoot = contentRoot ?? ResourceRegistry.FindContentRoot(),
            InMemoryStorage = dataDirectory is null,
            DataDirectory = dataDirectory,
            Clock = () => Now,
            LogLevel = LogLevel.Debug,
        });
        Engine.UI.SetScreenSize(1920, 1080);
        Runner = new HeadlessRunner(Engine);
        GameContent.Register(Engine);
        before?.Invoke(Engine);
        Engine.Scenes.LoadScene(HomeScreens.FirstScene);
        // The first scene lands at the end of frame 1, loads the save in frame 2 and asks for home,
        // which lands at the end of that frame and starts in frame 3; then the level tiles pop in.
        Runner.StepFrames(4);
        if (settle)
        {
            Runner.StepSeconds(TilesPopIn);
        }
    }

    /// <summary>The Unix time the engine reports.</summary>
    public long Now { get; set; }

    public Engine Engine { get; }

    public HeadlessRunner Runner { get; }

    public LumLayerController Stack => LumLayerController.Instance ?? throw new InvalidOperationException("no screen stack");

    public SGameData Data => UserData.Instance!.GameData;

    public SGameData Stored => JsonRecord.Deserialize<SGameData>(Engine.Storage.GetString(SaveKeys.GAMEDATA))!;

    public UIPopup? Popup => Stack.GetLayer<UIPopup>();

    public UIGame Home => Stack.GetLayer<UIGame>() ?? throw new InvalidOperationException("the home screen is not shown");

    public LevelSelector Tile(int level) => Engine.FindObjectsOfType<LevelSelector>().Single(t => t.selectedLevel == level);

    public List<LevelSelector> Tiles => Engine.FindObjectsOfType<LevelSelector>(includeInactive: true).OrderBy(t => t.selectedLevel).ToList();

    /// <summary>Presses and releases the pointer on the centre of <paramref name="target"/>, then lets animations settle.</summary>
    public void Click(Component target)
    {
        GameRun.Click(Runner, target);
        Runner.StepSeconds(0.5);
    }

    public void ClickTile(int level) => Click(Tile(level).GetComponentInChildren<Button>()!);

    /// <summary>Loads the home scene again, as the end of a round does, and lets it start.</summary>
    public void ReturnHome()
    {
        Engine.Scenes.LoadScene(UserData.HomeScene);
        Runner.StepFrames(3);
        Runner.StepSeconds(TilesPopIn);
    }

    public Button Button(Component root, string name) =>
        root.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name);

    public void Dispose() => GameRun.Close(Runner);
}
