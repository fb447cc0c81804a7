using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Platform.UI;

namespace LumSdk.UI;

/// <summary>A child canvas or renderer of a layer whose sorting order follows the layer's, at an offset.</summary>
public class LumLayerChildOrder : Behaviour
{
    public int addOrder;

    /// <summary>Sorting order of the child's canvas, or else its renderer, becomes <paramref name="parentOrder"/> + <see cref="addOrder"/>.</summary>
    public void ResetOrder(int parentOrder)
    {
        var canvas = GetComponent<Canvas>();
        if (canvas is not null)
        {
            canvas.SortingOrder = parentOrder + addOrder;
            return;
        }
        var renderer = GetComponent<RenderComponent>();
        if (renderer is not null)
        {
            renderer.SortingOrder = parentOrder + addOrder;
        }
    }
}
