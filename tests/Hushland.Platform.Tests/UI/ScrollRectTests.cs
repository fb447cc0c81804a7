/*
 * Checks how a ScrollRect moves its content by drag, flick, wheel and normalised position, and how
 * its viewport clips. List builds the scene and runs one frame, Drag plays a press, a move and an
 * optional release, and Y reads the result. In the vertical list content y is 0 at the top and
 * grows to the content length less the viewport's 300, so 700 by default. Motion that goes on
 * after the input is watched by stepping frames or seconds.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Platform.Tests.UI;

public class ScrollRectTests
{
    /// <summary>A 400×300 vertical list at the canvas centre whose content is 1000 long, with a button near its top.</summary>
    private static (UIScene Ui, ScrollRect Scroll, Button Button, List<string> Log) List(bool vertical = true, float length = 1000f)
    {
        var ui = new UIScene();
        var log = new List<string>();
        var scroll = UIBuilder.ScrollView(ui.Canvas, "List", vertical).Place(0f, 0f, 400f, 300f);
        // Only the scrolling axis gets the length; the 0 adds nothing to the other one.
        scroll.Content!.SizeDelta = vertical ? new Vector2(0f, length) : new Vector2(length, 0f);
        // In the vertical list the button spans y 0..100 at rest, so a press at (0, 50) lands on
        // it.
        var button = UIBuilder.Button(scroll.Content, "Item", "一", 30f, Color.White, Color.Black)
            .Place(vertical ? UIAnchor.Top : UIAnchor.Left, vertical ? new Vector2(0f, -50f) : new Vector2(50f, 0f), new Vector2(100f, 100f));
        button.OnClick.AddListener(() => log.Add("click"));
        ui.Runner.StepFrame();
        return (ui, scroll, button, log);
    }

    private static float Y(ScrollRect s) => s.Content!.AnchoredPosition.Y;

    /// <summary>Presses at (x, y), moves by (dx, dy) in <paramref name="steps"/> frames, and releases there.</summary>
    private static void Drag(UIScene ui, float x, float y, float dx, float dy, int steps = 5, bool release = true)
    {
        ui.Pointer(x, y, down: true);
        for (var i = 1; i <= steps; i++)
        {
            // Counting from 1 to steps, the last move reaches the full distance, so the release
            // happens without further movement.
            ui.Pointer(x + dx * i / steps, y + dy * i / steps, down: true);
        }
        if (release)
        {
            ui.Pointer(x + dx, y + dy, down: false);
        }
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_pointer_and_takes_the_press_from_the_button_under_it()
    {
        var (ui, scroll, _, log) = List();
        Drag(ui, 0f, 50f, 0f, 90f, release: false);
        // The content has gone the whole 90, so the distance spent getting past the drag threshold
        // is not lost.
        Assert.Equal(90f, Y(scroll), 0.01f);
        // The button has travelled with the content to y 90..190 and is still under the pointer.
        // It stays unclicked because the drag took its press, not because the pointer left it.
        ui.Pointer(0f, 140f, down: false);
        Assert.Empty(log);
        Assert.False(scroll.IsDragging);
    }

    [Theory]
    [InlineData(true, 0.135f)]
    [InlineData(false, 0.135f)]
    public void A_flick_goes_on_after_letting_go_and_slows_to_a_stop_only_with_inertia(bool inertia, float deceleration)
    {
        var (ui, scroll, _, _) = List();
        scroll.Inertia = inertia;
        scroll.DecelerationRate = deceleration;
        Drag(ui, 0f, 100f, 0f, 150f, steps: 3);
        // Three places are compared: at the release, ten frames on and six seconds on. With
        // inertia they must grow, and the velocity must end at exactly zero so that a further
        // frame moves nothing. Without it all three are the same.
        var released = Y(scroll);
        ui.Runner.StepFrames(10);
        var soon = Y(scroll);
        ui.Runner.StepSeconds(6);
        var settled = Y(scroll);
        if (inertia)
        {
            Assert.True(soon > released + 20f, $"the flick went on: {released} → {soon}");
            Assert.True(settled > soon);
            Assert.Equal(Vector2.Zero, scroll.Velocity);
            ui.Runner.StepFrame();
            Assert.Equal(settled, Y(scroll));
        }
        else
        {
            Assert.Equal((released, released), (soon, settled));
        }
    }

    [Fact]
    public void Pulled_past_the_top_the_content_follows_less_and_less_and_springs_back_when_let_go()
    {
        var (ui, scroll, _, _) = List();
        Drag(ui, 0f, 0f, 0f, -300f, steps: 10, release: false);
        var pulled = Y(scroll);
        Assert.InRange(pulled, -200f, -60f); // a rubber band: well short of the 290 the pointer went
        // Above 1 means past the top; the spring brings it back to 1 once the pointer lets go.
        Assert.True(scroll.VerticalNormalizedPosition > 1f);
        ui.Pointer(0f, -300f, down: false);
        ui.Runner.StepSeconds(1);
        Assert.Equal(0f, Y(scroll), 0.01f);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void A_clamped_list_stops_at_its_ends()
    {
        var (ui, scroll, _, _) = List();
        scroll.MovementType = ScrollMovementType.Clamped;
        Drag(ui, 0f, 0f, 0f, -300f, steps: 10);
        // Compared exactly, right after the release: a clamped list doesn't give at all, so there
        // is nothing to spring back from.
        Assert.Equal(0f, Y(scroll));
        Drag(ui, 0f, -100f, 0f, 1200f, steps: 10);
        // Time for any motion left from the fast drag, which must not carry the content past the
        // end either.
        ui.Runner.StepSeconds(2);
        Assert.Equal(700f, Y(scroll), 0.01f); // content 1000 through a 300 viewport
    }

    [Theory]
    [InlineData(true, 0f, -1f, 0f, 120f)] // wheel towards the player: further down the list
    [InlineData(true, 0f, -20f, 0f, 700f)] // many notches stop at the end, never past it
    [InlineData(false, 0f, -1f, -120f, 0f)] // a sideways list takes the plain wheel: further right
    [InlineData(false, 1f, 0f, -120f, 0f)] // and the tilt of a wheel that has one
    public void The_wheel_glides_the_content_by_a_notch_at_a_time_and_stops_at_the_ends(bool vertical, float wheelX, float wheelY, float x, float y)
    {
        var (ui, scroll, _, _) = List(vertical);
        // The wheel acts on what lies under the pointer, so the pointer is first put over the list
        // without a press.
        ui.Pointer(0f, 0f, down: false);
        ui.Engine.UI.Scroll(new Vector2(wheelX, wheelY));
        ui.Runner.StepFrames(2);
        // A glide, not a jump: part of the way, with the velocity of the move for whoever follows it.
        var part = scroll.Content!.AnchoredPosition;
        Assert.True(part.Length() > 0f && part.Length() < new Vector2(x, y).Length());
        Assert.NotEqual(Vector2.Zero, scroll.Velocity);
        ui.Runner.StepSeconds(1);
        // One notch is worth 120 units. Twenty would be 2400, which the end of the list cuts to
        // 700.
        Assert.Equal(x, scroll.Content.AnchoredPosition.X, 0.01f);
        Assert.Equal(y, scroll.Content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void The_wheel_goes_to_the_scroll_view_under_the_pointer_only()
    {
        var (ui, scroll, _, _) = List();
        // The list reaches only to x 200, so this pointer is off it.
        ui.Pointer(700f, 0f, down: false);
        ui.Engine.UI.Scroll(new Vector2(0f, -1f));
        ui.Runner.StepSeconds(1);
        Assert.Equal(0f, Y(scroll));
    }

    [Fact]
    public void The_normalised_position_reads_and_places_the_content_and_every_change_is_reported_once()
    {
        var (ui, scroll, _, _) = List();
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition); // at the top

        scroll.VerticalNormalizedPosition = 0f;
        // No frame has run since the position was written, so the content moves at once. The
        // report waits for a frame: two writes come before the first one, and the listener hears
        // once, with the later value.
        Assert.Equal(700f, Y(scroll), 0.01f);
        scroll.VerticalNormalizedPosition = 0.5f;
        ui.Runner.StepFrames(3);
        Assert.Equal(350f, Y(scroll), 0.01f);
        Assert.Single(reported);
        Assert.Equal(0.5f, reported[0].Y, 0.001f);
    }

    [Fact]
    public void Content_shorter_than_the_viewport_rests_at_the_top_and_reads_zero()
    {
        var (ui, scroll, _, _) = List(length: 200f);
        // With 200 of content in a viewport of 300 there is no range to divide by, and the
        // position reads 0, not the 1 a longer list gives at its top.
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
        Drag(ui, 0f, 0f, 0f, 150f, steps: 5);
        ui.Runner.StepSeconds(1);
        Assert.Equal(0f, Y(scroll), 0.01f);
    }

    [Fact]
    public void A_drag_that_ends_over_a_drop_handler_drops_there_once_and_a_plain_click_drops_nothing()
    {
        var (ui, scroll, button, log) = List();
        // The handler sits on the scroll view itself, so a release anywhere over the list can
        // reach it. The first drag ends at y −20, inside; the second ends at x 600, outside.
        var drops = scroll.GameObject.AddComponent<DropLog>();
        ui.Click(0f, 50f);
        Assert.Equal(0, drops.Count);
        Assert.Equal(new[] { "click" }, log);
        Drag(ui, 0f, -100f, 0f, 80f);
        Assert.Equal(1, drops.Count);
        Drag(ui, 0f, 100f, 600f, 0f); // ends off the list
        Assert.Equal(1, drops.Count);
    }

    [Fact]
    public void What_is_scrolled_out_of_the_viewport_is_clipped_away_neither_hit_nor_drawn_there()
    {
        var (ui, scroll, button, log) = List();
        // The item's centre sits 100 below the viewport's top (canvas y 50); scrolled 200 up it lies above the viewport.
        scroll.Content!.AnchoredPosition = new Vector2(0f, 200f);
        ui.Runner.StepFrame();
        Assert.Equal(250f, button.GetComponent<RectTransform>()!.GetCanvasBounds().Center.Y, 0.01f);
        ui.Click(0f, 250f);
        Assert.Empty(log);
        var outside = UIBuilder.Image(ui.Canvas, "Outside", Color.White).Place(0f, 400f, 50f, 50f);

        var graphics = new List<Graphic>();
        var clips = new List<UIRect?>();
        // The two lists run in parallel: the clip at an index belongs to the graphic at that
        // index, and null means unclipped.
        ui.Canvas.CollectGraphics(graphics, clips);
        var viewport = new UIRect(-200f, -150f, 400f, 300f);
        Assert.Equal(viewport, clips[graphics.IndexOf((Graphic)button.TargetGraphic!)]);
        Assert.Null(clips[graphics.IndexOf(outside)]);
        // The label is deeper in the hierarchy than the button's graphic and gets the same
        // viewport clip.
        Assert.Equal(viewport, clips[graphics.IndexOf(button.GetComponentInChildren<Label>()!)]);
    }

    private sealed class DropLog : Behaviour, IDropHandler
    {
        public int Count { get; private set; }

        public void OnDrop(PointerEventData eventData) => Count++;
    }
}
