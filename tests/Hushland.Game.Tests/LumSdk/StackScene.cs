/*
 * Sets up the stage the layer tests share. The constructor builds the engine and its runner,
 * registers probe templates that differ in position, animation and flags, lets the caller add
 * more, and only then creates the stack and steps one frame. Tests then open layers with Show,
 * move time with Runner, and inspect the stack through Shown and Cached. The clock is separate
 * from the runner's time and moves only through AdvanceClock.
 */
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using Hushland.Testing;
using LumSdk.UI;

namespace Hushland.Game.Tests.LumSdk;

/// <summary>
/// A headless engine with a screen stack and test layer templates. Disposing it destroys every object,
/// so the stack's static instance does not outlive the test.
/// </summary>
internal sealed class StackScene : IDisposable
{
    /// <summary>
    /// A fixed start, in seconds, keeps time read from the clock independent of the machine; the
    /// engine's Clock delegate reads this field anew on each call.
    /// </summary>
    private long _now = 1_700_000_000;

    public StackScene(Action<LumLayerController>? configure = null, Action<Engine>? templates = null)
    {
        Engine = TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true, LogLevel = LogLevel.Debug, Clock = () => _now });
        Runner = new HeadlessRunner(Engine);
        RegisterProbe("A", LumLayer.Position.Bootom, LumLayer.AnimType.None);
        RegisterProbe("B", LumLayer.Position.Bootom, LumLayer.AnimType.None);
        RegisterProbe("UIPopup", LumLayer.Position.Top, LumLayer.AnimType.None);
        RegisterProbe("Pop", LumLayer.Position.Top, LumLayer.AnimType.Popup);
        RegisterProbe("PopLow", LumLayer.Position.Bootom, LumLayer.AnimType.Popup);
        RegisterProbe("Slide", LumLayer.Position.Bootom, LumLayer.AnimType.Slide);
        RegisterProbe("Slide2", LumLayer.Position.Bootom, LumLayer.AnimType.Slide);
        RegisterProbe("Fade", LumLayer.Position.Bootom, LumLayer.AnimType.Normal);
        RegisterProbe("Temp", LumLayer.Position.Bootom, LumLayer.AnimType.None, l => l.allowDestroy = true);
        RegisterProbe("Game", LumLayer.Position.Bootom, LumLayer.AnimType.None, l => l.isGameLayer = true);
        RegisterProbe("GameSlideUnder", LumLayer.Position.Bootom, LumLayer.AnimType.Normal, l => l.isGameLayer = true);
        RegisterProbe("Mini", LumLayer.Position.Middle, LumLayer.AnimType.None);
        // Runs after the built-in templates but before the stack is created, so a callback must
        // not use Stack, which is still null here.
        templates?.Invoke(Engine);
        Stack = LumLayerController.Create(Engine, configure);
        Runner.StepFrame(); // the stack's Start
    }

    public Engine Engine { get; }

    public HeadlessRunner Runner { get; }

    public LumLayerController Stack { get; }

    /// <summary>Moves the clock the countdowns read after a pause.</summary>
    public void AdvanceClock(long seconds) => _now += seconds;

    /// <summary>
    /// The cast fails for a layer that is not a ProbeLayer, so templates opened this way have to
    /// use that type or one derived from it.
    /// </summary>
    public ProbeLayer Show(string name) => (ProbeLayer)Stack.ShowLayer(name)!;

    public List<LumLayer> Shown(LumLayer.Position p) => Stack.layers[p];

    /// <summary>
    /// A name that was never cached has no entry, so an empty list is returned and callers need no
    /// null check.
    /// </summary>
    public List<LumLayer> Cached(string name) => Stack.layerCaches.TryGetValue(name, out var list) ? list : new List<LumLayer>();

    public void RegisterProbe(string name, LumLayer.Position position, LumLayer.AnimType type, Action<ProbeLayer>? setup = null) =>
        RegisterProbe<ProbeLayer>(name, position, type, setup);

    public void RegisterProbe<T>(string name, LumLayer.Position position, LumLayer.AnimType type, Action<T>? setup = null) where T : ProbeLayer, new() =>
        LumLayerBuilder.Register<T>(Engine, name, position, type, (layer, content) =>
        {
            UIBuilder.Image(content, "Back", Color.White).Stretch();
            // Setup runs while the layer is being built, after its backdrop is added, so flags
            // such as allowDestroy can be set there.
            setup?.Invoke(layer);
        });

    public void Dispose()
    {
        // Both scenes are emptied, because objects kept across scene loads would survive clearing
        // the active one alone.
        foreach (var scene in new[] { Engine.Scenes.ActiveScene, Engine.Scenes.PersistentScene })
        {
            // Iterates over a copy, since destroying a root can change the scene's own collection.
            foreach (var root in scene.Roots.ToList())
            {
                Engine.Destroy(root);
            }
        }
        // Gives the destroyed objects a frame to go away while the engine still works; disposing
        // it first would leave them no chance.
        Runner.StepFrame();
        Engine.Dispose();
    }
}
