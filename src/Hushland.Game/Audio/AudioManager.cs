using Hushland.Game.Data;
using Hushland.Platform.Audio;
using Hushland.Platform.Core;

namespace Hushland.Game.Audio;

/// <summary>
/// Plays every sound and music track by name, each entry on its own source. Effects obey the sound
/// switch and music the music switch; the music tracks are the first entries: home, round, battle.
/// </summary>
public sealed class AudioManager : Behaviour
{
    private static AudioManager? s_instance;

#pragma warning disable IDE1006
    public Sound[] sounds = [];
#pragma warning restore IDE1006

    /// <summary>The first entries of the table are the music: the home track, the round's, the battle's.</summary>
    public const int MusicTracks = 3;

    public const int HomeMusic = 0;
    public const int RoundMusic = 1;
    public const int BattleMusic = 2;

    public static AudioManager? instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>
    /// The scene's own music: the entry it starts with and comes back to when the music is switched on
    /// again. Each scene builds its own manager, so the scene says which track is its own.
    /// </summary>
    public int MusicTrack { get; set; } = HomeMusic;

    /// <summary>True for a level scene's manager: it plays the round's music (entry 1) rather than the home music (entry 0).</summary>
    public bool InRound
    {
        get => MusicTrack != HomeMusic;
        set => MusicTrack = value ? RoundMusic : HomeMusic;
    }

    /// <summary>Reads the table from content when none was set in code.</summary>
    protected override void Awake()
    {
        // A manager left over from another engine (one that was shut down) is no longer the game's.
        if (!s_instance.IsAlive() || s_instance!.Engine != Engine)
        {
            s_instance = this;
        }
        if (sounds.Length == 0)
        {
            sounds = LoadTable(Engine);
        }
        foreach (var s in sounds)
        {
            var source = GameObject.AddComponent<AudioSource>();
            source.Clip = s.clip;
            source.Pitch = s.pitch;
            source.Volume = s.volume;
            source.Loop = s.loop;
            s.source = source;
        }
        // A scene opened with the sound switch off keeps its effects silent, whoever plays them.
        ApplySoundSwitch();
    }

    protected override void Start()
    {
        if (Settings.isMusicOn)
        {
            PlayTrack(MusicTrack);
        }
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }

    // Without a loaded save (a level opened on its own) every switch is at its default; one shared
    // copy of the defaults, only read, since a sound is asked for several times a second.
    private static readonly SettingData s_defaults = new();

    private static SettingData Settings => SaveSetting.instance?.settingData ?? s_defaults;

    /// <summary>Plays the entry if the sound switch is on.</summary>
    public void Play(string name)
    {
        if (Settings.isSoundOn)
        {
            playGeneral(name);
        }
    }

    /// <summary>
    /// Plays the entry at <paramref name="loudness"/> (0 to 1) of its table volume, if the sound switch
    /// is on: for a sound whose loudness says something, as a heartbeat that grows as danger nears.
    /// </summary>
    public void Play(string name, float loudness)
    {
        if (!Settings.isSoundOn)
        {
            return;
        }
        foreach (var s in sounds)
        {
            if (s.name == name)
            {
                if (s.source is { } source)
                {
                    source.Volume = s.volume * Math.Clamp(loudness, 0f, 1f);
                    source.Play();
                }
                return;
            }
        }
        Log.Warning("Sound: " + name + " not found!");
    }

    /// <summary>Plays the first entry of that name from its start, whatever the switches say.</summary>
    public void playGeneral(string name)
    {
        foreach (var s in sounds)
        {
            if (s.name == name)
            {
                s.source?.Play();
                return;
            }
        }
        Log.Warning("Sound: " + name + " not found!");
    }

    /// <summary>Switches between the home music (entry 0) and the round's (entry 1), if music is on.</summary>
    public void PlayMusic(bool isInGame) => PlayTrack(isInGame ? RoundMusic : HomeMusic);

    /// <summary>The scene's own music again (the music switch went back on).</summary>
    public void PlayOwnMusic() => PlayTrack(MusicTrack);

    /// <summary>Plays the music entry <paramref name="track"/> and stops the other music, if music is on.</summary>
    public void PlayTrack(int track)
    {
        if (!Settings.isMusicOn || track < 0 || track >= Math.Min(MusicTracks, sounds.Length))
        {
            return;
        }
        for (var i = 0; i < MusicTracks && i < sounds.Length; i++)
        {
            if (i != track)
            {
                sounds[i].source?.Stop();
            }
        }
        sounds[track].source?.Play();
    }

    /// <summary>Stops every music track (the music switch went off).</summary>
    public void StopMusic()
    {
        for (var i = 0; i < MusicTracks && i < sounds.Length; i++)
        {
            sounds[i].source?.Stop();
        }
    }

    /// <summary>
    /// Gives every effect its volume from the table while the sound switch is on, and 0 while it is off;
    /// the music tracks keep theirs, so turning the sound off leaves the music playing.
    /// </summary>
    public void ApplySoundSwitch()
    {
        var on = Settings.isSoundOn;
        for (var i = MusicTracks; i < sounds.Length; i++)
        {
            if (sounds[i].source is { } source)
            {
                source.Volume = on ? sounds[i].volume : 0f;
            }
        }
    }

    public void BtnClick() => Play("ButtonClick");

    /// <summary>The table from content, each clip looked up in the audio backend by name.</summary>
    public static Sound[] LoadTable(Engine engine)
    {
        var table = engine.Resources.LoadJson<SoundTable>(SoundTable.ResourcePath);
        if (table is null)
        {
            return [];
        }
        return table.sounds.Select(e => new Sound
        {
            name = e.name,
            clip = engine.Audio.GetClip(string.IsNullOrEmpty(e.clip) ? e.name : e.clip),
            volume = e.volume,
            pitch = e.pitch,
            loop = e.loop,
        }).ToArray();
    }
}
