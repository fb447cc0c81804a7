using Hushland.Platform.Core;
using Hushland.Platform.UI;
using Hushland.Testing;

namespace Hushland.Game.Tests.LumSdk.Kit;

/// <summary>
/// A headless engine with a 1920×1080 screen and one full-screen canvas; with <c>files</c>, a data
/// folder of its own under the temporary folder, removed when the world is disposed.
/// </summary>
internal sealed class KitWorld : IDisposable
{
    public KitWorld(bool files = false)
    {
        if (files)
        {
            DataDirectory = Path.Combine(Path.GetTempPath(), "hushland-kit-" + Guid.NewGuid().ToString("N"));
        }
        Engine = TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true, DataDirectory = DataDirectory });
        Engine.UI.SetScreenSize(1920, 1080);
        Runner = new HeadlessRunner(Engine);
        Canvas = UIBuilder.AddCanvas(Engine.CreateObject("Canvas"));
    }

    public Engine Engine { get; }

    public HeadlessRunner Runner { get; }

    public Canvas Canvas { get; }

    public string? DataDirectory { get; }

    /// <summary>Presses at one screen point, drags to another over a few frames, and releases.</summary>
    public void Drag(System.Numerics.Vector2 from, System.Numerics.Vector2 to, int frames = 4)
    {
        Engine.UI.SetPointer(from, true);
        Runner.StepFrame();
        for (var i = 1; i <= frames; i++)
        {
            Engine.UI.SetPointer(System.Numerics.Vector2.Lerp(from, to, i / (float)frames), true);
            Runner.StepFrame();
        }
        Engine.UI.SetPointer(to, false);
        Runner.StepFrame();
    }

    public System.Numerics.Vector2 ScreenCentre(Component c)
    {
        var rect = c.GetComponent<RectTransform>()!;
        return rect.RootCanvas!.CanvasToScreen(rect.GetCanvasBounds().Center);
    }

    public void Dispose()
    {
        Engine.Dispose();
        if (DataDirectory is not null && Directory.Exists(DataDirectory))
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }
}
