/*
 * Drives the wheel panel's back button inside the home scene. The template registered when the
 * world is built gives the panel its SpinUI, the home screen's button opens it, and the back press
 * must add one click sound at once but destroy the panel only after a delay.
 */
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Wheel;
using Hushland.Game.Tests.Data;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Platform.Audio;

namespace Hushland.Game.Tests.Screens.Wheel;

[Collection(GameSingletons.Name)]
public class SpinPanelTests : IDisposable
{
    private readonly HomeWorld _world = new(e => e.Resources.RegisterTemplate(StartMainUI.SpinPath, root => root.AddComponent<SpinUI>()));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_wheel_panels_back_button_clicks_and_removes_the_panel_the_home_scene_keeps_a_moment_later()
    {
        var manager = UiManager.instance!;
        manager.GetComponent<StartMainUI>()!.SpinBtnClick();
        var panel = manager.SpinUI!;
        _world.Runner.StepFrame();
        var played = ((SilentAudioBackend)_world.Engine.Audio.Backend).Played;
        // Counted after the panel is open, so sounds from opening it don't enter the comparison.
        var clicks = played.Count(s => s == "ButtonClick");

        panel.GetComponent<SpinUI>()!.BackBtnClick();

        Assert.Equal(clicks + 1, played.Count(s => s == "ButtonClick"));
        // The panel must still live 0.15 s after the press and be gone by 0.25 s.
        _world.Runner.StepSeconds(0.15);
        Assert.False(panel.IsDestroyed);
        _world.Runner.StepSeconds(0.1);
        Assert.True(panel.IsDestroyed);
    }
}
