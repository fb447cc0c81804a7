/*
 * Covers how a canvas maps between screen pixels and its own units, which graphics and canvases it
 * lists for drawing and in what order, and how alpha, colour, scale and rotation come down the
 * tree to a graphic. The scenes are built with UIScene and UIBuilder and then queried directly,
 * without stepping frames. Canvas space has its origin at the centre with y upwards, while screen
 * space starts at the upper-left corner with y downwards.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Platform.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// The ratios are taken against 1920 × 1080: 1280 / 1920 = 0.6667 by width, 1080 / 1080 = 1 by
    /// height. A zero size gives 1 so that later divisions by the scale stay finite.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1.0)]
    [InlineData(1280, 720, 0.6667)]
    [InlineData(2340, 1080, 1.0)] // more than twice as long: height ratio
    [InlineData(2160, 1080, 1.0)] // exactly twice: height ratio
    [InlineData(2000, 1080, 1.0417)] // less than twice: width ratio
    [InlineData(1080, 1920, 0.5625)] // portrait: width ratio
    [InlineData(2560, 1080, 1.0)]
    [InlineData(0, 0, 1.0)] // a minimised window
    public void The_shared_scale_uses_the_width_ratio_below_two_to_one_and_the_height_ratio_above(int w, int h, double expected)
    {
        Assert.Equal((float)expected, CanvasScale.GetScale(w, h), 4);
    }

    [Fact]
    public void A_root_canvas_covers_the_screen_in_canvas_units_and_converts_both_ways()
    {
        var ui = new UIScene();
        ui.Engine.UI.SetScreenSize(1280, 720);
        // The scale has to be set along with the screen size: 1280 / 0.6667 gives the 1920 units
        // of width checked below.
        ui.Canvas.ScaleFactor = CanvasScale.GetScale(1280, 720);
        Assert.Equal(1920f, ui.Canvas.Size.X, 2);
        Assert.Equal(1080f, ui.Canvas.Size.Y, 2);

        var p = ui.Canvas.ScreenToCanvas(new Vector2(0f, 0f));
        Assert.Equal(-960f, p.X, 2);
        Assert.Equal(540f, p.Y, 2);
        Assert.Equal(new Vector2(640f, 360f), ui.Canvas.CanvasToScreen(Vector2.Zero));

        // A UIRect starts at its lower-left corner in canvas space, so the top edge is 440 + 100 =
        // 540, the top of the canvas, and lands on screen y 0. Sizes shrink by 2/3: 300 units
        // become 200 pixels.
        var px = ui.Canvas.ToScreenRect(new UIRect(-960f, 440f, 300f, 100f));
        Assert.Equal(0f, px.X, 3); // the canvas's upper-left corner is the screen's
        Assert.Equal(0f, px.Y, 3);
        Assert.Equal(200f, px.Width, 3);
        Assert.Equal(66.667f, px.Height, 2);
    }

    [Fact]
    public void Graphics_are_listed_in_draw_order_without_hidden_ones_or_trees_of_self_drawing_canvases()
    {
        var ui = new UIScene();
        var back = UIBuilder.Image(ui.Canvas, "Back", Color.Black);
        var panel = UIBuilder.Image(ui.Canvas, "Panel", Color.White);
        var title = UIBuilder.Label(panel, "Title", "提示", 40f, Color.White);
        var hidden = UIBuilder.Image(panel, "Hidden", Color.White);
        hidden.GameObject.SetActive(false);
        var clear = UIBuilder.Image(panel, "Clear", Color.Clear);
        var faded = UIBuilder.Panel(panel, "Faded");
        // A group at alpha 0 hides the whole tree under it, though the image inside is opaque
        // itself.
        UIBuilder.Group(faded).Alpha = 0f;
        UIBuilder.Image(faded, "UnderFaded", Color.White);
        var sub = UIBuilder.SubCanvas(panel, "Sub", 50);
        var inSub = UIBuilder.Image(sub, "InSub", Color.White);
        var front = UIBuilder.Image(ui.Canvas, "Front", Color.White);

        var list = new List<Graphic>();
        ui.Canvas.CollectGraphics(list);
        // A parent comes before its children, and a child's tree before the next sibling.
        Assert.Equal(new Graphic[] { back, panel, title, front }, list);
        // The list is emptied before it is filled, so one list can be reused from canvas to
        // canvas.
        sub.CollectGraphics(list);
        Assert.Equal(new Graphic[] { inSub }, list);
        Assert.DoesNotContain(clear, list);

        var canvases = new List<Canvas>();
        var top = ui.NewCanvas("Top", 10);
        var tie = ui.NewCanvas("SameOrderLater", 0);
        ui.Engine.UI.CollectCanvases(canvases);
        // Sorted by order number, 0, 0, 10, 50, with the earlier canvas first on a tie. The nested
        // canvas is listed beside the root ones.
        Assert.Equal(new[] { ui.Canvas, tie, top, sub }, canvases);
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree_with_colour_and_tint()
    {
        var ui = new UIScene();
        var outer = UIBuilder.Panel(ui.Canvas, "Outer");
        UIBuilder.Group(outer).Alpha = 0.5f;
        var inner = UIBuilder.Panel(outer, "Inner");
        UIBuilder.Group(inner).Alpha = 0.5f;
        var image = UIBuilder.Image(inner, "Icon", new Color(1f, 0.5f, 0f, 0.8f));
        image.TintColor = new Color(0.5f, 1f, 1f, 1f);
        // 0.5 × 0.5 from the groups × 0.8 from the image's colour × 1 from the tint.
        Assert.Equal(0.2f, image.GetEffectiveAlpha(), 4);
        var c = image.GetDrawColor();
        Assert.Equal(0.5f, c.R, 4);
        Assert.Equal(0.2f, c.A, 4);
        // A disabled group no longer counts, which leaves 0.5 × 0.8 = 0.4.
        inner.GetComponent<CanvasGroup>()!.Enabled = false;
        Assert.Equal(0.4f, image.GetEffectiveAlpha(), 4);
    }

    [Fact]
    public void The_draw_rect_is_scaled_about_the_pivot_and_carries_the_rotation()
    {
        var ui = new UIScene();
        var content = UIBuilder.Panel(ui.Canvas, "Content");
        var image = UIBuilder.Image(content, "Card", Color.White).Place(100f, 50f, 200f, 100f);
        content.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Assert.Equal(new UIRect(0f, 0f, 100f, 50f), image.GetDrawRect()); // centre (100, 50) → (50, 25)
        Assert.Equal(new Vector2(0.5f, 0.5f), image.GetDrawScale());
        image.Transform.LocalRotation = 30f;
        Assert.Equal(30f, image.GetDrawRotation(), 3);
        // The rectangle stays unrotated; whoever draws it must apply the rotation separately.
        Assert.Equal(new UIRect(0f, 0f, 100f, 50f), image.GetDrawRect());
    }
}
