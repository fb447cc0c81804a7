using Hushland.Platform.Core;

namespace Hushland.Platform.Rendering;

/// <summary>
/// What the renderer has to draw: every active camera, sprite, text mesh, light and particle emitter
/// of one engine, kept as they activate and deactivate so drawing never walks the scene graph.
/// </summary>
public sealed class RenderRegistry : IEngineSystem
{
    private readonly List<RenderComponent> _items = new();
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly Engine _engine;

    internal RenderRegistry(Engine engine) => _engine = engine;

    /// <summary>The colour of the unlit map where lights decide what is seen.</summary>
    public Color Darkness { get; set; } = new(0.03f, 0.03f, 0.07f);

    /// <summary>Every active render component, in activation order (holes removed).</summary>
    public IReadOnlyList<RenderComponent> Items => _items;

    /// <summary>The camera the world is seen through: the first active one tagged "MainCamera", else the first active one.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var item in _items)
            {
                if (item is Camera { Enabled: true } c)
                {
                    if (c.CompareTag("MainCamera"))
                    {
                        return c;
                    }
                    first ??= c;
                }
            }
            return first;
        }
    }

    /// <summary>Copies the active items of type <typeparamref name="T"/> into <paramref name="into"/> (cleared first).</summary>
    public void Collect<T>(List<T> into) where T : RenderComponent
    {
        into.Clear();
        foreach (var item in _items)
        {
            if (item is T t && t.Enabled)
            {
                into.Add(t);
            }
        }
    }

    /// <summary>Particles move once per frame, just before anything draws them.</summary>
    void IEngineSystem.OnRender()
    {
        var dt = _engine.Time.FrameDeltaTime;
        // Emitters are kept apart: a level has thousands of still sprites and a handful of effects.
        for (var i = 0; i < _emitters.Count; i++)
        {
            _emitters[i].Simulate(dt);
        }
    }

    internal void Add(RenderComponent item)
    {
        item.RegistryIndex = _items.Count;
        _items.Add(item);
        if (item is ParticleEmitter emitter)
        {
            _emitters.Add(emitter);
        }
    }

    internal void Remove(RenderComponent item)
    {
        var i = item.RegistryIndex;
        if (i < 0 || i >= _items.Count || _items[i] != item)
        {
            return;
        }
        _items.RemoveAt(i);
        if (item is ParticleEmitter emitter)
        {
            _emitters.Remove(emitter);
        }
        for (var k = i; k < _items.Count; k++)
        {
            _items[k].RegistryIndex = k;
        }
        item.RegistryIndex = -1;
    }
}
