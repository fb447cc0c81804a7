using Hushland.Platform.Core;

namespace Hushland.Platform.Rendering;

/// <summary>An orthographic camera looking down at its transform's position.</summary>
public sealed class Camera : RenderComponent
{
    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 8f;

    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f);
}
