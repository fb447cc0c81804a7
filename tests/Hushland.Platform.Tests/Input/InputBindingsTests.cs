/*
 * Checks the table that maps physical keys and pad buttons to game actions, and the input state
 * that reads devices through it. The first tests cover the defaults, single rebinds and whole
 * sets, where a refused change must leave the table as it was. The last test feeds device
 * snapshots frame by frame; each call is compared with the one before to tell a new press from a
 * held key.
 */
using System.Numerics;
using Hushland.Platform.Input;

namespace Hushland.Platform.Tests.Input;

public class InputBindingsTests
{
    [Fact]
    public void The_defaults_are_wasd_and_the_arrows_space_and_h_the_dpad_and_b()
    {
        var b = new InputBindings();
        Assert.Equal([PhysicalKey.W, PhysicalKey.Up], b.KeysOf(Key.Up));
        Assert.Equal([PhysicalKey.A, PhysicalKey.Left], b.KeysOf(Key.Left));
        Assert.Equal([PhysicalKey.Space, PhysicalKey.H], b.KeysOf(Key.Hide));
        Assert.Equal(PadButton.DPadDown, b.ButtonOf(Key.Down));
        Assert.Equal(PadButton.B, b.ButtonOf(Key.Hide));
        Assert.True(b.IsDefault);
    }

    /// <summary>
    /// Each row starts from the defaults, where Up holds W in slot 0 and the up arrow in slot 1. W
    /// is therefore unchanged in slot 0 but taken in slot 1, with Up itself as the owner.
    /// </summary>
    [Theory]
    [InlineData(Key.Up, 0, PhysicalKey.Q, BindOutcome.Bound, default(Key))]
    [InlineData(Key.Up, 0, PhysicalKey.W, BindOutcome.Unchanged, default(Key))]
    [InlineData(Key.Up, 1, PhysicalKey.W, BindOutcome.Taken, Key.Up)]          // the action's own other key
    [InlineData(Key.Hide, 0, PhysicalKey.D, BindOutcome.Taken, Key.Right)]
    [InlineData(Key.Down, 1, PhysicalKey.Escape, BindOutcome.Reserved, default(Key))]
    [InlineData(Key.Down, 1, PhysicalKey.Enter, BindOutcome.Reserved, default(Key))]
    [InlineData(Key.Left, 0, PhysicalKey.F11, BindOutcome.Reserved, default(Key))]
    public void A_key_is_bound_only_when_it_is_free_and_has_no_fixed_use(Key action, int slot, PhysicalKey key, BindOutcome outcome, Key owner)
    {
        var b = new InputBindings();
        var changes = 0;
        b.Changed += () => changes++;
        // Copied to a list, so the comparison below uses the keys as they were before the bind.
        var before = b.KeysOf(action).ToList();

        var result = b.BindKey(action, slot, key);

        Assert.Equal(outcome, result.Outcome);
        // An owner has meaning only for a taken key; the default value in the other rows is filler
        // and is not compared.
        if (outcome == BindOutcome.Taken)
        {
            Assert.Equal(owner, result.Owner);
        }
        // Listeners are told once for a real change and not at all for a refused or unchanged one.
        Assert.Equal(outcome == BindOutcome.Bound ? 1 : 0, changes);
        if (outcome == BindOutcome.Bound)
        {
            Assert.Equal(key, b.KeyAt(action, slot));
            Assert.Equal(action, b.ActionOf(key));
            Assert.Null(b.ActionOf(before[slot])); // the old key drives nothing now
        }
        else
        {
            Assert.Equal(before, b.KeysOf(action));
        }
    }

    /// <summary>
    /// Hide starts on B, so B is unchanged and DPadUp already belongs to Up.
    /// </summary>
    [Theory]
    [InlineData(PadButton.Y, BindOutcome.Bound)]
    [InlineData(PadButton.B, BindOutcome.Unchanged)]
    [InlineData(PadButton.DPadUp, BindOutcome.Taken)]
    [InlineData(PadButton.A, BindOutcome.Reserved)]
    [InlineData(PadButton.Start, BindOutcome.Reserved)]
    public void A_button_is_bound_only_when_it_is_free_and_has_no_fixed_use(PadButton button, BindOutcome outcome)
    {
        var b = new InputBindings();
        Assert.Equal(outcome, b.BindButton(Key.Hide, button).Outcome);
        Assert.Equal(outcome == BindOutcome.Bound ? button : PadButton.B, b.ButtonOf(Key.Hide));
    }

