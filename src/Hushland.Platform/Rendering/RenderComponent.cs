using Hushland.Platform.Core;

namespace Hushland.Platform.Rendering;

/// <summary>Base of everything the renderer draws or looks through; it is listed while its object is active.</summary>
public abstract class RenderComponent : Component
{
    public bool Enabled { get; set; } = true;

    /// <summary>Draw order among world renderers: higher draws on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>
    /// Drawn after the darkness, at full brightness, so it is seen outside every light too: what a
    /// player must always see, such as the arrows that point the way.
    /// </summary>
    public bool AboveDarkness { get; set; }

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
