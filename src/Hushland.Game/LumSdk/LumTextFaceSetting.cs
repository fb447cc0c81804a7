using Hushland.Platform.Core;

namespace LumSdk;

/// <summary>A text face: colour, softness and dilate (−1..1).</summary>
[Serializable]
public sealed class LumTextFaceSetting
{
    public Color color = Color.White;
    public float softness;
    public float dilate;
}
