using System.Numerics;

namespace Hushland.Platform.Input;

/// <summary>
/// This frame's devices as the host saw them: a movement vector from keyboard or gamepad, keys held
/// and newly pressed. The host writes it before each frame; game code and the UI read it.
/// </summary>
public sealed class InputState
{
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
}
