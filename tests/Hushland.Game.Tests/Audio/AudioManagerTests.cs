using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Platform.Audio;
using Hushland.Platform.Core;
using Hushland.Testing;

namespace Hushland.Game.Tests.Audio;

[Collection("GameSingletons")]
public class AudioManagerTests
{
    private static (Engine Engine, HeadlessRunner Runner, AudioManager Audio, SaveSetting Settings, SilentAudioBackend Backend) Setup(bool sound = true, bool music = true)
    {
        var engine = TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true });
        var settings = engine.CreateObject("Settings").AddComponent<SaveSetting>();
        settings.settingData.isSoundOn = sound;
        settings.settingData.isMusicOn = music;
        Sound Entry(string name, bool loop = false) => new() { name = name, clip = new AudioClip(name + (loop ? "" : "-clip"), 1f), loop = loop };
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
        Assert.Empty(backend2.Played);
    }
}
