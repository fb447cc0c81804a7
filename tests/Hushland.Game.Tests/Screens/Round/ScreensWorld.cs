using Hushland.Game.Content.Levels;
using Hushland.Game.Content.Templates;
using Hushland.Game.Content.Tiled;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Round;
using Hushland.Game.Scenes;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Content;
using Hushland.Game.Tests.Round;
using Hushland.Platform.Audio;
using Hushland.Platform.Core;
using Hushland.Platform.Storage;
using Hushland.Testing;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Round;

/// <summary>
/// A round with the real screens over a small map (an Orange monster on it), a loaded save game and
/// an advertising channel the test drives. The level record is the test's: by default level 1 with
/// first-aid × 2 and magnetic card × 1 and a 40-second limit. Player and friend squad are stand-ins.
/// </summary>
internal sealed class ScreensWorld : IDisposable
{
    public ScreensWorld(int level = 1, List<ItemObject>? items = null, int proccess = 0)
    {
        RoundFakes.Calls.Clear();
        StaticData.LEVEL = level;
        StaticData.ENEMY_STRING = string.Empty;
        UIYouSuvived.isSkin = false;
        Engine = TestEngines.Create(new EngineOptions { ContentRoot = ResourceRegistry.FindContentRoot(), InMemoryStorage = true, Seed = 11, LogLevel = LogLevel.Debug });
        Runner = new HeadlessRunner(Engine);
        Engine.Storage.SetInt(SaveKeys.Proccess, proccess);
        AdServices.Of(Engine).Channel = Ads;

        var record = new LevelData
        {
            name = "测试",
            level = level,
            friendNumber = 2,
            timeout = 40f,
            radiusLight = 5,
            Items = items ?? [new ItemObject { typeMission = TypeMission.hop_cuu_thuong, missionNumber = 2 }, new ItemObject { typeMission = TypeMission.the_tu, missionNumber = 1 }],
        };
        var catalogue = new InitData { WORLDS = [new WORLD { world = 1, ListOfLevels = [record] }] };
        Engine.Resources.RegisterText(InitData.ResourcePath, JsonRecord.Serialize(catalogue));
        BoxTemplates.Register(Engine.Resources);
        EffectTemplates.Register(Engine.Resources);
        Engine.Resources.RegisterTemplate("Friends/User", root => root.AddComponent<FakePlayer>());
        Engine.Resources.RegisterTemplate("Friends/skin1", root => _ = new GameObject("Carried", root.Transform));
        RoundScreens.Register(Engine);

        Engine.Scenes.Register(LoadScene.HomeScene, _ => { });
        var save = Engine.CreateObject("Save");
        save.AddComponent<SaveSetting>();
        Skins = save.AddComponent<SkinItemData>();
        User = save.AddComponent<UserData>();
        Runner.StepFrames(2);

        var layout = LevelMapParser.Parse(TiledReader.Read(new MapFixture().Json, "Level_T.tmj"));
        Engine.Scenes.Register("Level_" + level, s => LevelSceneBuilder.Build(s, layout, level,
            RoundLevelSetup.Hooks(Engine, (gm, _) => gm.friendManager = Squad)));
        Engine.Scenes.LoadScene("Level_" + level);
        Runner.StepFrames(2);
    }

    public Engine Engine { get; }

    public HeadlessRunner Runner { get; }

    public FakeAdChannel Ads { get; } = new();

    public FakeSquad Squad { get; } = new();

    public UserData User { get; }

    public SkinItemData Skins { get; }

    public SGameData Data => User.GameData;

    public GameManager Gm => GameManager.Instance ?? throw new InvalidOperationException("no round controller");

    public LumLayerController Stack => LumLayerController.Instance ?? throw new InvalidOperationException("no screen stack");

    public List<string> Calls => RoundFakes.Calls;

    /// <summary>Sounds played so far, by clip name.</summary>
    public List<string> Sounds => ((SilentAudioBackend)Engine.Audio.Backend).Played;

    public T? Shown<T>(string name) where T : LumLayer => Stack.GetLayer(name) as T;

    public UIPlay Hud => Shown<UIPlay>(UIPlay.LayerName) ?? throw new InvalidOperationException("no HUD");

    /// <summary>The start countdown runs out and the round is entered (doors open, boxes placed, clock running).</summary>
    public void Enter() => Runner.StepSeconds(11.1);

    /// <summary>The save game as stored, not as held in memory.</summary>
    public SGameData Stored() => JsonRecord.Deserialize<SGameData>(Engine.Storage.GetString(SaveKeys.GAMEDATA))!;

    public void Dispose()
    {
        foreach (var scene in new[] { Engine.Scenes.ActiveScene, Engine.Scenes.PersistentScene })
        {
            foreach (var root in scene.Roots.ToList())
            {
                Engine.Destroy(root);
            }
        }
        Runner.StepFrame();
        Engine.Dispose();
    }
}
