using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Platform.Tests.UI;

/// <summary>A headless engine with one root canvas on a 1920×1080 screen at scale 1: canvas (0, 0) is pixel (960, 540).</summary>
internal sealed class UIScene
{
    /// <param name="lenient">true for a test whose listener throws on purpose (see <see cref="TestEngine.CreateLenient"/>).</param>
    public UIScene(int sortingOrder = 0, bool lenient = false)
    {
        (Engine, Runner) = lenient ? TestEngine.CreateLenient() : TestEngine.Create();
        Canvas = NewCanvas("Canvas", sortingOrder);
    }

    public Engine Engine { get; }

    public HeadlessRunner Runner { get; }

    public Canvas Canvas { get; }

    public Canvas NewCanvas(string name, int sortingOrder) => UIBuilder.AddCanvas(Engine.CreateObject(name), sortingOrder);

    /// <summary>Canvas units (origin centre, y up) to the screen pixel the host would report.</summary>
    public static Vector2 Px(float x, float y) => new(960f + x, 540f - y);

    /// <summary>Moves the pointer (button as given) and runs one frame so the input stage sees it.</summary>
    public void Pointer(float x, float y, bool down)
    {
        Engine.UI.SetPointer(Px(x, y), down);
        Runner.StepFrame();
    }

    public void Click(float x, float y)
    {
        Pointer(x, y, true);
        Pointer(x, y, false);
    }
}
