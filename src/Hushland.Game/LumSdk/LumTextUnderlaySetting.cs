using Hushland.Platform.Core;

namespace LumSdk;

/// <summary>A text underlay (shadow): on or off, colour, offset, dilate and softness.</summary>
[Serializable]
public sealed class LumTextUnderlaySetting
{
    public bool underlayActive;
    public Color color = new(0f, 0f, 0f, 0.5f);
    public float offsetX;
    public float offsetY;
    public float dilate;
    public float softness;
}
