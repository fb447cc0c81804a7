namespace Hushland.Game.Data;

/// <summary>One day of the daily reward calendar.</summary>
public sealed class DailyItem
{
    /// <summary>Authored day number; the screen numbers days by position.</summary>
    public int day;

    /// <summary>The day's rewards; a <see cref="ItemType.Skin"/> entry grants one random unowned skin.</summary>
    public ID_Object[] id_object = [];
}
