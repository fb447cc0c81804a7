using System.Numerics;

namespace Hushland.Platform.Input;

/// <summary>
/// This frame's devices as the host saw them: a movement vector from keyboard or gamepad, keys held
/// and newly pressed. The host writes it before each frame, through the player's
/// <see cref="Bindings"/>; game code and the UI read it. The game's one request back to the devices, a
/// gamepad rumble, waits here for the host to take it.
/// </summary>
public sealed class InputState
{
    private static readonly (PhysicalKey Key, Key As)[] FixedKeys =
    [
        (PhysicalKey.Enter, Key.Enter), (PhysicalKey.Escape, Key.Escape), (PhysicalKey.Tab, Key.Tab), (PhysicalKey.Back, Key.Backspace), (PhysicalKey.F11, Key.FullScreen),
        // The letters themselves, whatever they are bound to, for the developer hooks that read them.
        (PhysicalKey.A, Key.A), (PhysicalKey.B, Key.B),
    ];

    private static readonly (PadButton Button, Key As)[] FixedButtons = [(PadButton.A, Key.Enter), (PadButton.Start, Key.Escape)];

    private (float Strength, float Seconds)? _rumble;
    private HashSet<PhysicalKey> _keysDown = new();
    private HashSet<PhysicalKey> _keysNow = new();
    private HashSet<PadButton> _buttonsDown = new();
    private HashSet<PadButton> _buttonsNow = new();
    private readonly List<Key> _held = new(16);

    // Made once: the host calls SetDevices every frame.
    private readonly Func<PhysicalKey, Key?> _keyAction;
    private readonly Func<PadButton, Key?> _buttonAction;

    private readonly bool[] _down = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _pressed = new bool[Enum.GetValues<Key>().Length];

    /// <summary>Movement from keys or a stick, each axis in −1..1 (length at most 1).</summary>
    public Vector2 Move { get; private set; }

    public bool IsDown(Key key) => _down[(int)key];

    /// <summary>True on the frame the key went down.</summary>
    public bool WasPressed(Key key) => _pressed[(int)key];

    public InputState()
    {
        _keyAction = k => Bindings.ActionOf(k);
        _buttonAction = b => Bindings.ActionOf(b);
    }

    /// <summary>Which keys and buttons drive the actions a player may rebind.</summary>
    public InputBindings Bindings { get; } = new();

    /// <summary>The first keyboard key that went down this frame, bound or not (for choosing a binding), or null.</summary>
    public PhysicalKey? KeyPressed { get; private set; }

    /// <summary>The first gamepad button that went down this frame, bound or not, or null.</summary>
    public PadButton? ButtonPressed { get; private set; }

    /// <summary>
    /// Called by the host once per frame with the devices as they are: the keyboard keys and gamepad
    /// buttons held and the stick (already past its dead zone, or zero). The keys with a fixed use and
    /// the <see cref="Bindings"/> turn them into the game's keys; the stick, when pushed, moves instead of
    /// the movement keys.
    /// </summary>
    public void SetDevices(ReadOnlySpan<PhysicalKey> keys, ReadOnlySpan<PadButton> buttons, Vector2 stick)
    {
        _held.Clear();
        KeyPressed = Gather(keys, _keysNow, _keysDown, _keyAction, FixedKeys);
        ButtonPressed = Gather(buttons, _buttonsNow, _buttonsDown, _buttonAction, FixedButtons);
        (_keysDown, _keysNow) = (_keysNow, _keysDown);
        (_buttonsDown, _buttonsNow) = (_buttonsNow, _buttonsDown);
        var move = stick != Vector2.Zero
            ? stick
            : new Vector2((_held.Contains(Key.Right) ? 1 : 0) - (_held.Contains(Key.Left) ? 1 : 0), (_held.Contains(Key.Up) ? 1 : 0) - (_held.Contains(Key.Down) ? 1 : 0));
        Set(move, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_held));
    }

    /// <summary>
    /// Holds the game keys that <paramref name="down"/> drive (bound or fixed), fills <paramref name="now"/>
    /// with them, and answers the first that was not down before.
    /// </summary>
    private T? Gather<T>(ReadOnlySpan<T> down, HashSet<T> now, HashSet<T> before, Func<T, Key?> bound, (T Device, Key As)[] fixedKeys)
        where T : struct, Enum
    {
        now.Clear();
        T? pressed = null;
        foreach (var d in down)
        {
            if (now.Add(d))
            {
                pressed ??= before.Contains(d) ? null : d;
                Hold(bound(d));
            }
        }
        foreach (var (device, as_) in fixedKeys)
        {
            if (now.Contains(device))
            {
                Hold(as_);
            }
        }
        return pressed;
    }

    private void Hold(Key? key)
    {
        if (key is { } k && !_held.Contains(k))
        {
            _held.Add(k);
        }
    }

    /// <summary>Sets the game's keys directly (tests, and hosts without bindings): the keys held now and the movement vector.</summary>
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
