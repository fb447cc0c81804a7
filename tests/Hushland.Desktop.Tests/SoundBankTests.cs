/*
 * Synthesises the game's sounds and checks the samples themselves, with no audio device. One bank
 * is shared by the tests through Bank, and GameSounds lists the names that must be in it. The last
 * test makes a second bank and compares the two sample by sample.
 */
using Hushland.Desktop.Audio;

namespace Hushland.Desktop.Tests;

public class SoundBankTests
{
    /// <summary>
    /// Made once on first use, so the many cases of the theory do not each pay for a synthesis.
    /// </summary>
    private static readonly Lazy<SoundBank> Bank = new(SoundBank.Synthesise);

    public static TheoryData<string> GameSounds()
    {
        var names = new TheoryData<string>
        {
            "ButtonClick", "Music", "OpenDoor", "Warning", "Pick", "GreenWarning", "StateWin", "Win", "Lose", "PowerPunch",
            "Blue", "Green", "Obuga", "Dreamface", "Orange", "CollectCoin", "CollectRuby", "SuccessReward", "success",
            "UnlockAchievement", "UnlockAchievement3", "FortuneSpin", "WheelTick", "coin", "ruby", "GameMusic", "BattleMusic", "Heartbeat",
        };
        for (var i = 1; i <= 4; i++)
        {
            names.Add($"run{i}");
        }
        for (var i = 1; i <= 10; i++)
        {
            names.Add($"gru{i}");
        }
        for (var i = 1; i <= 3; i++)
        {
            names.Add($"voice{i}");
        }
        return names;
    }

    [Theory]
    [MemberData(nameof(GameSounds))]
    public void Every_sound_the_game_plays_exists_is_audible_and_does_not_clip(string name)
    {
        Assert.True(Bank.Value.Samples.TryGetValue(name, out var samples), $"no sound named {name}");
        // Root mean square measures loudness over the whole sound: samples of a steady 0.5 or -0.5
        // give 0.5, and a single loud click in a long silence still comes out near zero.
        var rms = Math.Sqrt(samples!.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:F4})");
        Assert.True(samples.All(s => Math.Abs(s) <= 1f), $"{name} clips");
    }

    [Fact]
    public void Effects_are_short_and_the_music_loops_are_long()
    {
        foreach (var (name, _) in Bank.Value.Samples)
        {
            var length = Bank.Value.Length(name);
            // A name missing from MusicComposer.Tracks is held to the limits of an effect, so a
            // new loop has to be listed there.
            if (MusicComposer.Tracks.Contains(name))
            {
                Assert.InRange(length, 10f, 60f);
            }
            else
            {
                Assert.InRange(length, 0.03f, 3f);
            }
        }
    }

    [Fact]
    public void Sounds_made_on_many_cores_come_out_the_same_every_time()
    {
        var again = SoundBank.Synthesise();
        // With the names compared first, the lookup by name below cannot miss.
        Assert.Equal(Bank.Value.Samples.Keys.Order(), again.Samples.Keys.Order());
        foreach (var (name, samples) in Bank.Value.Samples)
        {
            Assert.True(samples.AsSpan().SequenceEqual(again.Samples[name]), $"{name} differs between two makings");
        }
    }
}
