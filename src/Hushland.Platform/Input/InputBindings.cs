namespace Hushland.Platform.Input;

/// <summary>
/// Which keyboard keys and gamepad buttons drive the actions a player may rebind: moving up, down,
/// left and right and hiding, two keys and one button each. No key or button drives two actions, and
/// the keys with a fixed use (<see cref="ReservedKeys"/>, <see cref="ReservedButtons"/>) drive none.
/// The host reads them every frame through <see cref="InputState.SetDevices"/>.
/// </summary>
public sealed class InputBindings
{
    public const int KeySlots = 2;

    /// <summary>The actions that can be rebound, in the order the settings screen lists them.</summary>
    public static readonly IReadOnlyList<Key> Actions = [Key.Up, Key.Down, Key.Left, Key.Right, Key.Hide];

    /// <summary>Keys with a fixed use: pause and back, confirm, focus and typing, full screen.</summary>
    public static readonly IReadOnlySet<PhysicalKey> ReservedKeys = new HashSet<PhysicalKey>
    {
        PhysicalKey.Escape, PhysicalKey.Enter, PhysicalKey.Tab, PhysicalKey.Back, PhysicalKey.F11,
    };

    /// <summary>Buttons with a fixed use: confirm and pause.</summary>
    public static readonly IReadOnlySet<PadButton> ReservedButtons = new HashSet<PadButton> { PadButton.A, PadButton.Start };

    private static readonly Dictionary<Key, (PhysicalKey[] Keys, PadButton Button)> Defaults = new()
    {
        [Key.Up] = ([PhysicalKey.W, PhysicalKey.Up], PadButton.DPadUp),
        [Key.Down] = ([PhysicalKey.S, PhysicalKey.Down], PadButton.DPadDown),
        [Key.Left] = ([PhysicalKey.A, PhysicalKey.Left], PadButton.DPadLeft),
        [Key.Right] = ([PhysicalKey.D, PhysicalKey.Right], PadButton.DPadRight),
        [Key.Hide] = ([PhysicalKey.Space, PhysicalKey.H], PadButton.B),
    };

    private readonly Dictionary<Key, PhysicalKey?[]> _keys = new();
    private readonly Dictionary<Key, PadButton?> _buttons = new();

    /// <summary>The default bindings: WASD and the arrows, Space and H; the D-pad and B.</summary>
    public InputBindings() => Reset();

    /// <summary>Raised after any binding changed.</summary>
    public event Action? Changed;

    public static bool IsAction(Key key) => Defaults.ContainsKey(key);

    /// <summary>The key in <paramref name="slot"/> (0 or 1) of <paramref name="action"/>, or null when the slot is empty.</summary>
    public PhysicalKey? KeyAt(Key action, int slot) => Slots(action)[slot];

    /// <summary>The keys bound to <paramref name="action"/>, first slot first.</summary>
    public IEnumerable<PhysicalKey> KeysOf(Key action) => Slots(action).Where(k => k is not null).Select(k => k!.Value);

    public PadButton? ButtonOf(Key action) => IsAction(action) ? _buttons[action] : throw NotAnAction(action);

    /// <summary>The action <paramref name="key"/> drives, or null.</summary>
    public Key? ActionOf(PhysicalKey key)
    {
        foreach (var (action, slots) in _keys)
        {
            if (Array.IndexOf(slots, key) >= 0)
            {
                return action;
            }
        }
        return null;
    }

    public Key? ActionOf(PadButton button)
    {
        foreach (var (action, bound) in _buttons)
        {
            if (bound == button)
            {
                return action;
            }
        }
        return null;
    }

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/> in <paramref name="slot"/>, unless it is reserved or drives an action already.</summary>
    public BindResult BindKey(Key action, int slot, PhysicalKey key)
    {
        var slots = Slots(action);
        ArgumentOutOfRangeException.ThrowIfNegative(slot);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(slot, KeySlots);
        return Bind(slots[slot], key, ReservedKeys, ActionOf(key), () => slots[slot] = key);
    }

    /// <summary>Binds <paramref name="button"/> to <paramref name="action"/>, unless it is reserved or drives an action already.</summary>
    public BindResult BindButton(Key action, PadButton button) =>
        Bind(ButtonOf(action), button, ReservedButtons, ActionOf(button), () => _buttons[action] = button);

    /// <summary>The one rule for keys and buttons: unchanged, refused as reserved or taken, or bound.</summary>
    private BindResult Bind<T>(T? current, T wanted, IReadOnlySet<T> reserved, Key? owner, Action bind) where T : struct, Enum
    {
        if (current is { } now && now.Equals(wanted))
        {
            return new BindResult(BindOutcome.Unchanged);
        }
        if (reserved.Contains(wanted))
        {
            return new BindResult(BindOutcome.Reserved);
        }
        if (owner is { } taken)
        {
            return new BindResult(BindOutcome.Taken, taken);
        }
        bind();
        Changed?.Invoke();
        return new BindResult(BindOutcome.Bound);
    }

    /// <summary>Every action back to its default keys and button.</summary>
    public void Reset()
    {
        foreach (var (action, (keys, button)) in Defaults)
        {
            _keys[action] = [.. keys.Select(k => (PhysicalKey?)k)];
            _buttons[action] = button;
        }
        Changed?.Invoke();
    }

    /// <summary>True when every action has its default keys and button.</summary>
    public bool IsDefault => Defaults.All(d => d.Value.Keys.SequenceEqual(KeysOf(d.Key)) && _buttons[d.Key] == d.Value.Button);

    /// <summary>
    /// Takes another set of bindings whole, as loaded from the settings: every action with at least one
    /// key, keys and buttons each used once, none reserved. A set that breaks a rule is refused (false)
    /// and these bindings stay as they were.
    /// </summary>
    public bool TryLoad(IReadOnlyDictionary<Key, (IReadOnlyList<PhysicalKey> Keys, PadButton? Button)> bindings)
    {
        var keys = new HashSet<PhysicalKey>();
        var buttons = new HashSet<PadButton>();
        foreach (var action in Actions)
        {
            if (!bindings.TryGetValue(action, out var b) || b.Keys.Count is 0 or > KeySlots
                || b.Keys.Any(k => ReservedKeys.Contains(k) || !keys.Add(k))
                || b.Button is { } button && (ReservedButtons.Contains(button) || !buttons.Add(button)))
            {
                return false;
            }
        }
        if (bindings.Keys.Any(k => !IsAction(k)))
        {
            return false;
        }
        foreach (var action in Actions)
        {
            var b = bindings[action];
            _keys[action] = [.. Enumerable.Range(0, KeySlots).Select(i => i < b.Keys.Count ? b.Keys[i] : (PhysicalKey?)null)];
            _buttons[action] = b.Button;
        }
        Changed?.Invoke();
        return true;
    }

    private PhysicalKey?[] Slots(Key action) => _keys.TryGetValue(action, out var slots) ? slots : throw NotAnAction(action);

    private static ArgumentException NotAnAction(Key key) => new($"{key} is not an action that can be bound", nameof(key));
}
