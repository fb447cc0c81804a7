using Hushland.Platform.UI;
using Microsoft.Xna.Framework.Input;

namespace Hushland.Desktop.Input;

/// <summary>Feeds the mouse (or a touch), its wheel and the window size to the user interface once per frame.</summary>
internal sealed class PointerInput
{
    /// <summary>What the mouse's wheel counters advance by for one notch.</summary>
    private const float WheelUnitsPerNotch = 120f;

    private int? _wheel;
    private int? _wheelSideways;

    public void Poll(UIInput ui, int width, int height, bool focused)
    {
        ui.SetScreenSize(width, height);
        var m = Mouse.GetState();
        // The counters only ever add up; what moved since the last frame is the difference. A window
        // without focus lets the wheel go by, so coming back does not replay it.
        var wheel = new System.Numerics.Vector2(Moved(ref _wheelSideways, m.HorizontalScrollWheelValue), Moved(ref _wheel, m.ScrollWheelValue));
        if (focused && wheel != System.Numerics.Vector2.Zero)
        {
            ui.Scroll(wheel);
        }
        var touch = Microsoft.Xna.Framework.Input.Touch.TouchPanel.GetState();
        if (touch.Count > 0)
        {
            var t = touch[0];
            ui.SetPointer(new System.Numerics.Vector2(t.Position.X, t.Position.Y), t.State != Microsoft.Xna.Framework.Input.Touch.TouchLocationState.Released);
            return;
        }
        ui.SetPointer(new System.Numerics.Vector2(m.X, m.Y), focused && m.LeftButton == ButtonState.Pressed);
    }

    private static float Moved(ref int? last, int now)
    {
        var moved = last is { } before ? (now - before) / WheelUnitsPerNotch : 0f;
        last = now;
        return moved;
    }
}
