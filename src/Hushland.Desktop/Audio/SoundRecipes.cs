/*
 * Holds the effect names mapped to functions that synthesise them; nothing sounds until a caller
 * runs one with a Synth. SoundBank.Synthesise reads All and runs the recipes in parallel, a fresh
 * Synth for each, so a recipe must keep its state in its own Synth and buffer. Every recipe ends
 * in Make, directly or through Scare and Voice: it allocates the buffer, lets the recipe add its
 * layers, then scales the result. Times are seconds from the start of the sound and pitches are in
 * hertz, except in Melody and Note, which count semitones from A4.
 */
namespace Hushland.Desktop.Audio;

/// <summary>How every sound effect of the game is made, by name. Music is in <see cref="MusicComposer"/>.</summary>
internal static class SoundRecipes
{
    public static IReadOnlyDictionary<string, Func<Synth, float[]>> All { get; } = Build();

    /// <summary>
    /// Keys are compared by ordinal, so case matters: "success" and "coin" must be asked for
    /// exactly as written.
    /// </summary>
    private static Dictionary<string, Func<Synth, float[]>> Build()
    {
        var r = new Dictionary<string, Func<Synth, float[]>>(StringComparer.Ordinal)
        {
            ["ButtonClick"] = s => Make(s, 0.08f, b =>
            {
                s.Tone(b, 0, 0.05f, 1400, 900, 0.5f, Wave.Triangle, 0.001f, 0.03f);
                s.Noise(b, 0, 0.015f, 0.25f, 0.8f);
            }),
            ["OpenDoor"] = s => Make(s, 0.9f, b =>
            {
                s.Tone(b, 0, 0.6f, 140, 90, 0.45f, Wave.Saw, 0.05f, 0.2f, vibrato: 0.04f);
                // The slam starts at 0.55 s, just before the 0.6 s creak has faded, so no gap
                // opens between them.
                s.Noise(b, 0.55f, 0.3f, 0.5f, 0.08f, 0.002f, 0.25f);
                s.Tone(b, 0.55f, 0.3f, 70, 45, 0.6f, Wave.Sine, 0.002f, 0.25f);
            }),
            ["Warning"] = s => Make(s, 0.2f, b => s.Tone(b, 0, 0.16f, 880, 880, 0.45f, Wave.Square, 0.002f, 0.03f)),
            ["Pick"] = s => Make(s, 0.18f, b =>
            {
                s.Tone(b, 0, 0.08f, 660, 990, 0.5f, Wave.Triangle);
                // Starts at 990 Hz, where the first glide ends, and 0.01 s before it ends, so the
                // two are heard as one rising chirp.
                s.Tone(b, 0.07f, 0.1f, 990, 1320, 0.45f, Wave.Triangle);
            }),
            ["GreenWarning"] = s => Make(s, 0.7f, b =>
            {
                // Vibrato is a fraction of the frequency: 0.25 swings the pitch a quarter up and
                // down, which makes the growl.
                s.Tone(b, 0, 0.65f, 110, 70, 0.6f, Wave.Saw, 0.02f, 0.2f, vibrato: 0.25f);
                s.Noise(b, 0, 0.65f, 0.2f, 0.05f, 0.05f, 0.2f);
            }),
            // Lub-dub: a deep thump and a softer one close behind it. The round plays it faster and louder
            // as a monster comes near, so a monster is heard before it is seen.
            ["Heartbeat"] = s => Make(s, 0.42f, b =>
            {
                s.Tone(b, 0, 0.16f, 70, 44, 0.9f, Wave.Sine, 0.004f, 0.12f);
                s.Noise(b, 0, 0.05f, 0.18f, 0.05f, 0.002f, 0.04f);
                s.Tone(b, 0.17f, 0.2f, 62, 40, 0.65f, Wave.Sine, 0.004f, 0.15f);
            }),
            ["StateWin"] = s => Make(s, 0.9f, b => s.Melody(b, 0, 0.12f, [3, 7, 10, 15, 19], 0.4f, Wave.Triangle, 1.2f)),
            ["Win"] = s => Make(s, 2.0f, b =>
            {
                // A rest still takes its slot, so the eight entries last 8 × 0.16 = 1.28 s, the
                // moment the closing chord below comes in. Changing the step or the number of
                // entries means moving the chord too.
                s.Melody(b, 0, 0.16f, [3, 3, 3, 10, float.NaN, 8, 10, 15], 0.35f, Wave.Square, 0.85f);
                s.Tone(b, 1.28f, 0.7f, Synth.Note(15), Synth.Note(15), 0.3f, Wave.Triangle, 0.01f, 0.5f);
                s.Tone(b, 1.28f, 0.7f, Synth.Note(19), Synth.Note(19), 0.25f, Wave.Triangle, 0.01f, 0.5f);
                s.Tone(b, 1.28f, 0.7f, Synth.Note(22), Synth.Note(22), 0.2f, Wave.Triangle, 0.01f, 0.5f);
            }),
            ["Lose"] = s => Make(s, 1.6f, b =>
            {
                // Each note starts as the one before ends, a semitone lower; the last slides down
                // two more semitones and ends at 1.6 s, exactly the buffer's length.
                s.Tone(b, 0.0f, 0.35f, Synth.Note(-2), Synth.Note(-2), 0.4f, Wave.Saw, 0.02f, 0.1f);
                s.Tone(b, 0.35f, 0.35f, Synth.Note(-3), Synth.Note(-3), 0.4f, Wave.Saw, 0.02f, 0.1f);
                s.Tone(b, 0.7f, 0.35f, Synth.Note(-4), Synth.Note(-4), 0.4f, Wave.Saw, 0.02f, 0.1f);
                s.Tone(b, 1.05f, 0.55f, Synth.Note(-5), Synth.Note(-7), 0.4f, Wave.Saw, 0.02f, 0.3f, vibrato: 0.02f);
            }),
            ["PowerPunch"] = s => Make(s, 0.45f, b =>
            {
                s.Tone(b, 0, 0.35f, 160, 40, 0.9f, Wave.Sine, 0.001f, 0.25f);
                s.Noise(b, 0, 0.2f, 0.7f, 0.4f, 0.001f, 0.15f);
            }),
            ["Blue"] = s => Scare(s, 55, 0.3f),
            ["Green"] = s => Scare(s, 73, 0.6f),
            ["Obuga"] = s => Scare(s, 41, 0.15f),
            ["Dreamface"] = s => Scare(s, 98, 0.9f),
            ["Orange"] = s => Scare(s, 87, 0.4f),
            ["CollectCoin"] = s => Make(s, 0.3f, b =>
            {
                s.Tone(b, 0, 0.08f, 1568, 1568, 0.35f, Wave.Square, 0.001f, 0.05f);
                s.Tone(b, 0.06f, 0.22f, 2093, 2093, 0.35f, Wave.Square, 0.001f, 0.2f);
            }),
            ["CollectRuby"] = s => Make(s, 0.5f, b =>
            {
                s.Tone(b, 0, 0.4f, 2637, 2637, 0.3f, Wave.Sine, 0.001f, 0.35f);
                s.Tone(b, 0.05f, 0.4f, 3136, 3136, 0.25f, Wave.Sine, 0.001f, 0.35f);
                s.Tone(b, 0.1f, 0.35f, 3951, 3951, 0.2f, Wave.Sine, 0.001f, 0.3f);
            }),
            ["SuccessReward"] = s => Make(s, 1.1f, b =>
            {
                // A legato above 1 makes notes overlap: 0.09 × 2.5 = 0.225 s each, so the arpeggio
                // rings together as a chord.
                s.Melody(b, 0, 0.09f, [15, 19, 22, 27], 0.3f, Wave.Triangle, 2.5f);
                s.Noise(b, 0.3f, 0.7f, 0.08f, 0.9f, 0.05f, 0.6f);
            }),
            ["success"] = s => Make(s, 0.7f, b => s.Melody(b, 0, 0.1f, [10, 14, 17, 22], 0.35f, Wave.Square, 1.5f)),
            ["UnlockAchievement"] = s => Make(s, 1.2f, b =>
            {
                s.Melody(b, 0, 0.08f, [10, 14, 17, 22, 26, 29], 0.3f, Wave.Triangle, 2f);
                // Echo works on what the buffer already holds, so it has to follow the melody.
                // Each repeat comes 0.12 s later at 0.35 of the level before it, and the buffer is
                // longer than the melody to leave room for them.
                s.Echo(b, 0.12f, 0.35f);
            }),
            ["UnlockAchievement3"] = s => Make(s, 1.2f, b =>
            {
                s.Melody(b, 0, 0.1f, [5, 9, 12, 17, 21], 0.3f, Wave.Square, 1.6f);
                s.Echo(b, 0.1f, 0.3f);
            }),
            ["FortuneSpin"] = s => Make(s, 0.7f, b =>
            {
                // The wheel is pushed off: a rising swoosh under a bright chime. The sectors passing
                // the pointer tick on their own ("WheelTick").
                s.Noise(b, 0, 0.6f, 0.35f, 0.35f, 0.08f, 0.35f);
                s.Tone(b, 0, 0.55f, 220, 660, 0.3f, Wave.Triangle, 0.04f, 0.3f);
                s.Melody(b, 0.05f, 0.07f, [12, 19, 24], 0.25f, Wave.Sine, 1.8f);
            }),
            ["WheelTick"] = s => Make(s, 0.04f, b =>
            {
                // The pointer knocked by a sector's peg: a short woody click.
                s.Tone(b, 0, 0.03f, 1900, 1300, 0.5f, Wave.Triangle, 0.0005f, 0.022f);
                s.Noise(b, 0, 0.012f, 0.3f, 0.6f, 0.0005f, 0.01f);
            }),
            ["coin"] = s => Make(s, 0.08f, b => s.Tone(b, 0, 0.07f, 2349, 2349, 0.25f, Wave.Square, 0.001f, 0.05f)),
            ["ruby"] = s => Make(s, 0.35f, b => s.Tone(b, 0, 0.3f, 2960, 3520, 0.3f, Wave.Sine, 0.001f, 0.25f)),
        };
        for (var i = 1; i <= 4; i++)
        {
            // Runs from 0.95 for run1 to 1.25 for run4, so the four footsteps differ slightly.
            // Being declared inside the loop, it gives each recipe its own value.
            var pitch = 0.85f + 0.1f * i;
            r[$"run{i}"] = s => Make(s, 0.09f, b =>
            {
                s.Noise(b, 0, 0.06f, 0.35f, 0.12f * pitch, 0.002f, 0.05f);
                s.Tone(b, 0, 0.05f, 120 * pitch, 70 * pitch, 0.25f, Wave.Sine, 0.001f, 0.04f);
            });
        }
        for (var i = 1; i <= 10; i++)
        {
            // The recipe runs long after the loop has ended and all its lambdas would share i,
            // then 11; the copy keeps each voice's own number.
            var n = i;
            // Pitch climbs from 205 Hz to 430 Hz, while the remainder by 3 varies the syllables:
            // gru1 has three, gru2 four, and gru3 two with a steeper rise.
            r[$"gru{i}"] = s => Voice(s, 180 + 25 * n, n % 3 == 0 ? 1.3f : 1.1f, 0.35f, 2 + n % 3);
        }
        for (var i = 1; i <= 3; i++)
        {
            var n = i;
            r[$"voice{i}"] = s => Voice(s, 300 + 60 * n, 0.9f + 0.15f * n, 0.6f, 4 + n);
        }
        return r;
    }

