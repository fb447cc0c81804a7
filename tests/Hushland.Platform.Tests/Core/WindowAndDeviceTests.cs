/*
 * Exercises the state that sits between the game and the host's devices, where a request can come
 * before the device that serves it. Window mode and volume are held until something is attached,
 * and rumble is held until it is taken. The last test steps a frame to see when a late system
 * starts to run.
 */
using Hushland.Platform.Audio;
using Hushland.Platform.Core;
using Hushland.Platform.Input;

namespace Hushland.Platform.Tests.Core;

/// <summary>What the game asks of the host's window and devices: full screen, master volume, rumble, and systems joining mid-frame.</summary>
public class WindowAndDeviceTests
{
    [Fact]
    public void Full_screen_changes_reach_the_window_and_the_listeners_once_each()
    {
        var window = new WindowMode();
        var applied = new List<bool>();
        var told = new List<bool>();
        window.Changed += told.Add;

        window.SetFullScreen(true); // before the window exists: kept, applied when it comes
        window.Attach(isFullScreen: false, applied.Add);
        Assert.Equal([true], applied);
        Assert.True(window.IsFullScreen);

        window.SetFullScreen(true); // already so: nothing
        window.ToggleFullScreen();
        Assert.Equal([true, false], applied);
        // Listeners hear the early request once and the toggle once; the repeated request in
        // between adds nothing.
        Assert.Equal([true, false], told);

        var started = new WindowMode();
        // The callback throws, so any attempt to apply a mode while attaching would fail the test.
        started.Attach(isFullScreen: true, _ => throw new InvalidOperationException("nothing was asked"));
        Assert.True(started.IsFullScreen); // a window opened full screen (the command line) is taken as it is
    }

    [Fact]
    public void The_master_volume_is_clamped_ignores_what_is_not_a_number_and_follows_a_new_backend()
    {
        var (engine, _) = TestEngine.Create();
        engine.Audio.MasterVolume = 1.7f;
        Assert.Equal(1f, engine.Audio.MasterVolume);
        engine.Audio.MasterVolume = 0.4f;
        // NaN passes through ordinary range comparisons, so it needs its own check; the earlier
        // 0.4 has to survive.
        engine.Audio.MasterVolume = float.NaN;
        Assert.Equal(0.4f, engine.Audio.MasterVolume);

        var device = new SilentAudioBackend(() => 0);
        engine.Audio.Backend = device;
        // The volume was set before this backend was assigned, so the assignment itself must hand
        // it over.
        Assert.Equal(0.4f, device.MasterVolume);
    }

    [Fact]
    public void Rumble_requests_before_the_host_takes_them_keep_the_strongest_and_longest()
    {
        var input = new InputState();
        input.Rumble(0.3f, 1f);
        input.Rumble(0.9f, 0.2f);
        input.Rumble(float.NaN, 5f);
        input.Rumble(0.5f, 0f);
        // Strength and length are maximised separately: 0.9 comes from the second request and 1
        // from the first. The NaN request is dropped whole, or its length of 5 would win, and
        // taking the result empties the store.
        Assert.Equal((0.9f, 1f), input.TakeRumble());
        Assert.Null(input.TakeRumble());
    }

    [Fact]
    public void A_system_added_while_the_systems_run_joins_the_same_frame()
    {
        var (engine, runner) = TestEngine.Create();
        var late = new Probe();
        engine.AddSystem(new Probe { OnInputAction = () => engine.AddSystem(late) });
        runner.StepFrame();
        // The probe is added during input and still gets that frame's render pass.
        Assert.Equal(1, late.Renders);
    }

    private sealed class Probe : IEngineSystem
    {
        public Action? OnInputAction { get; init; }

        public int Renders { get; private set; }

        public void OnInput() => OnInputAction?.Invoke();

        public void OnRender() => Renders++;
    }
}
