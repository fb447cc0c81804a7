using System.Globalization;
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Screens.Round;

// The multiplier meter: the half dial, its zone labels and the needle turning about the dial's centre.
internal static partial class WinLayout
{
    // The dial picture is 512 × 288 with its centre at (256, 262) from the top left; the needle is
    // 64 × 256 with its hub 30 px above its bottom. Zone labels sit midway across the coloured ring.
    private const float DialWidth = 512f;
    private const float DialHeight = 288f;
    private const float DialCentreFromTop = 262f;
    private const float RingMiddle = 191f;

    /// <summary>Each zone's label and the needle angle at its middle (positive to the left).</summary>
    private static readonly (string Text, float Degrees)[] Zones =
    [
        ("×2", 65f), ("×3", 25f), ("×5", 0f), ("×3", -30f), ("×2", -70f),
    ];

    private static void BuildMeter(UIYouSuvived win, RectTransform panel)
    {
        var size = new Vector2(DialWidth, DialHeight) * MeterScale;
        var meter = RoundArt.Picture(panel, "Meter", "UI/needle_meter").Place(0f, 40f, size.X, size.Y);
        var hub = new Vector2(0f, (DialHeight / 2f - DialCentreFromTop) * MeterScale);
        foreach (var (text, degrees) in Zones)
        {
            var a = degrees * MathF.PI / 180f;
            var at = hub + new Vector2(-MathF.Sin(a), MathF.Cos(a)) * RingMiddle * MeterScale;
            UIBuilder.Label(meter, "Zone" + degrees.ToString(CultureInfo.InvariantCulture), "<b>" + text + "</b>", 40f, Color.White).Place(at.X, at.Y, 100f, 60f);
        }
        var needle = RoundArt.Picture(meter, "Needle", "UI/needle").Place(hub.X, hub.Y, 64f * MeterScale, 256f * MeterScale);
        needle.RectTransform.Pivot = new Vector2(0.5f, 30f / 256f);
        needle.RectTransform.AnchoredPosition = hub;
        win.StickObject = needle.GameObject;
    }
}
