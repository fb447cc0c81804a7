using System.Numerics;

namespace Hushland.Platform.Input;

/// <summary>
/// This frame's devices as the host saw them: a movement vector from keyboard or gamepad, keys held
/// and newly pressed. The host writes it before each frame; game code and the UI read it. The game's
/// one request back to the devices, a gamepad rumble, waits here for the host to take it.
/// </summary>
public sealed class InputState
{
    private (float Strength, float Seconds)? _rumble;

    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _pressed = new bool[Enum.GetValues<Key>().Length];

    /// <summary>Movement from keys or a stick, each axis in −1..1 (length at most 1).</summary>
    public Vector2 Move { get; private set; }

    public bool IsDown(Key key) => _down[(int)key];

    /// <summary>True on the frame the key went down.</summary>
    public bool WasPressed(Key key) => _pressed[(int)key];

    /// <summary>Called by the host once per frame with the keys held now and the movement vector.</summary>
    public void Set(Vector2 move, ReadOnlySpan<Key> held)
    {
        if (move.LengthSquared() > 1f)
        {
            move = Vector2.Normalize(move);
        }
        Move = move;
        Span<bool> now = stackalloc bool[_down.Length];
        foreach (var k in held)
        {
            now[(int)k] = true;
        }
        for (var i = 0; i < _down.Length; i++)
        {
            _pressed[i] = now[i] && !_down[i];
            _down[i] = now[i];
        }
    }

    /// <summary>
    /// Asks for the gamepad to rumble at <paramref name="strength"/> (0..1) for <paramref name="seconds"/>;
    /// of several requests before the host takes them, the strongest and the longest count.
    /// </summary>
    public void Rumble(float strength, float seconds)
    {
        if (!float.IsFinite(strength) || !float.IsFinite(seconds) || strength <= 0f || seconds <= 0f)
        {
            return;
        }
        strength = Math.Min(strength, 1f);
        _rumble = _rumble is { } asked ? (Math.Max(asked.Strength, strength), Math.Max(asked.Seconds, seconds)) : (strength, seconds);
    }

    /// <summary>The rumble asked for since the last call (the host's), or null.</summary>
    public (float Strength, float Seconds)? TakeRumble()
    {
        var asked = _rumble;
        _rumble = null;
        return asked;
    }
}
