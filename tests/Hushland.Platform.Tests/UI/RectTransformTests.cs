/*
 * Checks the layout arithmetic of RectTransform: anchors, pivot, offsets, parent transforms and
 * the way back from a screen pixel to local space. The tests build nodes under the canvas of a
 * UIScene, whose 1920×1080 units run from (−960, −540) to (960, 540), and compare canvas bounds
 * with values worked out by hand. Anchored position, offsets and local position are views of one
 * placement, so several tests write one and read another.
 */
using System.Numerics;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace Hushland.Platform.Tests.UI;

public class RectTransformTests
{
    // Parent: the 1920×1080 root canvas, centred on the origin.
    [Theory]
    // anchorMin, anchorMax, pivot, anchored, sizeDelta => canvas rect x, y, w, h
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, -100f, -50f, 200f, 100f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 200f, 100f, -950f, -520f, 200f, 100f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 200f, 100f, 750f, 420f, 200f, 100f)]
    [InlineData(0.5f, 1f, 0.5f, 1f, 0.5f, 1f, 0f, -60f, 800f, 80f, -400f, 400f, 800f, 80f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, -960f, -540f, 1920f, 1080f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -100f, -40f, -910f, -520f, 1820f, 1040f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 150f, -960f, -540f, 1920f, 150f)]
    public void Anchors_pivot_and_size_place_the_rectangle_in_its_parent(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        // Size is the parent's size times the anchor span, plus sizeDelta; the pivot lands at the
        // anchor point plus the anchored position. In the third row the anchor is (960, 540), so
        // the pivot is at (950, 520); being the top right corner, it puts the bottom left at (750,
        // 420). In the sixth row the span is the whole parent, so the width is 1920 − 100 = 1820.
        var ui = new UIScene();
        var rt = UIBuilder.Node(ui.Canvas, "Box");
        rt.AnchorMin = new Vector2(minX, minY);
        rt.AnchorMax = new Vector2(maxX, maxY);
        rt.Pivot = new Vector2(pivotX, pivotY);
        rt.SizeDelta = new Vector2(sizeX, sizeY);
        rt.AnchoredPosition = new Vector2(posX, posY);

        var bounds = rt.GetCanvasBounds();
        Assert.Equal(x, bounds.X, 3);
        Assert.Equal(y, bounds.Y, 3);
        Assert.Equal(w, bounds.Width, 3);
        Assert.Equal(h, bounds.Height, 3);
    }

    [Fact]
    public void Offsets_inset_a_stretched_rectangle_and_read_back()
    {
        var ui = new UIScene();
        var rt = UIBuilder.Node(ui.Canvas, "Inset").Stretch(left: 10f, bottom: 20f, right: 30f, top: 40f);
        Assert.Equal(new Vector2(10f, 20f), rt.OffsetMin);
        // The max offset is measured from the upper right anchor, so an inset there reads as
        // negative. The size loses both sides: 1920 − 10 − 30 by 1080 − 20 − 40.
        Assert.Equal(new Vector2(-30f, -40f), rt.OffsetMax);
        Assert.Equal(new Vector2(1880f, 1020f), rt.Size);
        var b = rt.GetCanvasBounds();
        Assert.Equal(-950f, b.XMin, 3);
        Assert.Equal(500f, b.YMax, 3);

        // The same offset on both sides moves the rectangle without resizing it.
        rt.OffsetMin = new Vector2(1334f, 0f);
        rt.OffsetMax = new Vector2(1334f, 0f);
        Assert.Equal(new Vector2(1334f, 0f), rt.AnchoredPosition);
        Assert.Equal(new Vector2(1920f, 1080f), rt.Size);
    }

    [Fact]
    public void A_child_is_laid_out_in_its_parent_and_follows_the_parents_scale_and_rotation()
    {
        var ui = new UIScene();
        var panel = UIBuilder.Node(ui.Canvas, "Panel").Place(100f, 0f, 400f, 200f);
        var corner = UIBuilder.Node(panel, "Corner").Place(UIAnchor.TopRight, Vector2.Zero, new Vector2(40f, 40f));
        var b = corner.GetCanvasBounds();
        // The corner's top right sits on the panel's, at (300, 100), so its lower left is 40 less
        // each way.
        Assert.Equal(260f, b.X, 3); // panel spans −100..300 in x and −100..100 in y
        Assert.Equal(60f, b.Y, 3);

        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f); // about the panel's pivot, its centre at x 100
        b = corner.GetCanvasBounds();
        // The corner starts 160 from the panel's centre; doubled, that is 320, and 100 + 320 =
        // 420.
        Assert.Equal(420f, b.X, 3);
        Assert.Equal(80f, b.Width, 3);

        // The scale is undone first so that the rotation is checked alone.
        panel.Transform.LocalScale = Vector3.One;
        panel.Transform.LocalRotation = 90f; // the corner at (160..200, 60..100) from the centre turns to (−100..−60, 160..200)
        b = corner.GetCanvasBounds();
        Assert.Equal(100f - 100f, b.XMin, 2);
        Assert.Equal(200f, b.YMax, 2);
        Assert.Equal(40f, b.Width, 2);
    }

    [Fact]
    public void Moving_the_transform_moves_the_rectangle_and_a_parent_resize_keeps_the_anchored_position()
    {
        var ui = new UIScene();
        var rt = UIBuilder.Node(ui.Canvas, "Right").Place(UIAnchor.Right, new Vector2(-50f, 0f), new Vector2(100f, 100f));
        // The local position counts from the parent's centre: the right edge at 960, less 50.
        Assert.Equal(new Vector3(910f, 0f, 0f), rt.Transform.LocalPosition);

        rt.Transform.LocalMoveTo(new Vector3(810f, 30f, 0f), 0.5f).SetEase(Ease.Linear);
        // Stepped past the half second of the tween, so the end value is read. The local x went
        // down by 100, and the anchored x with it, from −50 to −150.
        ui.Runner.StepSeconds(0.6);
        Assert.Equal(new Vector2(-150f, 30f), rt.AnchoredPosition);

        ui.Engine.UI.SetScreenSize(1280, 1080); // canvas narrows to 1280 units: the right edge moves in
        Assert.Equal(-150f, rt.AnchoredPosition.X, 3);
        Assert.Equal(640f - 150f, rt.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_screen_pixel_maps_into_local_space_through_rotation_and_canvas_scale()
    {
        var ui = new UIScene();
        ui.Canvas.ScaleFactor = 0.5f; // canvas is 3840×2160 units on the 1920×1080 screen
        var rt = UIBuilder.Node(ui.Canvas, "Dial").Place(400f, 0f, 200f, 100f);
        rt.Transform.LocalRotation = 90f;
        // The point is 200 pixels right of the screen's centre and 40 up, as screen y grows
        // downwards. At half a pixel per unit that is (400, 80) on the canvas, straight above the
        // dial's centre.
        Assert.True(rt.ScreenPointToLocal(new Vector2(960f + 200f, 540f - 40f), out var local));
        Assert.Equal(80f, local.X, 2); // 80 units up the canvas is 80 units along the turned x axis
        Assert.Equal(0f, local.Y, 2);
        // 45 pixels are 90 units along the turned x axis, inside the half width of 100.
        Assert.True(rt.ContainsScreenPoint(new Vector2(1160f, 540f - 45f)));
        Assert.False(rt.ContainsScreenPoint(new Vector2(1160f + 30f, 540f))); // 60 units across: outside the 50-unit half height
    }
}