    /// <summary>
    /// Scales the finished mix to a peak of 0.7, so volumes inside a recipe only set the balance
    /// between its layers; altering the volume of a lone Tone changes nothing audible. Tone and
    /// Noise drop whatever runs past the given seconds, so a longer layer needs a longer buffer.
    /// </summary>
    private static float[] Make(Synth s, float seconds, Action<float[]> fill)
    {
        var b = s.Buffer(seconds);
        fill(b);
        return Synth.Normalise(b, 0.7f);
    }

    /// <summary>A jump-scare stinger: a dissonant swell over a rumble, tuned per monster.</summary>
    private static float[] Scare(Synth s, float root, float brightness) => Make(s, 1.4f, b =>
    {
        s.Noise(b, 0, 1.3f, 0.6f, brightness, 0.01f, 0.9f);
        s.Tone(b, 0, 1.3f, root * 2f, root, 0.5f, Wave.Saw, 0.01f, 0.8f, vibrato: 0.05f);
        // About 1.41 times the layer above at both ends of the glide, a tritone, which is where
        // the dissonance comes from. A root of 55 gives 110 to 55 Hz against roughly 156 to 78 Hz.
        s.Tone(b, 0, 1.3f, root * 2.83f, root * 1.41f, 0.4f, Wave.Saw, 0.01f, 0.8f, vibrato: 0.07f);
        s.Tone(b, 0, 0.9f, root * 8f, root * 6f, 0.25f, Wave.Square, 0.005f, 0.6f);
    });

    /// <summary>Babble: a few quick syllables whose pitch wanders, like a small creature talking.</summary>
    private static float[] Voice(Synth s, float pitch, float rise, float seconds, int syllables) => Make(s, seconds + 0.05f, b =>
    {
        var step = seconds / syllables;
        for (var k = 0; k < syllables; k++)
        {
            // Wanders without randomness: k from 0 to 4 gives offsets -2, 0, 2, -1, 1, so factors
            // 0.76, 1, 1.24, 0.88, 1.12, and then repeats.
            var f = pitch * (1f + 0.12f * ((k * 7) % 5 - 2));
            // Sounding for 85% of the step leaves a short gap that separates the syllables.
            s.Tone(b, k * step, step * 0.85f, f, f * rise, 0.4f, Wave.Square, 0.01f, step * 0.4f, vibrato: 0.03f);
            s.Tone(b, k * step, step * 0.85f, f * 2f, f * 2f * rise, 0.15f, Wave.Sine, 0.01f, step * 0.4f);
        }
    });
}