    [Fact]
    public void A_whole_set_is_taken_only_when_it_keeps_every_rule()
    {
        var b = new InputBindings();
        // Builds a full set from the current bindings and applies one change to it. The rest of
        // the set stays valid, so a refusal can only come from that change.
        Dictionary<Key, (IReadOnlyList<PhysicalKey>, PadButton?)> Set(Action<Dictionary<Key, (IReadOnlyList<PhysicalKey>, PadButton?)>> change)
        {
            var set = InputBindings.Actions.ToDictionary(a => a, a => ((IReadOnlyList<PhysicalKey>)b.KeysOf(a).ToList(), b.ButtonOf(a)));
            change(set);
            return set;
        }
        Assert.False(b.TryLoad(Set(s => s.Remove(Key.Hide))));                                   // an action missing
        Assert.False(b.TryLoad(Set(s => s[Key.Hide] = ([], PadButton.B))));                     // an action without a key
        Assert.False(b.TryLoad(Set(s => s[Key.Hide] = ([PhysicalKey.W], PadButton.B))));        // a key twice
        Assert.False(b.TryLoad(Set(s => s[Key.Hide] = ([PhysicalKey.Tab], PadButton.B))));      // a reserved key
        Assert.False(b.TryLoad(Set(s => s[Key.Hide] = ([PhysicalKey.E], PadButton.DPadUp))));   // a button twice
        Assert.False(b.TryLoad(Set(s => s[Key.Enter] = ([PhysicalKey.E], null))));              // not an action
        // Six refused sets have left no trace: a set is taken whole or not at all.
        Assert.True(b.IsDefault);

        // One key and no button is enough, since only the key is required for an action.
        Assert.True(b.TryLoad(Set(s => s[Key.Hide] = ([PhysicalKey.E], null))));
        Assert.Equal([PhysicalKey.E], b.KeysOf(Key.Hide));
        // A slot past the end of a shorter key list reads as null instead of throwing.
        Assert.Null(b.KeyAt(Key.Hide, 1));
        Assert.Null(b.ButtonOf(Key.Hide));
        b.Reset();
        Assert.True(b.IsDefault);
    }

    [Fact]
    public void The_devices_drive_the_game_keys_through_the_bindings()
    {
        var input = new InputState();
        input.SetDevices([PhysicalKey.W, PhysicalKey.D], [], Vector2.Zero);
        Assert.True(input.IsDown(Key.Up) && input.IsDown(Key.Right));
        // Two keys give (1, 1), which is scaled to length 1, about (0.71, 0.71), so diagonal
        // movement is no faster than straight.
        Assert.Equal(new Vector2(1f, 1f) / MathF.Sqrt(2f), input.Move);
        Assert.Equal(PhysicalKey.W, input.KeyPressed);

        // Rebound: Q moves up, W does nothing any more.
        input.SetDevices([], [], Vector2.Zero);
        // The empty snapshot just before releases W, so the next one counts it as a fresh press.
        input.Bindings.BindKey(Key.Up, 0, PhysicalKey.Q);
        input.SetDevices([PhysicalKey.W], [], Vector2.Zero);
        Assert.False(input.IsDown(Key.Up));
        Assert.Equal(Vector2.Zero, input.Move);
        Assert.Equal(PhysicalKey.W, input.KeyPressed); // pressed, though bound to nothing
        input.SetDevices([PhysicalKey.W, PhysicalKey.Q], [], Vector2.Zero);
        Assert.True(input.WasPressed(Key.Up));
        // W is held over from the previous snapshot, which leaves Q as the new press.
        Assert.Equal(PhysicalKey.Q, input.KeyPressed); // only the key that went down this frame

        // The fixed keys and buttons, the D-pad and hide; a pushed stick wins over the keys.
        input.SetDevices([PhysicalKey.Escape], [PadButton.A, PadButton.DPadLeft, PadButton.B], new Vector2(0f, -0.5f));
        Assert.True(input.IsDown(Key.Escape) && input.IsDown(Key.Enter) && input.IsDown(Key.Left) && input.IsDown(Key.Hide));
        // The stick's half push is passed on at its own length, and the held D-pad left, which
        // alone would give (-1, 0), is left out.
        Assert.Equal(new Vector2(0f, -0.5f), input.Move);
        // Three buttons go down in this snapshot and the first in the list is the one reported.
        Assert.Equal(PadButton.A, input.ButtonPressed);
        input.SetDevices([], [PadButton.A, PadButton.DPadLeft], Vector2.Zero);
        // Both buttons were already down in the previous snapshot, so neither is a new press.
        Assert.Null(input.ButtonPressed);
        Assert.Null(input.KeyPressed);
        // With the stick back at zero, the held D-pad drives movement again.
        Assert.Equal(new Vector2(-1f, 0f), input.Move);
    }
}
