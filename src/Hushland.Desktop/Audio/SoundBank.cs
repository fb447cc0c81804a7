namespace Hushland.Desktop.Audio;

/// <summary>Every sound and music loop of the game, synthesised once at start-up as 16-bit mono samples.</summary>
internal sealed class SoundBank
{
    public const int SampleRate = 22050;

    private SoundBank(Dictionary<string, float[]> samples) => Samples = samples;

    public IReadOnlyDictionary<string, float[]> Samples { get; }

    /// <summary>
    /// Makes every sound, on several cores: made one after another they take a third of a second, and
    /// the first screen waits for them. The three music loops (the longest, a tenth of a second each)
    /// each get a thread of their own at once, the short sounds share the pool. Each sound has its own
    /// synthesiser whose noise is seeded from the sound's name, so a sound comes out the same whatever
    /// order they are made in.
    /// </summary>
    public static SoundBank Synthesise()
    {
        (string Name, Func<Synth, float[]> Make)[] music =
        [
            (MusicComposer.HomeTrack, MusicComposer.Home),
            (MusicComposer.RoundTrack, MusicComposer.Round),
            (MusicComposer.BattleTrack, MusicComposer.Battle),
        ];
        var tracks = music.Select(m => Task.Factory.StartNew(() => Make(m.Name, m.Make), TaskCreationOptions.LongRunning)).ToArray();
        var effects = SoundRecipes.All.ToArray();
        var made = new float[effects.Length][];
        Parallel.For(0, effects.Length, i => made[i] = Make(effects[i].Key, effects[i].Value));
        var samples = new Dictionary<string, float[]>(StringComparer.Ordinal);
        for (var i = 0; i < effects.Length; i++)
        {
            samples[effects[i].Key] = made[i];
        }
        for (var i = 0; i < music.Length; i++)
        {
            samples[music[i].Name] = tracks[i].GetAwaiter().GetResult();
        }
        return new SoundBank(samples);
    }

    private static float[] Make(string name, Func<Synth, float[]> recipe) => recipe(new Synth(SampleRate, NoiseSeed(name)));

    /// <summary>A stable number from a sound's name (FNV-1a), the same on every run and system.</summary>
    private static uint NoiseSeed(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return hash;
    }

    public float Length(string name) => Samples.TryGetValue(name, out var s) ? s.Length / (float)SampleRate : 0f;


    /// <summary>The samples as little-endian 16-bit PCM.</summary>
    public static byte[] ToPcm16(float[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            var v = (short)Math.Clamp(samples[i] * short.MaxValue, short.MinValue, short.MaxValue);
            bytes[2 * i] = (byte)v;
            bytes[2 * i + 1] = (byte)(v >> 8);
        }
        return bytes;
    }
}
