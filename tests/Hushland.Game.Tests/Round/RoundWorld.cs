using System.Text.Json.Nodes;
using Hushland.Game.Characters.Friends;
using Hushland.Game.Content.Levels;
using Hushland.Game.Content.Templates;
using Hushland.Game.Content.Tiled;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Content;
using Hushland.Platform.Core;
using Hushland.Testing;
using LumSdk.UI;

namespace Hushland.Game.Tests.Round;

/// <summary>
/// A round on a small map with a level record of its own: first-aid × 2 and magnetic card × 1, a
/// 40-second limit and five box spots; the HUD, player and squad are stand-ins that record calls.
/// With <c>realSquad</c> the level's own friend squad plays instead, with <c>friends</c> friends from
/// the shipped catalogue; <c>editMap</c> changes the map (after the box spots are laid) before it loads.
/// </summary>
internal sealed class RoundWorld : IDisposable
{
    public const float Limit = 40f;

    public RoundWorld(int boxSpots = 5, bool realPlayer = false, bool realSquad = false, int friends = 2, Action<MapFixture>? editMap = null)
    {
        RoundFakes.Calls.Clear();
        RoundFakes.HudCalled = null;
        StaticData.LEVEL = 1;
        Engine = TestEngines.Create(new EngineOptions { ContentRoot = ResourceRegistry.FindContentRoot(), InMemoryStorage = true, Seed = 7 });
        Runner = new HeadlessRunner(Engine);
        var level = new LevelData
        {
            name = "测试",
            level = 1,
            friendNumber = friends,
            timeout = Limit,
            radiusLight = 5,
            Items = [new ItemObject { typeMission = TypeMission.hop_cuu_thuong, missionNumber = 2 }, new ItemObject { typeMission = TypeMission.the_tu, missionNumber = 1 }],
        };
        var catalogue = new InitData { WORLDS = [new WORLD { world = 1, ListOfLevels = [level] }] };
        Engine.Resources.RegisterText(InitData.ResourcePath, Platform.Storage.JsonRecord.Serialize(catalogue));
        BoxTemplates.Register(Engine.Resources);
        EffectTemplates.Register(Engine.Resources);
        if (realPlayer)
        {
            PlayerTemplate.Register(Engine.Resources);
            LookTemplates.Register(Engine.Resources);
            BossTemplates.Register(Engine.Resources);
        }
        else
        {
            Engine.Resources.RegisterTemplate("Friends/User", root => root.AddComponent<FakePlayer>());
            Engine.Resources.RegisterTemplate("Friends/skin1", root => _ = new GameObject("Carried", root.Transform));
        }
        if (realSquad)
        {
            // Friends wear the real looks (and so, then, does a stand-in player).
            LookTemplates.Register(Engine.Resources);
            FriendTemplate.Register(Engine.Resources);
        }
        foreach (var name in new[] { "UIPlay", "UIYouSuvived", "UIReviveDialog", "UIPopupMoreBoosterItem" })
        {
            LumLayerBuilder.Register<FakeHud>(Engine, name, LumLayer.Position.Bootom, LumLayer.AnimType.None, (_, _) => { });
        }

        var map = new MapFixture();
        var spots = new JsonArray();
        for (var i = 0; i < boxSpots; i++)
        {
            spots.Add(MapFixture.Point(300 + i, 2 + i, 10, i));
        }
        map.LayerNamed("BoxPoints")["objects"] = spots;
        editMap?.Invoke(map);
        var layout = LevelMapParser.Parse(TiledReader.Read(map.Json, "Level_T.tmj"));
        Engine.Scenes.Register("Level_1", s => Built = LevelSceneBuilder.Build(s, layout, 1,
            RoundLevelSetup.Hooks(Engine, (gm, _) =>
            {
                if (!realSquad)
                {
                    gm.friendManager = Squad;
                }
            })));
        Engine.Scenes.LoadScene("Level_1");
        Runner.StepFrames(2); // the load lands at the end of the first frame; the round sets up in the next

    }

    public Engine Engine { get; }

    public HeadlessRunner Runner { get; }

    public FakeSquad Squad { get; } = new();

    /// <summary>The level's own squad (it is in every level; it plays only with <c>realSquad</c>).</summary>
    public FriendManager RealSquad => Engine.FindObjectOfType<FriendManager>() ?? throw new InvalidOperationException("no friend squad");

    public BuiltLevel? Built { get; private set; }

    public GameManager Gm => GameManager.Instance ?? throw new InvalidOperationException("no round controller");

    public List<string> Calls => RoundFakes.Calls;

    /// <summary>Runs the start countdown's end: enter the round and wait until the boxes are placed.</summary>
    public void Enter()
    {
        Gm.EnterGame();
        Runner.StepSeconds(1.05);
    }

    public List<BoxScript> Boxes() => Built!.BoxPointGroup.Children.Select(c => c.GetComponent<BoxScript>()).OfType<BoxScript>().ToList();

    public void Dispose() => Engine.Dispose();
}
