/*
 * Turns each sample array of the bank into a mono 16-bit WAV file named after its sound,
 * overwriting a file already there.
 */
using System.Text;

namespace Hushland.Desktop.Audio;

/// <summary>Writes the sound bank as WAV files so sounds can be listened to and measured outside the game.</summary>
internal static class WavExport
{
    public static void WriteAll(SoundBank bank, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, samples) in bank.Samples)
        {
            Write(Path.Combine(folder, name + ".wav"), samples);
        }
    }

    private static void Write(string path, float[] samples)
    {
        var pcm = SoundBank.ToPcm16(samples);
        using var w = new BinaryWriter(File.Create(path));
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Counts the bytes after this field: 36 of remaining header plus the samples.
        w.Write(36 + pcm.Length);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(SoundBank.SampleRate);
        // Bytes per second: one channel of two-byte samples, so 22050 × 2 = 44100.
        w.Write(SoundBank.SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(pcm.Length);
        w.Write(pcm);
    }
}
