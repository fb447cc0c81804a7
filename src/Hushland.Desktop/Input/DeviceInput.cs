using Hushland.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace Hushland.Desktop.Input;

/// <summary>
/// Reads keyboard and gamepad once per frame and hands them to the engine's input state as they are
/// (which keys, which buttons, the stick), where the player's bindings turn them into the game's
/// keys; rumbles the pad when the game asks.
/// </summary>
internal sealed class DeviceInput
{
    private const float StickDeadZone = 0.2f;

    /// <summary>The host's key for each key the game knows, matched by name.</summary>
    internal static readonly (Keys Host, PhysicalKey Key)[] KeyTable =
        [.. Enum.GetValues<PhysicalKey>().Select(k => (Enum.Parse<Keys>(k.ToString()), k))];

    internal static readonly (Buttons Host, PadButton Button)[] ButtonTable =
        [.. Enum.GetValues<PadButton>().Select(b => (Enum.Parse<Buttons>(b.ToString()), b))];

    private readonly List<PhysicalKey> _keys = new(16);
    private readonly List<PadButton> _buttons = new(8);
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private double _rumbleUntil = -1;

    public void Poll(InputState state, bool focused)
    {
        Rumble(state.TakeRumble(), focused);
        _keys.Clear();
        _buttons.Clear();
        var stick = System.Numerics.Vector2.Zero;
        if (focused)
        {
            var k = Keyboard.GetState();
            foreach (var (host, key) in KeyTable)
            {
                if (k.IsKeyDown(host))
                {
                    _keys.Add(key);
                }
            }
            var pad = GamePad.GetState(0);
            if (pad.IsConnected)
            {
                var left = pad.ThumbSticks.Left;
                if (left.Length() > StickDeadZone)
                {
                    stick = new System.Numerics.Vector2(left.X, left.Y);
                }
                foreach (var (host, button) in ButtonTable)
                {
                    if (pad.IsButtonDown(host))
                    {
                        _buttons.Add(button);
                    }
                }
            }
        }
        state.SetDevices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_keys), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_buttons), stick);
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
