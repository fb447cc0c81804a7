/*
 * Checks how LoadScene changes scenes: a level shows a loading panel that outlasts the scene
 * change and then hides, while home loads without it. Setup builds an engine without content,
 * registers two tiny scenes and puts the loader and its panel on an object that survives scene
 * loads. The tests then step frames by hand and look at the panel and the active scene.
 */
using Hushland.Game.Scenes;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using Hushland.Testing;

namespace Hushland.Game.Tests.Scenes;

[Collection("GameSingletons")]
public class LoadSceneTests
{
    private static (Engine Engine, HeadlessRunner Runner, LoadScene Loader, Canvas Panel) Setup()
    {
        var engine = TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true });
        engine.UI.SetScreenSize(1920, 1080);
        engine.Scenes.Register(LoadScene.HomeScene, s => s.CreateObject("Home"));
        engine.Scenes.Register("Level_2", s => s.CreateObject("Level"));
        var holder = engine.CreateObject("Loader");
        // The loader and the panel below it must outlive the old scene, or nothing would be left
        // to fill and hide the panel.
        holder.DontDestroyOnLoad();
        var panel = new GameObject("Panel", holder.Transform);
        var canvas = UIBuilder.AddCanvas(panel);
        var bar = UIBuilder.Image(canvas, "Bar", Color.White);
        bar.Type = ImageType.Filled;
        var loader = holder.AddComponent(new LoadScene { loadingUI = panel, loadingProgbar = bar });
        // Hidden from the start, so a panel seen active later was shown by the loader.
        panel.SetActive(false);
        var runner = new HeadlessRunner(engine);
        runner.StepFrame();
        return (engine, runner, loader, canvas);
    }

    [Fact]
    public void Going_to_a_level_shows_the_panel_which_fills_for_about_two_seconds_over_the_new_scene()
    {
        var (engine, runner, loader, panel) = Setup();
        // Stopped time stands for a paused game; the loader has to set the scale back to 1 itself.
        engine.Time.TimeScale = 0f;
        loader.LoadSceneAndLoading("Level_2");
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.Equal(0.88f, panel.ScaleFactor, 3); // no VIP: 0.88 of the screen's factor
        runner.StepFrame();
        Assert.Equal("Level_2", engine.Scenes.ActiveScene.Name);
        Assert.True(panel.GameObject.ActiveSelf);
        // Leaves some margin over the two seconds or so of filling.
        runner.StepSeconds(2.6);
        Assert.False(panel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Going_home_never_shows_the_panel()
    {
        var (engine, runner, loader, panel) = Setup();
        loader.LoadSceneAndLoading(LoadScene.HomeScene);
        runner.StepFrames(3);
        Assert.Equal(LoadScene.HomeScene, engine.Scenes.ActiveScene.Name);
        Assert.False(panel.GameObject.ActiveSelf);
    }
}
