using System.Globalization;
using System.Numerics;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Round;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Wheel;

// The wheel itself: stand, disc with its eight prizes and rim lights, the glow on the sector under the
// pointer, and the pointer.
internal static partial class WheelLayout
{
    public const float DiscSize = 600f;
    public static readonly LocalText SkinText = LocalText.Of("daily.skin");

    /// <summary>How far out a prize sits, as a fraction of the disc's radius (the coloured sectors end at 0.86).</summary>
    public const float PrizeRadius = 0.59f;

    /// <summary>Where the pointer's tip reaches, as a fraction of the disc's radius: just inside the sectors.</summary>
    private const float PointerReach = 0.83f;

    private static readonly Vector2 PointerSize = new(88f, 110f);

    // The pointer's picture: its rivet (where it swings from) and its tip, as fractions of its height from the bottom.
    private const float PointerRivet = 0.675f;
    private const float PointerTip = 0.04f;

    private static readonly Color TagInk = Color.FromRgba32(0x2B1D16FF);

    /// <summary>Builds the wheel under <paramref name="wheelNode"/> and returns the prize pictures, in sector order.</summary>
    private static GameObject[] BuildWheel(RectTransform wheelNode, FortuneWheelManager wheel)
    {
        var radius = DiscSize / 2f;
        HomeArt.Picture(wheelNode, "Stand", "UI/wheel_stand").Place(0f, -175f, 460f, 460f).RaycastTarget = false;

        var disc = UIBuilder.Node(wheelNode, "Circle").Stretch();
        RoundArt.Picture(disc, "Board", "UI/wheel_board").Stretch();
        var lights = wheel.lights!;
        lights.lightsA = RoundArt.Picture(disc, "LightsA", "UI/wheel_lights_a").Stretch();
        lights.lightsB = RoundArt.Picture(disc, "LightsB", "UI/wheel_lights_b").Stretch();
        wheel.Circle = disc.GameObject;

        var prizes = new GameObject[WheelSectors.Count];
        var upright = new Transform[WheelSectors.Count];
        for (var i = 0; i < WheelSectors.Count; i++)
        {
            var angle = WheelSectors.Angles[i];
            var prize = Prize(disc, angle, radius * PrizeRadius);
            prizes[i] = prize.GameObject;
            upright[i] = prize.Transform;
        }
        wheel.uprightItems = upright;

        lights.winGlow = RoundArt.Picture(wheelNode, "WinGlow", "UI/wheel_win").Stretch();

        var pointer = RoundArt.Picture(wheelNode, "Pointer", "UI/wheel_pointer").Size(PointerSize.X, PointerSize.Y);
        pointer.RectTransform.Pivot = new Vector2(0.5f, PointerRivet);
        pointer.RectTransform.AnchoredPosition = new Vector2(0f, radius * PointerReach + (PointerRivet - PointerTip) * PointerSize.Y);
        wheel.pointer = pointer.Transform;
        return prizes;
    }

    /// <summary>
    /// One sector's prize, where the disc shows the sector of that angle: counter-clockwise from the top,
    /// so the wheel's turn by minus the angle brings it under the pointer. Its picture and amount are
    /// read from the same table the wheel pays by.
    /// </summary>
    private static RectTransform Prize(RectTransform disc, float angle, float distance)
    {
        var prize = WheelSectors.PrizeOfSector(angle);
        var a = angle * (MathF.PI / 180f);
        var node = UIBuilder.Node(disc, "Prize" + angle.ToString(CultureInfo.InvariantCulture))
            .Place(-distance * MathF.Sin(a), distance * MathF.Cos(a), 130f, 140f);
        var (icon, size) = prize switch
        {
            { Kind: WheelPrizeKind.Skin } => ("Item/Skin", 92f),
            { Kind: WheelPrizeKind.Ruby } => ("Item/Ruby", 80f),
            { Amount: >= 5000 } => ("Item/+Coin", 104f),
            _ => ("Item/Coin", 80f),
        };
        RoundArt.Picture(node, "Icon", icon).Place(0f, 24f, size, size);
        var tag = RoundArt.Picture(node, "Tag", "UI/wheel_tag").Place(0f, -40f, 116f, 50f);
        tag.PreserveAspect = false;
        var label = TextUI.Label(tag, "Amount", PrizeText(prize), 34f, TagInk).Stretch();
        label.Bold = true;
        return node;
    }

    /// <summary>What a sector says: the coins, the rubies with a times sign, or "skin".</summary>
    public static LocalText PrizeText(WheelPrize prize) => prize.Kind switch
    {
        WheelPrizeKind.Skin => SkinText,
        WheelPrizeKind.Ruby => LocalText.Plain("×" + prize.Amount.ToString(CultureInfo.InvariantCulture)),
        _ => LocalText.Plain(prize.Amount.ToString(CultureInfo.InvariantCulture)),
    };
}
