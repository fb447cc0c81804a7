namespace Hushland.Desktop.Audio;

/// <summary>
/// The music loops, written as chord progressions with a bass line and a melody: a calm, bouncy home
/// theme, a tense, pulsing round theme, and the battle's hunting theme, where the player is the
/// monster. All loop seamlessly (whole bars, tails folded back).
/// </summary>
internal static class MusicComposer
{
    public const string HomeTrack = "Music";
    public const string RoundTrack = "GameMusic";
    public const string BattleTrack = "BattleMusic";

    /// <summary>Every music loop's name.</summary>
    public static readonly string[] Tracks = [HomeTrack, RoundTrack, BattleTrack];

    public static float[] Home(Synth s)
    {
        const float beat = 60f / 104f;
        // I – vi – IV – V in F major, two bars each chord pair; semitones from A4.
        float[][] chords = [[-4, 0, 3], [-7, -4, 0], [-11, -7, -4], [-9, -5, -2]];
        float[] melody =
        [
            3, float.NaN, 5, 7, 8, 7, 5, 3, 0, float.NaN, 3, 5, 7, float.NaN, 5, float.NaN,
            8, 7, 5, 3, 5, float.NaN, 3, 0, -2, 0, 3, 5, 3, float.NaN, float.NaN, float.NaN,
        ];
        return Compose(s, beat, chords, melody, barsPerChord: 2, padWave: Wave.Sine, leadWave: Wave.Triangle, pulse: false, leadVolume: 0.22f);
    }

    public static float[] Round(Synth s)
    {
        const float beat = 60f / 132f;
        // i – VI – III – VII in D minor, with a driving eighth-note bass.
        float[][] chords = [[-7, -4, 0], [-11, -7, -4], [-14, -10, -7], [-9, -5, -2]];
        float[] melody =
        [
            5, float.NaN, 3, 5, 8, float.NaN, 7, 5, 3, float.NaN, 0, 3, 5, float.NaN, float.NaN, float.NaN,
            5, 8, 10, 8, 7, float.NaN, 5, 3, 2, 3, 5, 3, 0, float.NaN, float.NaN, float.NaN,
        ];
        return Compose(s, beat, chords, melody, barsPerChord: 2, padWave: Wave.Saw, leadWave: Wave.Triangle, pulse: true, leadVolume: 0.2f);
    }

    public static float[] Battle(Synth s)
    {
        const float beat = 60f / 120f;
        // i – iv – i – V in E minor: the hunter's theme, square-edged, its melody creeping by semitones.
        float[][] chords = [[-17, -14, -10], [-12, -9, -5], [-17, -14, -10], [-10, -6, -3]];
        float[] melody =
        [
            -5, float.NaN, -2, -3, -5, float.NaN, -10, float.NaN, -9, float.NaN, -5, -4, -5, float.NaN, float.NaN, float.NaN,
            -5, -2, 0, -2, -3, float.NaN, -5, -6, -7, float.NaN, -6, -3, -6, float.NaN, float.NaN, float.NaN,
        ];
        return Compose(s, beat, chords, melody, barsPerChord: 2, padWave: Wave.Square, leadWave: Wave.Saw, pulse: true, leadVolume: 0.16f);
    }

    private static float[] Compose(Synth s, float beat, float[][] chords, float[] melody, int barsPerChord, Wave padWave, Wave leadWave, bool pulse, float leadVolume)
    {
        var barLength = beat * 4;
        var bars = chords.Length * barsPerChord;
        var length = bars * barLength;
        var b = s.Buffer(length + 1f);

        for (var bar = 0; bar < bars; bar++)
        {
            var chord = chords[bar / barsPerChord];
            var t0 = bar * barLength;
            foreach (var note in chord)
            {
                var f = Synth.Note(note);
                s.Tone(b, t0, barLength * 0.98f, f, f, 0.07f, padWave, 0.15f, 0.3f, vibrato: 0.004f);
            }
            var root = Synth.Note(chord[0] - 12);
            var steps = pulse ? 8 : 4;
            for (var k = 0; k < steps; k++)
            {
                var f = !pulse && k % 2 == 1 ? root * 1.5f : root;
                s.Tone(b, t0 + k * barLength / steps, barLength / steps * 0.7f, f, f, pulse ? 0.2f : 0.22f, Wave.Triangle, 0.005f, 0.05f);
            }
            // A soft hi-hat keeps time; the round theme adds a kick on every beat.
            for (var k = 0; k < 8; k++)
            {
                s.Noise(b, t0 + k * beat / 2, 0.03f, k % 2 == 0 ? 0.05f : 0.03f, 0.9f, 0.001f, 0.025f);
            }
            if (pulse)
            {
                for (var k = 0; k < 4; k++)
                {
                    s.Tone(b, t0 + k * beat, 0.12f, 110, 45, 0.35f, Wave.Sine, 0.001f, 0.1f);
                }
            }
        }
        var step = length / melody.Length;
        s.Melody(b, 0, step, melody, leadVolume, leadWave, 0.85f);

        // Fold the tail past the loop point back onto the start so the loop has no seam.
        var loop = (int)(length * s.SampleRate);
        var output = new float[loop];
        Array.Copy(b, output, loop);
        for (var i = loop; i < b.Length; i++)
        {
            output[i - loop] += b[i];
        }
        return Synth.Normalise(output, 0.6f);
    }
}
