/*
 * Checks scene loading through engine.Scenes and the answers given for names that do not exist.
 * LoadScene only accepts or refuses a request; the swap comes at the end of the frame, so a frame
 * must be stepped before the new scene can be inspected.
 */
using Hushland.Platform.Core;

namespace Hushland.Platform.Tests.Core;

public class SceneTests
{
    [Fact]
    public void A_load_swaps_scenes_at_the_end_of_the_frame_and_keeps_objects_marked_to_survive()
    {
        var (engine, runner) = TestEngine.Create();
        var journal = new List<string>();
        engine.Scenes.Register("Home", s => s.CreateObject("HomeRoot").AddComponent(new Recorder { Journal = journal }));
        var levelIndex = engine.Scenes.Register("Level_1", s => s.CreateObject("LevelRoot"));
        // Indexes count from zero in the order of registration, so LoadScene(1) below means
        // Level_1.
        Assert.Equal(1, levelIndex);

        Assert.True(engine.Scenes.LoadScene("Home"));
        runner.StepFrame();
        var keeper = engine.CreateObject("Keeper");
        keeper.DontDestroyOnLoad();
        var home = engine.Find("HomeRoot");
        Assert.NotNull(home);
        // The scene was built at the end of the frame, so its root is awake but has not started.
        Assert.Equal(["HomeRoot.Awake", "HomeRoot.OnEnable"], journal);

        var sawHomeDuringFrame = false;
        engine.CreateObject("Loader").AddComponent(new Recorder
        {
            OnUpdate = r =>
            {
                if (r.Engine.Scenes.ActiveScene.Name == "Home" && r.Engine.Scenes.LoadScene(1))
                {
                    // The load has been accepted by now, yet the old scene's objects can still be
                    // found.
                    sawHomeDuringFrame = r.Engine.Find("HomeRoot") is not null;
                }
            },
        });
        runner.StepFrame();

        Assert.True(sawHomeDuringFrame);
        Assert.True(home!.IsDestroyed);
        Assert.Contains("HomeRoot.OnDestroy", journal);
        Assert.Equal("Level_1", engine.Scenes.ActiveScene.Name);
        Assert.NotNull(engine.Find("LevelRoot"));
        Assert.Same(keeper, engine.Find("Keeper"));
        // Loader belonged to Home and was not marked to survive, so it went with the scene, unlike
        // Keeper.
        Assert.Null(engine.Find("Loader"));
    }

    [Fact]
    public void Unknown_scenes_and_resources_give_clear_messages()
    {
        var (engine, runner) = TestEngine.Create();
        Assert.False(engine.Scenes.LoadScene("Level_99"));
        Assert.False(engine.Scenes.LoadScene(7));
        Assert.True(engine.Log.Contains("Level_99", LogLevel.Error));
        runner.StepFrame();

        var e = Assert.Throws<ResourceNotFoundException>(() => engine.Resources.Instantiate("Friends/Nobody"));
        Assert.Contains("Friends/Nobody", e.Message);
        // A missing sprite or text gives null, while a missing template throws.
        Assert.Null(engine.Resources.LoadSprite("Item/Nothing"));
        Assert.Null(engine.Resources.LoadText("Nothing"));
        Assert.True(engine.Log.Contains("Item/Nothing", LogLevel.Warning));
    }
}
