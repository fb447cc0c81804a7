/*
 * Builds the demo's interface in one pass: a canvas, then a title panel, a button, a joystick and
 * a clock placed against its edges. Only the button gets behaviour here. DemoWalker finds the
 * joystick by its type, so nothing has to be handed back to the caller.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Desktop.Demo;

/// <summary>The demo room's canvas: a title panel with rich text, a button that counts presses, a stick and a clock.</summary>
internal static class DemoHud
{
    public static void Build(Scene scene)
    {
        var resources = scene.Engine.Resources;
        var root = scene.CreateObject("DemoCanvas");
        var canvas = UIBuilder.AddCanvas(root, sortingOrder: 10);
        canvas.ScaleWithScreenSize = true;

        var panel = UIBuilder.Image(canvas, "TitlePanel", Color.White, resources.LoadSprite("UI/panel_dark"))
            .Place(UIAnchor.Top, new Vector2(0, -24), new Vector2(760, 150));
        UIBuilder.Label(panel, "Title", "<b>躲猫猫大作战</b>", 56, new Color(1f, 0.9f, 0.35f)).Place(0, 26, 700, 70);
        UIBuilder.Label(panel, "Hint", "用 <color=#7fd6ff>WASD</color> 或方向键移动，<color=#ff8a65>躲开怪物</color>！", 30, Color.White)
            .Place(0, -34, 700, 44);

        var button = UIBuilder.Button(canvas, "HideButton", "躲起来", 40, Color.White, Color.White)
            .Place(UIAnchor.BottomRight, new Vector2(-60, 60), new Vector2(300, 100));
        // The sprite is set afterwards, and only if the button's graphic is an Image; otherwise
        // the button keeps the look the builder gave it.
        if (button.TargetGraphic is Image buttonImage)
        {
            buttonImage.Sprite = resources.LoadSprite("UI/button_orange");
        }
        var label = button.GetComponentInChildren<Label>()!;
        var presses = 0;
        // The lambda captures the counter and the label, so the count lives as long as the
        // listener and restarts at zero with each Build. Incrementing first makes the first press
        // show ×1.
        button.OnClick.AddListener(() => label.Text = $"躲起来 ×{++presses}");

        var stick = UIBuilder.Joystick(canvas, "Joystick", 260, Color.White, Color.White)
            .Place(UIAnchor.BottomLeft, new Vector2(60, 60), new Vector2(260, 260));
        if (stick.GetComponent<Image>() is { } pad)
        {
            pad.Sprite = resources.LoadSprite("UI/joystick_base");
        }
        // Covers both a stick without a handle and a handle without an Image.
        if (stick.Handle?.GetComponent<Image>() is { } knob)
        {
            knob.Sprite = resources.LoadSprite("UI/joystick_handle");
        }

        var clock = UIBuilder.Image(canvas, "Clock", new Color(0.45f, 0.85f, 1f, 0.9f))
            .Place(UIAnchor.TopRight, new Vector2(-40, -40), new Vector2(120, 120));
        clock.Sprite = resources.LoadSprite("UI/badge_circle");
        clock.Type = ImageType.Filled;
        clock.FillMethod = FillMethod.Radial360;
        clock.FillOrigin = 2;
        // Fill and number are set once and independently; changing one does not move the other.
        clock.FillAmount = 0.7f;
        UIBuilder.Label(clock, "Seconds", "42", 44, Color.White).Stretch();
    }
}
