/*
 * Runs the settings screen on top of a round in progress and checks how the pause, the clock, the
 * music and the input behave around it. The constructor enters a round and waits until it is
 * playable, and most tests then open the screen through the HUD's gear. Pointer clicks, logical
 * keys and physical keys are fed to the engine and frames are stepped by hand, so nothing happens
 * between two steps. Game state is read back from the GameManager, the HUD, the layer stack and
 * the static round flags.
 */
using Hushland.Game.Audio;
using Hushland.Game.Content;
using Hushland.Game.Data;
using Hushland.Game.Round;
using Hushland.Game.Scenes;
using Hushland.Game.Screens.Round;
using Hushland.Game.Screens.Settings;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Screens.Round;
using Hushland.Platform.Core;
using Hushland.Platform.Input;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Settings;

/// <summary>The settings screen over a live round, opened from the HUD's gear with the pointer.</summary>
[Collection("GameSingletons")]
public sealed class RoundSettingTests : IDisposable
{
    private readonly ScreensWorld _w;

    public RoundSettingTests()
    {
        // The order matters: the screen size and the layer registrations are in place before the
        // round is entered, so the gear has a settings layer to open. Three seconds then bring the
        // round to its playable state, and the assertion stops a test early if that was not
        // reached.
        _w = new ScreensWorld();
        _w.Engine.UI.SetScreenSize(1920, 1080);
        LumLayerContent.Register(_w.Engine);
        SettingScreens.Register(_w.Engine);
        _w.Enter();
        _w.Runner.StepSeconds(3);
        Assert.True(StaticData.IsPlay && StaticData.ISREADY);
    }

    public void Dispose() => _w.Dispose();

    private GameManager Gm => _w.Gm;

    /// <summary>
    /// Aims at the centre of the target's rectangle, converted from canvas to screen coordinates.
    /// Press and release each get a frame of their own so that the UI sees both edges, and the half
    /// second after them lets layers finish opening or closing.
    /// </summary>
    private void Click(Component target)
    {
        var rect = target.GetComponent<RectTransform>()!;
        var screen = rect.RootCanvas!.CanvasToScreen(rect.GetCanvasBounds().Center);
        _w.Engine.UI.SetPointer(screen, true);
        _w.Runner.StepFrame();
        _w.Engine.UI.SetPointer(screen, false);
        _w.Runner.StepFrame();
        _w.Runner.StepSeconds(0.5);
    }

