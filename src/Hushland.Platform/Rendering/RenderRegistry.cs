using Hushland.Platform.Core;

namespace Hushland.Platform.Rendering;

/// <summary>
/// What the renderer has to draw: every active camera, sprite, text mesh, light and particle emitter
/// of one engine, kept as they activate and deactivate so drawing never walks the scene graph.
/// </summary>
public sealed class RenderRegistry : IEngineSystem
{
    private readonly List<RenderComponent> _items = new();
    // Cameras, lights and emitters are kept apart as well: a level has thousands of still sprites, and
    // the per-frame questions (which camera, which lights, which effects) must not walk them all.
    private readonly List<ParticleEmitter> _emitters = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Light2D> _lights = new();
    private readonly Engine _engine;

    internal RenderRegistry(Engine engine) => _engine = engine;

    /// <summary>The colour of the unlit map where lights decide what is seen.</summary>
    public Color Darkness { get; set; } = new(0.03f, 0.03f, 0.07f);

    /// <summary>Every active render component, in activation order (holes removed).</summary>
    public IReadOnlyList<RenderComponent> Items => _items;

    /// <summary>
    /// Set by a renderer that makes the glyphs of a scene's labels as the scene loads, hidden ones
    /// under a canvas that is up included. Screens built only when shown may then leave switched-off
    /// copies for it to read; without such a renderer (a run without a window) nothing needs them.
    /// </summary>
    public bool ReadiesHiddenText { get; set; }

    /// <summary>The camera the world is seen through: the first active one tagged "MainCamera", else the first active one.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in _cameras)
            {
                if (c.Enabled)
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

    /// <summary>Copies the active, enabled lights into <paramref name="into"/> (cleared first).</summary>
    public void CollectLights(List<Light2D> into)
    {
        into.Clear();
        foreach (var light in _lights)
        {
            if (light.Enabled)
            {
                into.Add(light);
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
        switch (item)
        {
            case ParticleEmitter emitter:
                _emitters.Add(emitter);
                break;
            case Camera camera:
                _cameras.Add(camera);
                break;
            case Light2D light:
                _lights.Add(light);
                break;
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
        switch (item)
        {
            case ParticleEmitter emitter:
                _emitters.Remove(emitter);
                break;
            case Camera camera:
                _cameras.Remove(camera);
                break;
            case Light2D light:
                _lights.Remove(light);
                break;
        }
        for (var k = i; k < _items.Count; k++)
        {
            _items[k].RegistryIndex = k;
        }
        item.RegistryIndex = -1;
    }
}
