using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Daily;

/// <summary>The pictures and colours of the daily reward screen's tiles.</summary>
public static class DailyArt
{
    public const string Tile = "UI/day_tile";
    public const string TileReady = "UI/day_tile_ready";
    public const string Glow = "UI/glow";
    public const string Check = "UI/check";

    /// <summary>A claimed day's card is greyed a little under its check mark.</summary>
    public static readonly Color ClaimedTint = new(0.78f, 0.76f, 0.72f, 1f);

    /// <summary>Amounts on the cards.</summary>
    public static readonly Color Amount = Color.FromRgba32(0xB2540FFF);
}