    private static Button Named(Component root, string name) =>
        root.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name);

    /// <summary>
    /// The switches share the name "Switch", so the row they sit in tells them apart. Single throws
    /// if a row is missing or doubled.
    /// </summary>
    private static Button Switch(UISetting screen, string row) =>
        screen.GameObject.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == "Switch" && b.Transform.Parent!.GameObject.Name == row);

    private UISetting OpenFromGear()
    {
        Click(Named(_w.Hud, "Settings"));
        return _w.Stack.GetLayer<UISetting>() ?? throw new InvalidOperationException("the gear opened nothing");
    }

    private (float Clock, float Countdown) Round() => (Gm.currentTime, _w.Hud.TimeCountdownLeft);

    [Fact]
    public void The_gear_pauses_the_round_exactly_the_screen_still_opens_and_takes_clicks_and_closing_goes_on_from_there()
    {
        // Taken before the gear is clicked, since these are the values that the round must go on
        // from.
        var before = Round();
        var screen = OpenFromGear();

        Assert.True(Gm.IsPaused);
        Assert.Equal(0f, _w.Engine.Time.TimeScale);
        Assert.True(screen.HoldsRound);
        // Five seconds are stepped at time scale 0. The round clock must not move by any amount,
        // while the opening animation of the screen still has to finish.
        _w.Runner.StepSeconds(5);
        Assert.Equal(before.Clock, Gm.currentTime);
        Assert.True(screen.isLayerAnimOpenDone); // opened on real time
        Assert.Equal(1f, screen.gContentAll!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(-1f, _w.Hud.TimeCountdownLeft); // the HUD countdown is stopped

        Click(Switch(screen, "Sound"));
        Assert.False(SaveSetting.instance!.settingData.isSoundOn);

        Click(Named(screen, "BtOk"));
        Assert.Null(_w.Stack.GetLayer<UISetting>());
        Assert.False(Gm.IsPaused);
        Assert.Equal(1f, _w.Engine.Time.TimeScale);
        Assert.True(StaticData.IsPlay);
        Assert.Equal(before.Clock, Gm.currentTime);
        // Click steps two frames and half a second, in which the countdown may already be running
        // again. So up to 0.6 seconds may be missing: from 60 it could read 59.4, but never more
        // than 60.
        Assert.InRange(_w.Hud.TimeCountdownLeft, before.Countdown - 0.6f, before.Countdown);
    }

    [Fact]
    public void A_name_changed_in_a_round_is_told_to_the_characters_and_the_round_waits_for_the_popup_to_close()
    {
        var told = 0;
        // Counts the notifications, so that a name change announced twice fails as surely as one
        // not announced.
        _w.Engine.Events.AddObserver(this, GameEvents.ChangeName, () => told++);
        var screen = OpenFromGear();
        screen.nameUser!.Text = "Mimi";

        Click(Named(screen, "BtOk"));
        var popup = _w.Stack.GetLayer<UIPopup>()!;
        Assert.Equal("你的名字是 Mimi", popup.content);
        Assert.Equal(1, told);
        Assert.Equal("Mimi", _w.Stored().name);
        _w.Runner.StepSeconds(2);
        Assert.True(Gm.IsPaused); // the popup covers the map: the round waits

        Click(popup.btCancel!);
        Assert.False(Gm.IsPaused);
        Assert.True(StaticData.IsPlay);
    }

    [Fact]
    public void Music_switched_on_over_a_paused_round_plays_the_round_track()
    {
        var screen = OpenFromGear();
        var music = Switch(screen, "Music");
        // The first click turns the music off and the second turns it on again while the round is
        // still paused. Track 1 is the round's and must start, while track 0, the home track, must
        // stay silent.
        Click(music);
        Assert.False(AudioManager.instance!.sounds[1].source!.IsPlaying);
        Click(music);
        Assert.True(AudioManager.instance.sounds[1].source!.IsPlaying);
        Assert.False(AudioManager.instance.sounds[0].source!.IsPlaying);
    }

    [Fact]
    public void Escape_closes_the_screen_and_the_round_goes_on_without_the_pause_cover()
    {
        OpenFromGear();
        // The key is down for a single frame and then released, so the screen gets one press. The
        // half second covers its closing.
        _w.Engine.Input.Set(default, [Key.Escape]);
        _w.Runner.StepFrame();
        _w.Engine.Input.Set(default, []);
        _w.Runner.StepSeconds(0.5);

        Assert.Null(_w.Stack.GetLayer<UISetting>());
        Assert.False(Gm.IsPaused);
        // The pause control keeps a flag of its own beside the one in GameManager, so both are
        // checked: the round could be running again with the cover still up.
        Assert.False(_w.Engine.FindObjectOfType<RoundPauseControl>()!.IsPaused);
        Assert.True(StaticData.IsPlay);
    }

    [Fact]
    public void Home_leaves_the_paused_round_through_the_loader_and_never_resumes_it()
    {
        var screen = OpenFromGear();
        Assert.True(screen.backHomeObject!.ActiveSelf);

        Click(Named(screen, "BtHome"));

        Assert.Equal(LoadScene.HomeScene, _w.Engine.Scenes.ActiveScene.Name);
        // Leaving must not pass through a resume, even a short one, and the log would show it. The
        // time scale still has to be back at 1, or the home scene would stand still.
        Assert.False(_w.Engine.Log.Contains("ResumeGame"));
        Assert.Equal(1f, _w.Engine.Time.TimeScale);
        Assert.False(StaticData.IsPlay);
    }

    [Fact]
    public void A_caught_player_feels_it_in_the_gamepad()
    {
        // Taking the rumble also removes it, so this empties the slot and the value read below can
        // come only from ProcessDeath.
        _w.Engine.Input.TakeRumble();
        Gm.ProcessDeath();
        Assert.Equal((Vibration.CaughtStrength, Vibration.CaughtSeconds), _w.Engine.Input.TakeRumble());
    }

    /// <summary>
    /// Feeds a physical key, which has to pass through the bindings before it means an action.
    /// Input.Set, used for Escape above, gives the logical key directly and would not test a
    /// rebinding.
    /// </summary>
    private void Press(PhysicalKey key)
    {
        _w.Engine.Input.SetDevices([key], [], default);
        _w.Runner.StepFrame();
        _w.Engine.Input.SetDevices([], [], default);
        _w.Runner.StepFrame();
    }

    private int Hides() => _w.Calls.Count(c => c == "player.HideAndSneek");

    [Theory]
    [InlineData(PhysicalKey.Space)]
    [InlineData(PhysicalKey.H)]
    public void The_hide_keys_the_settings_screen_lists_hide_the_player_but_not_behind_the_screen(PhysicalKey key)
    {
        Assert.Contains(key, _w.Engine.Input.Bindings.KeysOf(Key.Hide));
        // Cleared before each press, so the count covers that press alone and not calls made while
        // the round was starting or the screen opening.
        _w.Calls.Clear();
        Press(key);
        Assert.Equal(1, Hides());

        OpenFromGear();
        _w.Calls.Clear();
        Press(key);
        Assert.Equal(0, Hides());
    }

    [Fact]
    public void A_rebound_hide_key_hides_the_old_one_no_longer_does_and_the_caption_under_the_button_names_it()
    {
        Assert.Contains("(空格)", _w.Hud.hideKeyText!.Text);
        // Replaces slot 0 of the hide action, which held Space. The caption is read with no frame
        // stepped in between, so the HUD has to follow the change of binding at once.
        _w.Engine.Input.Bindings.BindKey(Key.Hide, 0, PhysicalKey.E);
        Assert.Contains("(E)", _w.Hud.hideKeyText.Text);

        _w.Calls.Clear();
        Press(PhysicalKey.Space);
        Assert.Equal(0, Hides());
        Press(PhysicalKey.E);
        Assert.Equal(1, Hides());
    }
}
