namespace Hushland.Game.Screens.Wheel;

/// <summary>
/// The wheel's eight sectors: how a draw picks one, and what the sector the wheel comes to rest on
/// pays. A sector's angle is where its prize sits on the disc, counter-clockwise from the pointer at
/// the top, so turning the disc by minus that angle brings the prize under the pointer.
/// </summary>
public static class WheelSectors
{
    /// <summary>A draw is a whole number from 0 up to, not including, this.</summary>
    public const int Draws = 99;

    public const int Count = 8;

    public const float SectorDegrees = 360f / Count;

    /// <summary>Whole turns the wheel makes beyond its sector, so every spin is a long one.</summary>
    public const int ExtraTurns = 15;

    /// <summary>Coins paid instead of a skin when the player owns every skin already.</summary>
    public const int NoSkinCoins = 10000;

    /// <summary>Sector angles by index, as the wheel refills them before every spin.</summary>
    public static readonly float[] Angles = [45f, 90f, 135f, 180f, 225f, 270f, 315f, 360f];

    // The draw table: the last draw of each band and the sector it picks. The bands' widths are the
    // sectors' weights out of 99: 1, 8, 11, 14, 12, 15, 18 and 20.
    private static readonly (int LastDraw, float Angle)[] Bands =
    [
        (0, 360f),
        (8, 90f),
        (19, 225f),
        (33, 180f),
        (45, 270f),
        (60, 45f),
        (78, 135f),
        (98, 315f),
    ];

    /// <summary>The sector angle a draw <paramref name="r"/> (0 ≤ r &lt; 99) picks.</summary>
    public static float AngleForDraw(int r)
    {
        foreach (var (last, angle) in Bands)
        {
            if (r <= last)
            {
                return angle;
            }
        }
        return Bands[^1].Angle;
    }

    /// <summary>How many of the 99 draws pick the sector at <paramref name="angle"/>.</summary>
    public static int Weight(float angle)
    {
        var previous = -1;
        foreach (var (last, a) in Bands)
        {
            if (a == angle)
            {
                return last - previous;
            }
            previous = last;
        }
        return 0;
    }

    /// <summary>
    /// What the wheel pays when it rests at <paramref name="restAngle"/> degrees, the disc's turn
    /// reduced to one revolution (0, −45, … −315). An angle that is no sector's pays the smallest prize.
    /// </summary>
    public static WheelPrize PrizeAt(int restAngle) => restAngle switch
    {
        0 => new WheelPrize(WheelPrizeKind.Skin, NoSkinCoins),
        -45 => new WheelPrize(WheelPrizeKind.Coin, 1000),
        -90 => new WheelPrize(WheelPrizeKind.Ruby, 5),
        -135 => new WheelPrize(WheelPrizeKind.Coin, 500),
        -180 => new WheelPrize(WheelPrizeKind.Ruby, 2),
        -225 => new WheelPrize(WheelPrizeKind.Ruby, 3),
        -270 => new WheelPrize(WheelPrizeKind.Coin, 5000),
        _ => new WheelPrize(WheelPrizeKind.Coin, 300),
    };

    /// <summary>The prize of the sector whose angle is <paramref name="angle"/> (where the disc's art shows it).</summary>
    public static WheelPrize PrizeOfSector(float angle) => PrizeAt(RestAngle(-(angle + ExtraTurns * 360f)));

    /// <summary>The disc's turn reduced to one revolution, keeping its sign, as a whole number of degrees.</summary>
    public static int RestAngle(float finalAngle) => (int)(finalAngle % 360f);
}
