using Hushland.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace Hushland.Desktop.Input;

/// <summary>Reads keyboard and gamepad once per frame into the engine's input state, and rumbles the pad when the game asks.</summary>
internal sealed class DeviceInput
{
    private const float StickDeadZone = 0.2f;
    private readonly List<Key> _held = new(16);
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private double _rumbleUntil = -1;

    public void Poll(InputState state, bool focused)
    {
        Rumble(state.TakeRumble(), focused);
        _held.Clear();
        var move = System.Numerics.Vector2.Zero;
        if (focused)
        {
            var k = Keyboard.GetState();
            Hold(k, Keys.W, Key.Up);
            Hold(k, Keys.Up, Key.Up);
            Hold(k, Keys.S, Key.Down);
            Hold(k, Keys.Down, Key.Down);
            Hold(k, Keys.A, Key.Left);
            Hold(k, Keys.Left, Key.Left);
            Hold(k, Keys.D, Key.Right);
            Hold(k, Keys.Right, Key.Right);
            Hold(k, Keys.Enter, Key.Enter);
            Hold(k, Keys.Escape, Key.Escape);
            Hold(k, Keys.Space, Key.Space);
            Hold(k, Keys.Tab, Key.Tab);
            Hold(k, Keys.Back, Key.Backspace);
            Hold(k, Keys.F11, Key.FullScreen);
            Hold(k, Keys.H, Key.Hide);
            Hold(k, Keys.A, Key.A);
            Hold(k, Keys.B, Key.B);
            move.X = (_held.Contains(Key.Right) ? 1 : 0) - (_held.Contains(Key.Left) ? 1 : 0);
            move.Y = (_held.Contains(Key.Up) ? 1 : 0) - (_held.Contains(Key.Down) ? 1 : 0);

            var pad = GamePad.GetState(0);
            if (pad.IsConnected)
            {
                var stick = pad.ThumbSticks.Left;
                if (stick.Length() > StickDeadZone)
                {
                    move = new System.Numerics.Vector2(stick.X, stick.Y);
                }
                if (pad.IsButtonDown(Buttons.A))
                {
                    _held.Add(Key.Enter);
                }
                if (pad.IsButtonDown(Buttons.B))
                {
                    _held.Add(Key.Hide);
                }
                if (pad.IsButtonDown(Buttons.Start))
                {
                    _held.Add(Key.Escape);
                }
            }
        }
        state.Set(move, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_held));
    }

    private void Hold(KeyboardState k, Keys key, Key as_)
    {
        if (k.IsKeyDown(key) && !_held.Contains(as_))
        {
            _held.Add(as_);
        }
    }

    /// <summary>Starts a requested rumble on the first pad that has motors, and stops it when its time is up or focus goes.</summary>
    private void Rumble((float Strength, float Seconds)? asked, bool focused)
    {
        var now = _clock.Elapsed.TotalSeconds;
        if (asked is { } r && focused && GamePad.GetCapabilities(0) is { IsConnected: true } caps
            && (caps.HasLeftVibrationMotor || caps.HasRightVibrationMotor))
        {
            GamePad.SetVibration(0, r.Strength, r.Strength);
            _rumbleUntil = now + r.Seconds;
        }
        else if (_rumbleUntil >= 0 && (now >= _rumbleUntil || !focused))
        {
            GamePad.SetVibration(0, 0f, 0f);
            _rumbleUntil = -1;
        }
    }
}
