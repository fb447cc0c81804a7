using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Platform.Tests.UI;

public class JoystickTests
{
    // A 200-unit stick centred at (−600, −200): its half size is 100 units.
    private static (UIScene Ui, Joystick Stick) Scene(float deadZone = 0f)
    {
        var ui = new UIScene();
        var stick = UIBuilder.Joystick(ui.Canvas, "Joystick", 200f, Color.White, Color.Grey);
        stick.Place(-600f, -200f, 200f, 200f);
        stick.DeadZone = deadZone;
        return (ui, stick);
    }

    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -80f, 0f, -0.8f)]
    [InlineData(300f, 0f, 1f, 0f)] // dragged past the edge: clamped to length 1
    [InlineData(300f, 300f, 0.7071f, 0.7071f)]
    [InlineData(10f, 10f, 0f, 0f)] // inside the dead zone of 0.2
    [InlineData(30f, 0f, 0.3f, 0f)] // past the dead zone the value is not rescaled
    public void Dragging_gives_the_offset_over_the_half_size_clamped_with_a_dead_zone(float dx, float dy, float h, float v)
    {
        var (ui, stick) = Scene(deadZone: 0.2f);
        ui.Pointer(-600f, -200f, down: true);
        ui.Pointer(-600f + dx, -200f + dy, down: true);
        Assert.Equal(h, stick.Horizontal, 3);
        Assert.Equal(v, stick.Vertical, 3);
        Assert.True(stick.Direction.Length() <= 1.0001f);
    }

    [Fact]
    public void The_stick_follows_from_the_first_pixel_moves_its_handle_and_centres_on_release()
    {
        var (ui, stick) = Scene();
        stick.HandleRange = 0.5f;
        ui.Pointer(-600f, -200f, down: true);
        ui.Pointer(-595f, -200f, down: true); // 5 pixels: below the drag threshold, but the stick opts out of it
        Assert.Equal(0.05f, stick.Horizontal, 3);
        ui.Pointer(-500f, -200f, down: true);
        Assert.Equal(new Vector2(50f, 0f), stick.Handle!.AnchoredPosition); // full tilt × half size × range
        ui.Pointer(-500f, -200f, down: false);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);
    }

    [Fact]
    public void Keyboard_and_gamepad_movement_drives_the_stick_until_a_pointer_holds_it()
    {
        var (ui, stick) = Scene();
        ui.Engine.Input.Set(new Vector2(-1f, 0f), []);
        ui.Runner.StepFrame();
        Assert.Equal(-1f, stick.Horizontal);
        ui.Pointer(-600f, -150f, down: true); // the pointer wins while it holds the stick
        Assert.Equal(0f, stick.Horizontal, 3);
        Assert.Equal(0.5f, stick.Vertical, 3);
        ui.Pointer(-600f, -150f, down: false);
        Assert.Equal(-1f, stick.Horizontal);

        stick.SetDeviceInput(new Vector2(3f, 4f)); // a vector longer than 1 is normalised
        Assert.Equal(0.6f, stick.Horizontal, 3);
        Assert.Equal(0.8f, stick.Vertical, 3);

        // Let go of the keys: the knob comes home and stays there, frame after frame, until the next push.
        ui.Engine.Input.Set(Vector2.Zero, []);
        ui.Runner.StepFrame();
        ui.Runner.StepFrame();
        Assert.Equal((Vector2.Zero, Vector2.Zero), (stick.Direction, stick.Handle!.AnchoredPosition));
        ui.Engine.Input.Set(new Vector2(0f, 1f), []);
        ui.Runner.StepFrame();
        Assert.Equal(1f, stick.Vertical);
        Assert.Equal(100f, stick.Handle.AnchoredPosition.Y, 3);
    }
}
