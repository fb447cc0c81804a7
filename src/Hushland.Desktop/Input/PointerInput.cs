using Hushland.Platform.UI;
using Microsoft.Xna.Framework.Input;

namespace Hushland.Desktop.Input;

/// <summary>Feeds the mouse (or a touch) and the window size to the user interface once per frame.</summary>
internal static class PointerInput
{
    public static void Poll(UIInput ui, int width, int height, bool focused)
    {
        ui.SetScreenSize(width, height);
        var touch = Microsoft.Xna.Framework.Input.Touch.TouchPanel.GetState();
        if (touch.Count > 0)
        {
            var t = touch[0];
            ui.SetPointer(new System.Numerics.Vector2(t.Position.X, t.Position.Y), t.State != Microsoft.Xna.Framework.Input.Touch.TouchLocationState.Released);
            return;
        }
        var m = Mouse.GetState();
        ui.SetPointer(new System.Numerics.Vector2(m.X, m.Y), focused && m.LeftButton == ButtonState.Pressed);
    }
}
