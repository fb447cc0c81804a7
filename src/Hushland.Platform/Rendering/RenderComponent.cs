using Hushland.Platform.Core;

namespace Hushland.Platform.Rendering;

/// <summary>Base of everything the renderer draws or looks through; it is listed while its object is active.</summary>
public abstract class RenderComponent : Component
{
    public bool Enabled { get; set; } = true;

    /// <summary>Draw order among world renderers: higher draws on top.</summary>
    public int SortingOrder { get; set; }

    internal int RegistryIndex { get; set; } = -1;

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active)
        {
            Engine.Rendering.Add(this);
        }
        else
        {
            Engine.Rendering.Remove(this);
        }
    }

    internal override void OnDetached() => Engine.Rendering.Remove(this);
}
