/*
 * Checks that a Slider takes its value from presses, drags and keys, moves its fill and knob
 * along, and keeps two kinds of notice apart. Scene wires up the parts and records both events:
 * OnValueChanged for each new value, OnValueCommitted when a pointer lets go or a key steps.
 */
using Hushland.Platform.Core;
using Hushland.Platform.Input;
using Hushland.Platform.UI;

namespace Hushland.Platform.Tests.UI;

public class SliderTests
{
    // A 400-unit bar centred at the origin: its left end is x = −200, a quarter in is x = −100.
    private static (UIScene Ui, Slider Slider, Image Fill, RectTransform Knob, List<float> Changed, List<float> Committed) Scene()
    {
        var ui = new UIScene();
        var back = UIBuilder.Image(ui.Canvas, "Bar", Color.Grey).Place(0f, 0f, 400f, 40f);
        var fill = UIBuilder.Image(back, "Fill", Color.White).Stretch();
        fill.Type = ImageType.Filled;
        var knob = UIBuilder.Image(back, "Knob", Color.White);
        // The knob lies over the bar; as no raycast target, it leaves presses there to what is
        // beneath it.
        knob.RaycastTarget = false;
        // Anchored at the bar's left end, the knob's x is the value times 400, so 0.25 puts it at
        // 100.
        knob.RectTransform.SetAnchor(new System.Numerics.Vector2(0f, 0.5f));
        var slider = back.GameObject.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Handle = knob.RectTransform;
        var changed = new List<float>();
        var committed = new List<float>();
        slider.OnValueChanged.AddListener(changed.Add);
        slider.OnValueCommitted.AddListener(committed.Add);
        return (ui, slider, fill, knob.RectTransform, changed, committed);
    }

    [Fact]
    public void A_press_sets_the_value_where_it_lands_a_drag_follows_and_letting_go_commits_once()
    {
        var (ui, slider, fill, knob, changed, committed) = Scene();
        ui.Pointer(-100f, 0f, down: true);
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(0.25f, fill.FillAmount, 3);
        Assert.Equal(100f, knob.AnchoredPosition.X, 1);

        ui.Pointer(500f, 0f, down: true); // past the right end: clamped
        Assert.Equal(1f, slider.Value);
        Assert.Empty(committed);
        ui.Pointer(500f, 0f, down: false);

        // Two entries only: the release happens where the drag ended and changes nothing.
        Assert.Equal([0.25f, 1f], changed);
        Assert.Equal([1f], committed);
    }

    [Fact]
    public void Keys_step_the_focused_slider_and_a_value_set_without_notice_tells_nobody()
    {
        var (ui, slider, _, _, changed, committed) = Scene();
        slider.SetValueWithoutNotify(0.5f);
        Assert.Empty(changed);
        slider.Select();
        foreach (var key in new[] { Key.Right, Key.Right, Key.Left })
        {
            ui.Engine.Input.Set(default, [key]);
            ui.Runner.StepFrame();
            // The keys are let go between steps, so the second Right counts as a press of its own.
            ui.Engine.Input.Set(default, []);
            ui.Runner.StepFrame();
        }
        Assert.Equal(0.55f, slider.Value, 3);
        // A key moves the value by 0.05 and commits at once. The list is compared without
        // tolerance, so the steps must land on these very floats.
        Assert.Equal([0.55f, 0.6f, 0.55f], committed);

        slider.Value = float.NaN; // not a number: the value stays
        Assert.Equal(0.55f, slider.Value, 3);
    }
}
