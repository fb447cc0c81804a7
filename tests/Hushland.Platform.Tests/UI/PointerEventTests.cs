/*
 * Checks how pointer and key input turns into hover, press, click, drag and focus on UI objects.
 * The tests play a pointer through UIScene.Pointer, at offsets from the centre of the screen, and
 * compare a list of strings that the listeners fill, so both the events and their order count.
 * SceneWithButton gives a lone button for the click tests; the drag tests put an EventTrigger on
 * an image and log by event type.
 */
using Hushland.Platform.Core;
using Hushland.Platform.Input;
using Hushland.Platform.UI;

namespace Hushland.Platform.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// The button spans −100..100 across and −50..50 up, which decides which pointer positions in
    /// the tests hit it. Its first listener writes "click", so listeners a test adds come after
    /// that entry.
    /// </summary>
    private static (UIScene Ui, Button Button, List<string> Log) SceneWithButton(bool lenient = false)
    {
        var ui = new UIScene(lenient: lenient);
        var log = new List<string>();
        var button = UIBuilder.Button(ui.Canvas, "Ok", "确定", 40f, Color.White, Color.Black).Place(0f, 0f, 200f, 100f);
        button.OnClick.AddListener(() => log.Add("click"));
        return (ui, button, log);
    }

    [Fact]
    public void Press_and_release_on_a_button_clicks_it_once_and_tints_it_while_pressed()
    {
        var (ui, button, log) = SceneWithButton();
        // The click waits for the release: while the button is held the log stays empty and only
        // the tint has changed.
        ui.Pointer(10f, 10f, down: true);
        Assert.Empty(log);
        Assert.Equal(button.PressedColor, button.TargetGraphic!.TintColor);
        ui.Pointer(10f, 10f, down: false);
        Assert.Equal(new[] { "click" }, log);
        Assert.Equal(button.HighlightedColor, button.TargetGraphic.TintColor); // still hovered
        ui.Pointer(500f, 0f, down: false);
        Assert.Equal(button.NormalColor, button.TargetGraphic.TintColor);
        Assert.Single(log);
    }

    [Fact]
    public void A_button_that_slides_under_a_still_pointer_is_hovered_within_a_few_frames()
    {
        var (ui, button, _) = SceneWithButton();
        ui.Pointer(500f, 0f, down: false);
        Assert.Equal(button.NormalColor, button.TargetGraphic!.TintColor);
        // The button moves to the pointer and no new pointer input follows, so the hover has to be
        // found by the frames themselves, within the six stepped here.
        button.GetComponent<RectTransform>()!.AnchoredPosition = new System.Numerics.Vector2(500f, 0f);
        ui.Runner.StepFrames(6);
        Assert.Equal(button.HighlightedColor, button.TargetGraphic.TintColor);
    }

    [Theory]
    [InlineData(300f, 0f, 0)] // released off the button
    [InlineData(30f, 0f, 1)] // moved a little (the button is no drag target): still a click
    public void A_click_needs_the_release_over_the_pressed_button(float releaseX, float releaseY, int clicks)
    {
        var (ui, _, log) = SceneWithButton();
        ui.Pointer(0f, 0f, down: true);
        // The pointer travels while still held and only then lets go. The button ends at x 100, so
        // 300 is off it, while 30 is on it though past the 10-pixel drag threshold.
        ui.Pointer(releaseX, releaseY, down: true);
        ui.Pointer(releaseX, releaseY, down: false);
        Assert.Equal(clicks, log.Count);
    }

    [Fact]
    public void Inert_buttons_do_not_click_but_still_take_the_press()
    {
        var (ui, button, log) = SceneWithButton();
        var behind = new List<string>();
        var under = ui.NewCanvas("Under", -1);
        // This button lies on a lower canvas and covers the clicked point, so it would log if an
        // inert button let the press through.
        var other = UIBuilder.Button(under, "Behind", "", 20f, Color.White, Color.White).Place(0f, 0f, 600f, 600f);
        other.OnClick.AddListener(() => behind.Add("behind"));

        button.Interactable = false;
        ui.Click(0f, 0f);
        Assert.Equal(button.DisabledColor, button.TargetGraphic!.TintColor);
        // Switched back on, so that in the second click the group alone makes the button inert.
        button.Interactable = true;
        UIBuilder.Group(ui.Canvas).Interactable = false;
        ui.Click(0f, 0f);
        Assert.Empty(log);
        Assert.Empty(behind);
    }

    [Fact]
    public void A_drag_begins_past_the_threshold_and_takes_the_click_from_the_pressed_button()
    {
        var ui = new UIScene();
        var events = new List<string>();
        var area = UIBuilder.Image(ui.Canvas, "Area", Color.White).Place(0f, 0f, 800f, 800f);
        var trigger = area.GameObject.AddComponent<EventTrigger>();
        foreach (var type in Enum.GetValues<EventTriggerType>())
        {
            // Enter and exit are left out so that the list holds only what the press and the drag
            // bring about.
            if (type is not (EventTriggerType.PointerEnter or EventTriggerType.PointerExit))
            {
                trigger.Add(type, _ => events.Add(type.ToString()));
            }
        }
        // The button is a child of the area, so the press lands on the button while the drag is
        // looked for further up the hierarchy. That is why the area logs no PointerDown.
        var button = UIBuilder.Button(area, "Item", "", 20f, Color.White, Color.White).Place(0f, 0f, 200f, 200f);
        button.OnClick.AddListener(() => events.Add("click"));

        ui.Pointer(0f, 0f, down: true); // the button takes the press; the area behind it gets ready to drag
        Assert.Equal(new[] { "InitializePotentialDrag" }, events);
        ui.Pointer(5f, 0f, down: true); // under the 10-pixel threshold: nothing yet
        Assert.Single(events);
        ui.Pointer(40f, 0f, down: true);
        Assert.Equal(new[] { "InitializePotentialDrag", "BeginDrag", "Drag" }, events);
        Assert.Equal(button.HighlightedColor, button.TargetGraphic!.TintColor); // released by the drag, still under the pointer
        ui.Pointer(40f, 0f, down: true); // no movement, no drag event
        // This step moves 20 further and lets go at once, and it brings EndDrag without another
        // Drag. The button, having lost its press at BeginDrag, does not click.
        ui.Pointer(60f, 0f, down: false);
        Assert.Equal(new[] { "InitializePotentialDrag", "BeginDrag", "Drag", "EndDrag" }, events);
        Assert.DoesNotContain("click", events);
    }

    [Fact]
    public void Pressing_the_trigger_itself_gives_down_up_and_click_with_the_drag_around_them()
    {
        var ui = new UIScene();
        var events = new List<string>();
        var area = UIBuilder.Image(ui.Canvas, "Handle", Color.White).Place(0f, 0f, 300f, 300f);
        var trigger = area.GameObject.AddComponent<EventTrigger>();
        foreach (var type in Enum.GetValues<EventTriggerType>())
        {
            // Positions arrive in screen pixels; taking off 960, half the 1920-pixel width, gives
            // the offset passed to Pointer.
            trigger.Add(type, e => events.Add($"{type}@{e.Position.X - 960f}"));
        }
        ui.Pointer(0f, 0f, down: true);
        // The handle reaches to x 150, so the pointer is still on it at 50. Here one object takes
        // both press and drag, and the click survives: up and click come before the end of the
        // drag.
        ui.Pointer(50f, 0f, down: true);
        ui.Pointer(50f, 0f, down: false);
        ui.Pointer(600f, 0f, down: false);
        Assert.Equal(new[]
        {
            "PointerEnter@0", "PointerDown@0", "InitializePotentialDrag@0", "BeginDrag@50", "Drag@50",
            "PointerUp@50", "PointerClick@50", "EndDrag@50", "PointerExit@600",
        }, events);
    }

    [Fact]
    public void Enter_clicks_the_focused_button_and_a_press_elsewhere_clears_the_focus()
    {
        var (ui, button, log) = SceneWithButton();
        button.Select();
        ui.Engine.Input.Set(default, [Key.Enter]);
        ui.Runner.StepFrame();
        Assert.Equal(new[] { "click" }, log);
        // With the keys emptied in between, the Enter set later is a new press and not one held
        // on. That it adds no click shows the lost focus.
        ui.Engine.Input.Set(default, []);
        ui.Pointer(700f, 0f, down: true); // pressing empty space drops the focus
        ui.Pointer(700f, 0f, down: false);
        Assert.Null(ui.Engine.UI.Selected);
        ui.Engine.Input.Set(default, [Key.Enter]);
        ui.Runner.StepFrame();
        Assert.Single(log);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_next_listener_still_runs()
    {
        // Lenient, unlike the other scenes here, as one listener throws on purpose. It sits
        // between the helper's listener and the last one, so "after" appears only if the calls go
        // on past the exception.
        var (ui, button, log) = SceneWithButton(lenient: true);
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => log.Add("after"));
        ui.Click(0f, 0f);
        Assert.Equal(new[] { "click", "after" }, log);
        Assert.True(ui.Engine.Log.Contains("boom", LogLevel.Error));
    }
}
