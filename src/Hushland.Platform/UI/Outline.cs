using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Platform.UI;

/// <summary>An edge of <see cref="EffectColor"/> drawn around a label's text: four copies of it, offset diagonally by <see cref="EffectDistance"/>.</summary>
public sealed class Outline : Behaviour
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>How far the copies stand off the text, in canvas units.</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);
}
