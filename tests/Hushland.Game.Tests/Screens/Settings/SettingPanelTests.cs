/*
 * Covers three smaller consumers of the saved settings: the sound panel on the home scene, the
 * rumble helper and the AudioManager of a newly opened scene. The tests call handlers and helpers
 * directly instead of clicking. They share SaveSetting.instance as the source of the switches and
 * look for the effect in the engine's audio and input.
 */
using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Settings;
using Hushland.Game.Tests.Data;
using Hushland.Game.Tests.Screens.Home;

namespace Hushland.Game.Tests.Screens.Settings;

/// <summary>The home scene's small sound panel, the vibration switch as a gamepad rumble, and a new scene's sound player under the sound switch.</summary>
[Collection(GameSingletons.Name)]
public sealed class SettingPanelTests : IDisposable
{
    private readonly HomeWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_panel_mutes_on_the_first_tap_brings_back_the_players_volume_on_the_next_and_closes_itself()
    {
        // A volume other than full shows whether the second tap restores the player's own value:
        // 0.7 goes to 0 and back to 0.7, where a plain unmute would give 1.
        SaveSetting.instance!.SetMasterVolume(0.7f, save: true);
        _world.Engine.FindObjectOfType<StartMainUI>()!.SettingBtnClick();
        _world.Runner.StepFrame();
        var panel = UiManager.instance!.SettingUI!;
        var sound = panel.GetComponent<SettingUI>()!;

        sound.ButtonSound();
        Assert.Equal(0f, _world.Engine.Audio.MasterVolume);
        Assert.True(sound.SoundOff!.ActiveSelf);
        sound.ButtonSound();
        Assert.Equal(0.7f, _world.Engine.Audio.MasterVolume, 3);
        Assert.True(sound.SoundOn!.ActiveSelf);

        sound.CloseBtnClick();
        // The panel outlives the click for a moment: still there after 0.1 seconds, gone by 0.3.
        _world.Runner.StepSeconds(0.1);
        Assert.False(panel.IsDestroyed);
        _world.Runner.StepSeconds(0.2);
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void Vibration_is_a_rumble_only_while_its_switch_is_on()
    {
        // The flag is changed in memory without a save, so Vibrate has to look at the current
        // setting on each call. With the switch off no rumble is queued and TakeRumble gives null.
        SaveSetting.instance!.settingData.isVibrationOn = false;
        Vibration.Vibrate(_world.Engine, Vibration.CaughtStrength, Vibration.CaughtSeconds);
        Assert.Null(_world.Engine.Input.TakeRumble());

        SaveSetting.instance.settingData.isVibrationOn = true;
        Vibration.Vibrate(_world.Engine, Vibration.CaughtStrength, Vibration.CaughtSeconds);
        Assert.Equal((Vibration.CaughtStrength, Vibration.CaughtSeconds), _world.Engine.Input.TakeRumble());
    }

    [Fact]
    public void A_scene_opened_with_the_sound_off_keeps_every_effect_silent_and_its_music_at_full()
    {
        SaveSetting.instance!.settingData.isSoundOn = false;
        _world.ReturnHome();
        // Fetched after the return home, so that it is the sound player of the new scene and not
        // one held from before.
        var audio = AudioManager.instance!;
        // The music tracks come first in the sound list and the effects follow, so Skip selects
        // the effects and Take the music.
        Assert.All(audio.sounds.Skip(AudioManager.MusicTracks), s => Assert.Equal(0f, s.source!.Volume));
        Assert.All(audio.sounds.Take(AudioManager.MusicTracks), s => Assert.Equal(s.volume, s.source!.Volume));
        Assert.True(audio.sounds[0].source!.IsPlaying);
    }
}
