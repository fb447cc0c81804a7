namespace Hushland.Platform.UI;

/// <summary>How a canvas is placed; both modes are drawn over the world in screen space.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, camera ignored.</summary>
    ScreenSpaceOverlay,

    /// <summary>Drawn for <see cref="Canvas.WorldCamera"/>; the plane distance is kept for callers that read it.</summary>
    ScreenSpaceCamera,
}
