/*
 * Checks the component that holds the home scene's shared panels: making them from templates,
 * allowing one manager per scene, and reloading the scene. The world registers an empty template
 * for the settings panel and none for the wheel, so one test sees both outcomes.
 */
using Hushland.Game.Data;
using Hushland.Game.Screens.Home;
using Hushland.Game.Tests.Data;

namespace Hushland.Game.Tests.Screens.Home;

[Collection(GameSingletons.Name)]
public class UiManagerTests : IDisposable
{
    private readonly HomeWorld _world = new(e => e.Resources.RegisterTemplate(StartMainUI.SettingPath, _ => { }));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Panels_are_made_from_their_templates_and_kept_while_a_missing_one_is_skipped()
    {
        var manager = UiManager.instance!;
        var opener = manager.GetComponent<StartMainUI>()!;
        // Away from the origin, so a panel that did not take over the opener's position would fail
        // below.
        opener.Transform.Position = new System.Numerics.Vector3(3f, -2f, 0f);

        opener.SettingBtnClick();
        opener.SpinBtnClick();

        Assert.Equal("SettingUI", manager.SettingUI!.Name);
        Assert.True(manager.SettingUI.ActiveSelf);
        Assert.Equal(opener.Transform.Position, manager.SettingUI.Transform.Position);
        Assert.Null(manager.SpinUI);
        // The missing template is logged once and leaves SpinUI null instead of throwing.
        Assert.Equal(1, _world.Engine.Log.Recent.Count(l => l.Text.Contains(StartMainUI.SpinPath, StringComparison.Ordinal)));
    }

    [Fact]
    public void One_manager_per_scene_which_reloads_its_own_scene()
    {
        var manager = UiManager.instance!;
        var second = _world.Engine.CreateObject("Second").AddComponent<UiManager>();
        _world.Runner.StepFrame();
        Assert.True(second.IsDestroyed);
        Assert.Same(manager, UiManager.instance);
        Assert.Equal(_world.Engine.Scenes.IndexOf(UserData.HomeScene), manager.Index);

        manager.Retry();
        _world.Runner.StepFrames(2);

        Assert.Equal(UserData.HomeScene, _world.Engine.Scenes.ActiveScene.Name);
        // The scene has the same name before and after Retry, so only a different manager object
        // proves the reload.
        Assert.NotSame(manager, UiManager.instance);
    }
}
