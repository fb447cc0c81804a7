using Hushland.Platform.Core;

namespace LumSdk.Support;

/// <summary>Keeps its object at place <see cref="order"/> among its siblings, checked after every frame's updates.</summary>
public class LumAlwayChildOrder : Behaviour
{
#pragma warning disable IDE1006 // the package's field names
    public int order;
#pragma warning restore IDE1006

    protected override void LateUpdate()
    {
        if (Transform.GetSiblingIndex() != order)
        {
            Transform.SetSiblingIndex(order);
        }
    }
}
