/*
 * Loads each round demo scene in a headless engine with real content and checks that its screen
 * appears over a loaded level. Templates, screens and demo scenes are registered before LoadScene,
 * which depends on them. UserData and LumLayerController are reached through static instances, so
 * the case ends by destroying the persistent objects behind them.
 */
using Hushland.Game.Content.Templates;
using Hushland.Game.Data;
using Hushland.Game.Demo;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Testing;
using LumSdk.UI;

namespace Hushland.Game.Tests.Demo;

[Collection("GameSingletons")]
public class RoundScreensDemoTests
{
    /// <summary>
    /// The scene suffix and the layer name are given separately because they can differ:
    /// "UIYouDiedDialog.Obuga" adds a variant after the dot.
    /// </summary>
    [Theory]
    [InlineData("UIYouSuvived", UIYouSuvived.LayerName)]
    [InlineData("UIReviveDialog", UIReviveDialog.LayerName)]
    [InlineData("UIYouDiedDialog.Obuga", UIYouDiedDialog.LayerName)]
    [InlineData("UIPopupMoreBoosterItem", UIPopupMoreBoosterItem.LayerName)]
    public void Each_demo_scene_reaches_its_screen_over_a_real_level(string stage, string layer)
    {
        using var engine = TestEngines.Create(new EngineOptions { ContentRoot = ResourceRegistry.FindContentRoot(), InMemoryStorage = true, LogLevel = LogLevel.Debug });
        var runner = new HeadlessRunner(engine);
        PlayerTemplate.Register(engine.Resources);
        LookTemplates.Register(engine.Resources);
        BoxTemplates.Register(engine.Resources);
        EffectTemplates.Register(engine.Resources);
        RoundScreens.Register(engine);
        RoundScreensDemo.Register(engine);
        engine.Scenes.LoadScene(RoundScreensDemo.ScenePrefix + stage);
        runner.StepSeconds(5); // the fast start, then up to three seconds of the round's own
        Assert.Equal(RoundScreensDemo.ScenePrefix + stage, engine.Scenes.ActiveScene.Name);
        Assert.True(UserData.Instance?.IsLoaded);
        Assert.Equal(RoundScreensDemo.DemoLevel, StaticData.LEVEL);
        Assert.NotNull(LumLayerController.Instance!.GetLayer(layer));
        // ToList takes a copy, so destroying roots cannot disturb the loop. The step after it lets
        // the destruction finish before the engine is disposed.
        foreach (var root in engine.Scenes.PersistentScene.Roots.ToList())
        {
            engine.Destroy(root);
        }
        runner.StepFrame();
    }
}
