/*
 * Waveforms for Synth's oscillator, which handles Sine as its default case.
 */
namespace Hushland.Desktop.Audio;

internal enum Wave
{
    Sine,
    Square,
    Saw,
    Triangle,
}
