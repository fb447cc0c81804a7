/*
 * Drives draggable mini windows on a headless stack, checking how far the pointer can move one and
 * how focus changes their order. RegisterWindow adds the "Window" template to a scene's engine, so
 * a test has to call it before Show can build such a layer. Pointer input is set on the engine's
 * UI and acts when the runner steps a frame, whereas the effects of FocusMiniGame are read
 * straight after the call.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Tests.LumSdk;

public class MiniWindowTests
{
    /// <summary>A mini window: a 400×300 panel with the drag handle, margins 20 below, 40 above, 30 left, 50 right.</summary>
    private static void RegisterWindow(StackScene s) =>
        LumLayerBuilder.Register<ProbeLayer>(s.Engine, "Window", LumLayer.Position.Middle, LumLayer.AnimType.None, (layer, content) =>
        {
            var panel = UIBuilder.Image(content, "Panel", Color.White).Place(0f, 0f, 400f, 300f);
            var drag = panel.GameObject.AddComponent<LumDragLayerEvent>();
            drag.rectScreen = content;
            drag.paddingTB = new Vector2(20f, 40f);
            drag.paddingLR = new Vector2(30f, 50f);
            drag.allowGlobalSort = true;
            drag.canvasGroup = UIBuilder.Group(panel);
            layer.dragMini = drag;
        });

    /// <summary>
    /// Turns an offset from the screen centre, with y up, into pixels with y down: on 1920×1080,
    /// (100, 50) becomes (1060, 490).
    /// </summary>
    private static Vector2 Px(float x, float y) => new(960f + x, 540f - y);

    [Fact]
    public void A_dragged_window_follows_the_pointer_and_stops_at_the_margins_with_z_zero()
    {
        using var s = new StackScene(templates: e => { });
        RegisterWindow(s);
        var window = s.Show("Window");
        s.Runner.StepFrame();
        var drag = window.dragMini!;
        // The limits are half the screen drawn in by the margins, so x may run from -930 to 910
        // and y from -520 to 500.
        Assert.Equal(new Vector2(30f - 960f, 20f - 540f), drag.minPos);
        Assert.Equal(new Vector2(960f - 50f, 540f - 40f), drag.maxPos);

        void Pointer(float x, float y, bool down)
        {
            s.Engine.UI.SetPointer(Px(x, y), down);
            s.Runner.StepFrame();
        }

        Pointer(100f, 50f, true); // grab 100 right and 50 above the window's centre
        // The window moves by the pointer's travel since the grab, (300 - 100, 150 - 50), so its
        // centre does not jump to the pointer.
        Pointer(300f, 150f, true);
        Assert.Equal(new Vector3(200f, 100f, 0f), drag.Transform.LocalPosition);
        // Unclamped this would be (2900, -3050); x stops at maxPos.X and y at minPos.Y.
        Pointer(3000f, -3000f, true); // far past the lower-right corner
        Assert.Equal(new Vector3(910f, -520f, 0f), drag.Transform.LocalPosition);
        drag.isStop = true;
        Pointer(0f, 0f, true);
        Assert.Equal(new Vector3(910f, -520f, 0f), drag.Transform.LocalPosition);
        Pointer(0f, 0f, false);
    }

    [Fact]
    public void Focusing_brings_a_window_to_the_front_and_focusing_none_dims_every_handle()
    {
        using var s = new StackScene(templates: e => { });
        RegisterWindow(s);
        var back = s.Show("Window");
        var front = s.Show("Window");
        Assert.Equal(new[] { 200, 205 }, new[] { back, front }.Select(l => l.canvas!.SortingOrder));

        s.Stack.FocusMiniGame(front.dragMini); // already in front: nothing moves
        Assert.Equal(new LumLayer[] { back, front }, s.Shown(LumLayer.Position.Middle));
        Assert.Equal(205, front.canvas!.SortingOrder);

        s.Stack.FocusMiniGame(back.dragMini);
        Assert.Equal(205, back.canvas!.SortingOrder);
        Assert.Equal(200, front.canvas.SortingOrder);
        Assert.Equal(700f, back.canvas.PlaneDistance);
        Assert.Equal(new LumLayer[] { front, back }, s.Shown(LumLayer.Position.Middle));
        // The index follows the place in the Middle list, so the focused window takes 1 and the
        // other drops to 0.
        Assert.Equal(new[] { 1, 0 }, new[] { back, front }.Select(l => l.layerIndex));
        Assert.True(s.Stack.layerMiniMask!.ActiveSelf);

        s.Stack.FocusMiniGame(null);
        Assert.False(s.Stack.layerMiniMask.ActiveSelf);
        Assert.All(new[] { back, front }, l => Assert.Equal(0.4f, l.dragMini!.canvasGroup!.Alpha, 4));
    }
}
