using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Tests.Screens;

/// <summary>Steps the worlds that run the whole game share: a click through the pointer, and closing the game.</summary>
internal static class GameRun
{
    /// <summary>Presses and releases the pointer on the centre of <paramref name="target"/>, a frame each, so it reaches whatever is on top there.</summary>
    public static void Click(HeadlessRunner runner, Component target)
    {
        var rect = target.GetComponent<RectTransform>()!;
        var screen = rect.RootCanvas!.CanvasToScreen(rect.GetCanvasBounds().Center);
        runner.Engine.UI.SetPointer(screen, true);
        runner.StepFrame();
        runner.Engine.UI.SetPointer(screen, false);
        runner.StepFrame();
    }

    /// <summary>Destroys every object, lets the destruction run and disposes the engine (closing its store).</summary>
    public static void Close(HeadlessRunner runner)
    {
        var engine = runner.Engine;
        foreach (var scene in new[] { engine.Scenes.ActiveScene, engine.Scenes.PersistentScene })
        {
            foreach (var root in scene.Roots.ToList())
            {
                engine.Destroy(root);
            }
        }
        runner.StepFrame();
        engine.Dispose();
    }
}
