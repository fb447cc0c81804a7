namespace Hushland.Desktop.Audio;

/// <summary>
/// A tiny additive synthesiser: oscillators, noise and envelopes written into float buffers at one
/// sample rate, then mixed. Every sound of the game is made from these at start-up.
/// </summary>
internal sealed class Synth(int sampleRate, uint noiseSeed = 0x12345678)
{
    // Xorshift state: never zero, or the noise would be silence.
    private uint _noise = noiseSeed == 0 ? 0x12345678 : noiseSeed;

    public int SampleRate { get; } = sampleRate;

    public float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * SampleRate))];

    /// <summary>
    /// Adds a note: frequency gliding from <paramref name="from"/> to <paramref name="to"/> Hz, with an
    /// attack/decay envelope, starting at <paramref name="start"/> seconds.
    /// </summary>
    public void Tone(float[] buffer, float start, float length, float from, float to, float volume, Wave wave = Wave.Sine,
        float attack = 0.005f, float release = 0.05f, float vibrato = 0f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var phase = 0.0;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = i / (float)SampleRate;
            var k = t / length;
            var freq = from * MathF.Pow(to / from, k);
            if (vibrato > 0)
            {
                freq *= 1f + vibrato * MathF.Sin(2 * MathF.PI * 5.5f * t);
            }
            phase += freq / SampleRate;
            var env = Envelope(t, length, attack, release);
            buffer[first + i] += volume * env * Oscillate(wave, (float)(phase % 1.0));
        }
    }

    /// <summary>Adds white noise through a one-pole low-pass (0 = dull … 1 = bright).</summary>
    public void Noise(float[] buffer, float start, float length, float volume, float brightness, float attack = 0.002f, float release = 0.05f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(length * SampleRate);
        var low = 0f;
        var a = Math.Clamp(brightness, 0.01f, 1f);
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = i / (float)SampleRate;
            low += a * (NextNoise() - low);
            buffer[first + i] += volume * Envelope(t, length, attack, release) * low;
        }
    }

    /// <summary>Plays a list of notes one after another (semitones from A4; NaN = rest).</summary>
    public void Melody(float[] buffer, float start, float step, float[] semitones, float volume, Wave wave, float legato = 0.9f)
    {
        for (var n = 0; n < semitones.Length; n++)
        {
            if (float.IsNaN(semitones[n]))
            {
                continue;
            }
            var f = Note(semitones[n]);
            Tone(buffer, start + n * step, step * legato, f, f, volume, wave, 0.01f, step * 0.4f);
        }
    }

    public static float Note(float semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>Scales the buffer so its loudest sample sits at <paramref name="peak"/>.</summary>
    public static float[] Normalise(float[] buffer, float peak = 0.8f)
    {
        var max = 0f;
        foreach (var s in buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }
        if (max > 0)
        {
            var k = peak / max;
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= k;
            }
        }
        return buffer;
    }

    /// <summary>A simple feedback echo, for space.</summary>
    public void Echo(float[] buffer, float delaySeconds, float feedback)
    {
        var d = (int)(delaySeconds * SampleRate);
        for (var i = d; i < buffer.Length; i++)
        {
            buffer[i] += buffer[i - d] * feedback;
        }
    }

    private static float Envelope(float t, float length, float attack, float release)
    {
        var a = attack <= 0 ? 1f : Math.Clamp(t / attack, 0f, 1f);
        var r = release <= 0 ? 1f : Math.Clamp((length - t) / release, 0f, 1f);
        return a * r;
    }

    private static float Oscillate(Wave wave, float p) => wave switch
    {
        Wave.Square => p < 0.5f ? 0.6f : -0.6f,
        Wave.Saw => (2f * p - 1f) * 0.7f,
        Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
        _ => MathF.Sin(2f * MathF.PI * p),
    };

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise / (float)uint.MaxValue) * 2f - 1f;
    }
}
