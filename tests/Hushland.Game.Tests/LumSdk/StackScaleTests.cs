/*
 * Checks how the stack scales its canvases to the screen and what depends on that scale, such as
 * pointer conversion; the timing of the loading indicator is covered as well. Tests change the
 * engine's screen size, then either call ReloadCanvasScaler directly or step a frame and let the
 * stack notice the change. The reference size is 1920×1080, so a 1280×720 screen gives 0.6667
 * throughout.
 */
using System.Numerics;
using Hushland.Game.Shared;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Tests.LumSdk;

public class StackScaleTests
{
    /// <summary>
    /// Usually width / 1920, so 1080×1920 gives 0.5625. At 2340×1080 the sides are about 2.17 to 1,
    /// and the height ratio 1080 / 1080 = 1 is used instead of 2340 / 1920, about 1.22.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 1.0)]
    [InlineData(1920, 1080, 1.0)]
    [InlineData(1280, 720, 0.6667)]
    [InlineData(1080, 1920, 0.5625)]
    public void GetScale_takes_the_width_ratio_unless_the_screen_is_twice_as_long_as_wide(int w, int h, double expected)
    {
        Assert.Equal((float)expected, LumLayerController.GetScale(w, h, new Vector2(1920f, 1080f)), 4);
    }

    [Fact]
    public void Shown_layers_take_the_shared_scale_cached_ones_keep_theirs_and_locked_ones_their_own()
    {
        using var s = new StackScene(templates: e => { });
        s.RegisterProbe("Locked", LumLayer.Position.Bootom, LumLayer.AnimType.None, l => l.lockCanvasScale = true);
        var shown = s.Show("A");
        var cached = s.Show("B");
        var locked = s.Show("Locked");
        s.Stack.HideLayer(locked);
        s.Stack.HideLayer(cached);
        // Shown again after both were hidden, so at the resize A and Locked are on display and B
        // alone is cached.
        locked = s.Show("Locked");

        s.Engine.UI.SetScreenSize(1280, 720);
        s.Stack.ReloadCanvasScaler();
        Assert.Equal(0.6667f, s.Stack.canvasScale, 4);
        Assert.Equal(0.6667f, shown.canvas!.ScaleFactor, 4);
        // A cached layer is passed over by the reload, and a locked one is skipped even while
        // shown.
        Assert.Equal(1f, cached.canvas!.ScaleFactor);
        Assert.Equal(1f, locked.canvas!.ScaleFactor);
        Assert.Equal(0.6667f, s.Stack.uiCanvasScalers[0].ScaleFactor, 4);

        s.Engine.Events.Post(null, GameEvents.HideBanner); // every layer takes the full-screen scale, locked or not
        Assert.Equal(0.6667f, locked.canvas.ScaleFactor, 4);
        Assert.Equal(0.6667f, cached.canvas.ScaleFactor, 4);
    }

    [Theory]
    [InlineData(5.0)] // before the late start-up check
    [InlineData(12.0)] // and after it: a desktop window may be resized at any time
    public void A_resized_screen_gives_every_canvas_the_new_scale_on_the_next_frame(double changeAt)
    {
        using var s = new StackScene();
        Assert.Equal(1920, s.Stack.screenWidthCache);
        s.Runner.StepSeconds(changeAt);
        Assert.Equal(1f, s.Stack.canvasScale);
        s.Engine.UI.SetScreenSize(1280, 720);
        s.Runner.StepFrame();
        Assert.Equal(0.6667f, s.Stack.canvasScale, 4);
        Assert.All(s.Stack.uiCanvasScalers, c => Assert.Equal(0.6667f, c.ScaleFactor, 4));
        // Going back to the first size shows that the change is noticed repeatedly and not just
        // once.
        s.Engine.UI.SetScreenSize(1920, 1080);
        s.Runner.StepFrame();
        Assert.Equal(1f, s.Stack.canvasScale, 4);
    }

    [Fact]
    public void The_pointer_and_layer_points_convert_at_the_shared_scale()
    {
        using var s = new StackScene();
        s.Engine.UI.SetScreenSize(1280, 720);
        s.Stack.ReloadCanvasScaler();
        s.Engine.UI.SetPointer(new Vector2(1280f, 0f), false);
        // Measured from the centre with y up and divided by the scale: (1280 - 640) / 0.6667 = 960
        // and (360 - 0) / 0.6667 = 540.
        var p = s.Stack.GetMousePoint();
        Assert.Equal(960f, p.X, 2); // the upper-right corner of a 1920×1080 layer
        Assert.Equal(540f, p.Y, 2);
        Assert.Equal(0f, p.Z);
        var back = s.Stack.WorldToScreenPoint(p);
        Assert.Equal(1280f, back.X, 2);
        Assert.Equal(0f, back.Y, 2);
        Assert.False(s.Stack.IsIpad());
    }

    [Fact]
    public void The_loading_indicator_calls_back_two_seconds_after_an_auto_hiding_show_unless_hidden()
    {
        using var s = new StackScene();
        var calls = 0;
        s.Stack.ShowLoading(true, () => calls++, false);
        Assert.True(s.Stack.layerLoading!.gVisual!.ActiveSelf);
        // Samples at 1.9 and then 2.1 seconds, on either side of the 2-second callback.
        s.Runner.StepSeconds(1.9);
        Assert.Equal(0, calls);
        s.Runner.StepSeconds(0.2);
        Assert.Equal(1, calls);
        Assert.False(s.Stack.layerLoading.gVisual.ActiveSelf);

        s.Stack.ShowLoading(true, () => calls++, false);
        s.Runner.StepSeconds(1);
        // Hidden after 1 of the 2 seconds, so the pending callback must be dropped: 3 seconds
        // after the show the count is still 1.
        s.Stack.HideLoading();
        s.Runner.StepSeconds(2);
        Assert.Equal(1, calls);
        Assert.True(s.Stack.IsLayerLoadingActive()); // the indicator's own object is never switched off
    }
}
