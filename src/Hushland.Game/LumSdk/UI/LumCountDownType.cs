namespace LumSdk.UI;

/// <summary>The unit a countdown shows down to; the order matters (the automatic choice takes the larger).</summary>
public enum LumCountDownType
{
    SECONDS = 0,
    MINUS = 1,
    HOURS = 2,
    DAYS = 3,
}
