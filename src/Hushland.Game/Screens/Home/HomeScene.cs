using Hushland.Game.Audio;
using Hushland.Game.Battle;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// The home scene "MainStartUI": a backdrop, the sound manager, the spawner of the skin figures, the
/// screen stack with the home screen as its first layer, the level list from the save game, and the
/// daily reward check.
/// </summary>
public static class HomeScene
{
    public const int BackdropSortingOrder = -10;
    private const float TileSize = 160f;

    public static void Build(Scene scene)
    {
        var engine = scene.Engine;
        var user = UserData.Instance;
        if (user is not { IsLoaded: true })
        {
            // Opened before the save game was loaded (started here directly): load it first, which
            // opens this scene again.
            StartUpScene.Build(scene);
            return;
        }
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>().BackgroundColor = HomeArt.Night;

        var wasRunning = LumLayerController.Instance is not null;
        var stack = LumLayerController.Create(engine, s => s.firstLayer = UIGame.LayerName);
        stack.firstLayer = UIGame.LayerName;

        FollowStackScale(stack, BuildBackdrop(scene));
        var services = scene.CreateObject("HomeServices");
        services.AddComponent<AudioManager>();
        services.AddComponent<ContainAssistant>().items = FigureTemplates.All(engine.Resources);
        services.AddComponent<HomeDirector>().ReshowFirstLayer = wasRunning;

        FollowStackScale(stack, LevelListTemplate.Build(scene, TileLevels(engine, user), BattleMaps(engine)).GetComponent<Canvas>()!);

        var ui = scene.CreateObject("UiManager");
        ui.AddComponent<UiManager>();
        ui.AddComponent<StartMainUI>();

        // Last: the daily reward screen it may ask for opens over the home screen.
        scene.CreateObject("DailyReward").AddComponent<DailyRewardData>();
    }

    /// <summary>One tile per catalogue level, in order, and no more than the save has records for.</summary>
    private static List<int> TileLevels(Engine engine, UserData user)
    {
        var catalogue = InitData.Instance(engine)?.GetWorldData().Find(w => w.world == 1)?.ListOfLevels ?? [];
        var records = user.GameData.SurviveLevels;
        return records.Take(catalogue.Count).Select(r => r.level).ToList();
    }

    /// <summary>The battle maps, in the battle catalogue's order: those whose battle scene the game registered (each map has one).</summary>
    private static List<int> BattleMaps(Engine engine) =>
        BattleInitData.Instance(engine)?.Levels().Where(l => engine.Scenes.Has(BattleManager.ScenePrefix + l)).ToList() ?? [];

    /// <summary>
    /// The scene's own canvases take the one scale of the layers, now and whenever the stack rescales,
    /// so the level list keeps its place beside the home layer's buttons.
    /// </summary>
    private static void FollowStackScale(LumLayerController stack, Canvas canvas)
    {
        var screen = canvas.Engine.UI.ScreenSize;
        canvas.ScaleFactor = LumLayerController.GetScale(screen.X, screen.Y, CanvasScale.ReferenceResolution);
        stack.uiCanvasScalers.RemoveAll(c => !c.IsAlive());
        stack.uiCanvasScalers.Add(canvas);
    }

    /// <summary>A wooden floor under a dark veil, so the figure and the tiles stand out.</summary>
    private static Canvas BuildBackdrop(Scene scene)
    {
        var root = scene.CreateObject("Backdrop");
        var canvas = UIBuilder.AddCanvas(root, BackdropSortingOrder);
        var floor = scene.Engine.Resources.LoadSprite("Tiles/floor_wood");
        // Enough tiles for the widest and tallest screens the canvas scale allows.
        for (var x = -8; x < 8; x++)
        {
            for (var y = -5; y < 5; y++)
            {
                var tile = UIBuilder.Image(canvas, "Floor", Color.White, floor).Place((x + 0.5f) * TileSize, (y + 0.5f) * TileSize, TileSize, TileSize);
                tile.RaycastTarget = false;
            }
        }
        UIBuilder.Image(canvas, "Veil", new Color(0.05f, 0.06f, 0.12f, 0.62f)).Stretch().RaycastTarget = false;
        return canvas;
    }
}
