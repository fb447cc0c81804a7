using System.Globalization;
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Characters.Player;

/// <summary>
/// Turning one of a character's hint arrows (holder → pointer → distance label) towards what it shows
/// and labelling it with the distance: the player's arrows to the boxes and the win area, and the
/// monster's to the friends it hunts.
/// </summary>
public static class HintArrow
{
    private static readonly Dictionary<int, string> DistanceTexts = new();

    /// <summary>"{0} m" for whole metres, made once per distance: the arrows relabel every frame.</summary>
    public static string DistanceText(int metres)
    {
        if (!DistanceTexts.TryGetValue(metres, out var text))
        {
            text = string.Format(CultureInfo.InvariantCulture, "{0} m", metres);
            if (DistanceTexts.Count < 4096)
            {
                DistanceTexts[metres] = text;
            }
        }
        return text;
    }

    /// <summary>Turns the arrow's pointer along <paramref name="offset"/> and writes its length on the label.</summary>
    public static void PointAt(Transform arrow, Vector2 offset)
    {
        if (arrow.ChildCount == 0 || arrow.GetChild(0).ChildCount == 0)
        {
            return;
        }
        var pointer = arrow.GetChild(0).GetChild(0);
        var angle = Player.PointerAngle(offset);
        pointer.LocalRotation = angle;
        if (pointer.ChildCount > 0 && pointer.GetChild(0).GetComponent<TextMesh>() is { } label)
        {
            label.Text = DistanceText((int)offset.Length());
            label.Transform.LocalRotation = -angle;
        }
    }
}
