using System.Diagnostics;
using System.Numerics;
using Hushland.Game.Content;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Wardrobe;
using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Bench;

/// <summary>
/// What the wardrobe costs a frame without a window: the home screen alone, the wardrobe open and
/// still, and the wardrobe's shelf scrolling under the mouse wheel all the while (its views moving
/// and refilling), in microseconds and bytes allocated per frame.
/// </summary>
public static class WardrobeBench
{
    private const int Frames = 3000;

    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { ContentRoot = ResourceRegistry.FindContentRoot(), InMemoryStorage = true });
        engine.UI.SetScreenSize(1920, 1080);
        var runner = new HeadlessRunner(engine);
        GameContent.Register(engine);
        engine.Scenes.LoadScene(HomeScreens.FirstScene);
        runner.StepFrames(120);
        Measure("home screen", runner, null);

        var layer = (UISkin)LumLayerController.Instance!.ShowLayer(UISkin.LayerName)!;
        runner.StepFrames(120);
        Measure("wardrobe open", runner, null);

        // A notch every fourth frame, down to the end and back up, the pointer over the shelf.
        var viewport = layer.wardrobe!.List!.Scroll!.ViewRect;
        var shelf = viewport.RootCanvas!.CanvasToScreen(viewport.GetCanvasBounds().Center);
        var down = true;
        Measure("wardrobe scrolling", runner, frame =>
        {
            engine.UI.SetPointer(shelf, false);
            var scroll = layer.wardrobe.List.Scroll;
            if (scroll.VerticalNormalizedPosition <= 0.001f || scroll.VerticalNormalizedPosition >= 0.999f)
            {
                down = scroll.VerticalNormalizedPosition >= 0.999f;
            }
            if (frame % 4 == 0)
            {
                engine.UI.Scroll(new Vector2(0f, down ? -1f : 1f));
            }
        });
    }

    private static void Measure(string label, HeadlessRunner runner, Action<int>? before)
    {
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            before?.Invoke(i);
            runner.StepFrame();
        }
        watch.Stop();
        var bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / Frames;
        Console.WriteLine($"wardrobe/{label}: {watch.Elapsed.TotalMicroseconds / Frames:F0} µs per frame, {bytes:F0} bytes allocated per frame (goal: under 2000 µs, under 1 KB still)");
    }
}
