namespace Hushland.Game.Data;

/// <summary>Counts that stop at the largest value instead of wrapping round to a negative one.</summary>
public static class Saturating
{
    public static int Add(int value, int amount)
    {
        var sum = (long)value + amount;
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }
}
