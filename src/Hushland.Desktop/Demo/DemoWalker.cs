/*
 * Moves its object each frame by the held joystick or else the engine's move input, then clamps it
 * to Bounds.
 */
using System.Numerics;
using Hushland.Platform.Core;

namespace Hushland.Desktop.Demo;

/// <summary>Moves its object with the keyboard or stick, facing the way it walks, inside a box.</summary>
internal sealed class DemoWalker : Behaviour
{
    private const float Speed = 4f;

    public Vector2 Bounds { get; set; } = new(8, 5);

    protected override void Update()
    {
        // Looked up each frame, so the stick may be created after the walker or be absent.
        var stick = Engine.FindObjectOfType<Hushland.Platform.UI.Joystick>();
        var move = stick is { IsHeld: true } ? stick.Direction : Engine.Input.Move;
        if (move == Vector2.Zero)
        {
            return;
        }
        var p = Transform.Position + new Vector3(move * Speed * Time.DeltaTime, 0);
        Transform.Position = new Vector3(Math.Clamp(p.X, -Bounds.X, Bounds.X), Math.Clamp(p.Y, -Bounds.Y, Bounds.Y), 0);
        var visual = Transform.Find("Visual");
        // Purely vertical movement leaves the last facing as it was.
        if (visual is not null && move.X != 0)
        {
            visual.LocalScale = new Vector3(move.X > 0 ? 0.7f : -0.7f, 0.7f, 0.7f);
        }
    }
}
