using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;

namespace Hushland.Game.Characters.Player;

/// <summary>
/// Turning a character's hint arrows (holder → pointer → distance label) towards what they show and
/// labelling them with the distance: the player's arrows to the boxes and the win area, and the
/// monster's to the friends it hunts. One per character: it keeps the labels it has written.
/// </summary>
public sealed class HintArrow
{
    private static readonly LocalText DistanceFormat = LocalText.Of("hud.distance");

    private readonly Dictionary<int, string> _distanceTexts = new();
    private string? _distancePattern;

    /// <summary>"{0} m" for whole metres, made once per distance and language: the arrows relabel every frame.</summary>
    public string DistanceText(Engine engine, int metres)
    {
        var texts = GameTexts.Of(engine);
        var pattern = texts.Resolve(DistanceFormat);
        if (pattern != _distancePattern)
        {
            _distanceTexts.Clear();
            _distancePattern = pattern;
        }
        if (!_distanceTexts.TryGetValue(metres, out var text))
        {
            text = texts.Resolve(DistanceFormat.With(metres));
            if (_distanceTexts.Count < 4096)
            {
                _distanceTexts[metres] = text;
            }
        }
        return text;
    }

    /// <summary>Turns the arrow's pointer along <paramref name="offset"/> and writes its length on the label.</summary>
    public void PointAt(Engine engine, Transform arrow, Vector2 offset)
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
            label.Text = DistanceText(engine, (int)offset.Length());
            label.Transform.LocalRotation = -angle;
        }
    }
}
