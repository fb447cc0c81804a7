using Hushland.Platform.Core;

namespace LumSdk;

/// <summary>A text outline: on or off, colour and thickness (0..1).</summary>
[Serializable]
public sealed class LumTextOutlineSetting
{
    public bool outlineActive;
    public Color color = Color.Black;
    public float thickness;
}
