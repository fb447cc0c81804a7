/*
 * Tests which sounds the audio manager starts, stops or refuses, judged by the names the silent
 * backend records and by each entry's source. Most tests call Setup for a bare engine without
 * content, then step one frame, since the opening track starts in that frame; anything that should
 * influence it must be set before. The last test runs the registered game content through
 * HomeWorld, from home into a level and back, and reads the static AudioManager.instance.
 */
using Hushland.Game.Audio;
using Hushland.Game.Content;
using Hushland.Game.Data;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Platform.Audio;
using Hushland.Platform.Core;
using Hushland.Testing;

namespace Hushland.Game.Tests.Audio;

/// <summary>
/// AudioManager.instance and StaticData are static, so tests that touch them must not overlap;
/// xunit runs the tests of one collection one after another.
/// </summary>
[Collection("GameSingletons")]
public class AudioManagerTests
{
    private static (Engine Engine, HeadlessRunner Runner, AudioManager Audio, SaveSetting Settings, SilentAudioBackend Backend) Setup(bool sound = true, bool music = true)
    {
        var engine = TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true });
        var settings = engine.CreateObject("Settings").AddComponent<SaveSetting>();
        settings.settingData.isSoundOn = sound;
        settings.settingData.isMusicOn = music;
        // A looping entry's clip carries the plain name and a one-shot's ends in -clip, so the
        // backend lists Music for the track but would list Pick-clip for the effect.
        Sound Entry(string name, bool loop = false) => new() { name = name, clip = new AudioClip(name + (loop ? "" : "-clip"), 1f), loop = loop };
        // The order matters: the tests reach the two tracks at indexes 0 and 1 and the two entries
        // of the same name at 2 and 3.
        var audio = engine.CreateObject("Audio").AddComponent(new AudioManager
        {
            sounds = [Entry("Music", true), Entry("GameMusic", true), Entry("Pick"), Entry("Pick")],
        });
        return (engine, new HeadlessRunner(engine), audio, settings, (SilentAudioBackend)engine.Audio.Backend);
    }

    [Fact]
    public void Home_music_starts_with_the_manager_and_the_round_swaps_the_two_tracks()
    {
        var (_, runner, audio, _, backend) = Setup();
        runner.StepFrame();
        Assert.Equal(["Music"], backend.Played);
        Assert.True(audio.sounds[0].source!.IsPlaying);

        audio.PlayMusic(true);
        Assert.False(audio.sounds[0].source!.IsPlaying);
        Assert.True(audio.sounds[1].source!.IsPlaying);
        audio.PlayMusic(false);
        Assert.True(audio.sounds[0].source!.IsPlaying);
        Assert.False(audio.sounds[1].source!.IsPlaying);
    }

    [Fact]
    public void The_switches_silence_effects_or_music_and_unknown_names_warn()
    {
        var (engine, runner, audio, _, backend) = Setup(sound: false, music: true);
        runner.StepFrame();
        audio.Play("Pick");
        // Music is the track from the first frame; a silenced effect adds nothing to the list.
        Assert.Equal(["Music"], backend.Played);
        audio.playGeneral("Pick"); // regardless of the switch; the first of two entries of that name
        Assert.True(audio.sounds[2].source!.IsPlaying);
        Assert.False(audio.sounds[3].source!.IsPlaying);
        audio.Play("Nothing");
        audio.playGeneral("Nothing");
        Assert.True(engine.Log.Contains("Sound: Nothing not found!", LogLevel.Warning));

        var (_, runner2, audio2, _, backend2) = Setup(sound: true, music: false);
        runner2.StepFrame();
        audio2.PlayMusic(true);
        // With music off, neither the first frame nor the explicit PlayMusic call may reach the
        // backend.
        Assert.Empty(backend2.Played);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Each_scene_starts_its_own_track_and_the_music_switch_holds_for_both(bool inRound, bool music)
    {
        var (_, runner, audio, _, backend) = Setup(music: music);
        audio.InRound = inRound;
        runner.StepFrame();
        string[] expected = music ? [inRound ? "GameMusic" : "Music"] : [];
        Assert.Equal(expected, backend.Played);
    }

    [Fact]
    public void A_level_plays_the_round_music_and_home_the_home_music()
    {
        using var w = new HomeWorld(engine => GameContent.Register(engine, autoplay: true));
        // Both tracks sounding together would read Music,GameMusic and fail the comparison, so
        // each check also proves the other track is silent.
        string Playing() => string.Join(",", AudioManager.instance!.sounds.Take(2).Where(s => s.source!.IsPlaying).Select(s => s.name));
        Assert.Equal("Music", Playing());
        w.ClickTile(1);
        Assert.True(w.Runner.RunUntil(() => StaticData.ISREADY, 20), "the round did not start");
        Assert.Equal("GameMusic", Playing());
        Assert.True(w.Runner.RunUntil(() => w.Stack.GetLayer<UIYouSuvived>() is not null, 200), "no win screen");
        w.Stack.GetLayer<UIYouSuvived>()!.OnClickNoThank();
        Assert.True(w.Runner.RunUntil(() => w.Engine.Scenes.ActiveScene.Name == UserData.HomeScene, 10), "did not return home");
        w.Runner.StepFrames(2);
        Assert.Equal("Music", Playing());
    }
}
