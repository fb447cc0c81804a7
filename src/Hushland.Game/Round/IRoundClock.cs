namespace Hushland.Game.Round;

/// <summary>
/// A HUD's round clock, in every mode. It counts on real time, so a pause stops it and starts it again
/// from the exact time it had.
/// </summary>
public interface IRoundClock
{
    void StopTimeCountdown();

    /// <summary>The round countdown's exact time left while it runs; below 0 when it does not.</summary>
    float TimeCountdownLeft { get; }

    /// <summary>Sets the round countdown to <paramref name="time"/> and runs it.</summary>
    void ResumeTimeCountDown(float time);
}
