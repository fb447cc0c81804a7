namespace Hushland.Desktop.Audio;

/// <summary>Every sound and music loop of the game, synthesised once at start-up as 16-bit mono samples.</summary>
internal sealed class SoundBank
{
    public const int SampleRate = 22050;

    private SoundBank(Dictionary<string, float[]> samples) => Samples = samples;

    public IReadOnlyDictionary<string, float[]> Samples { get; }

    public static SoundBank Synthesise()
    {
        var synth = new Synth(SampleRate);
        var samples = new Dictionary<string, float[]>(StringComparer.Ordinal);
        foreach (var (name, recipe) in SoundRecipes.All)
        {
            samples[name] = recipe(synth);
        }
        samples[MusicComposer.HomeTrack] = MusicComposer.Home(synth);
        samples[MusicComposer.RoundTrack] = MusicComposer.Round(synth);
        samples[MusicComposer.BattleTrack] = MusicComposer.Battle(synth);
        return new SoundBank(samples);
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
