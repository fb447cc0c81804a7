/*
 * Plays key rebinding on the settings screen from the press of a cell to the stored document. Each
 * test opens the screen with `Open()`, picks a cell with `Cell()` and answers it with `Press()`,
 * which feeds the engine's input as a device would. Results are read in three places that must
 * agree: the cell's label, the live `Bindings`, and the JSON kept under `SaveKeys.DESKTOPSETTING`.
 * Adding a new `SaveSetting` component stands for the next start of the game, which loads that
 * JSON again.
 */
using Hushland.Game.Data;
using Hushland.Game.Screens.Settings;
using Hushland.Game.Tests.Data;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Platform.Input;
using Hushland.Platform.Storage;

namespace Hushland.Game.Tests.Screens.Settings;

/// <summary>Rebinding the movement and hide keys on the settings screen, as a player presses cells and keys.</summary>
[Collection(GameSingletons.Name)]
public sealed class KeyBindingTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so bindings and storage do not carry over;
    /// `Dispose` ends the world afterwards.
    /// </summary>
    private readonly HomeWorld _world = new();

    public void Dispose() => _world.Dispose();

    private InputBindings Bindings => _world.Engine.Input.Bindings;

    /// <summary>
    /// Goes through the button on the home screen, as a player would, so the home screen has to be
    /// showing.
    /// </summary>
    private UISetting Open()
    {
        _world.Click(_world.Button(_world.Home, "Setting"));
        return _world.Stack.GetLayer<UISetting>()!;
    }

    /// <summary>
    /// Cells are named by action and column: "Up_0" and "Up_1" are the two keys of Up, "Hide_Pad"
    /// is the gamepad button of Hide. `Single` throws if the name is missing or occurs twice.
    /// </summary>
    private static KeyBindingCell Cell(UISetting screen, string name) => screen.keyCells.Single(c => c.GameObject.Name == "Cell_" + name);

    /// <summary>
    /// Holds the key or button for one frame and releases it for another. Without the release a
    /// following call with the same key would look like one long press.
    /// </summary>
    private void Press(PhysicalKey? key = null, PadButton? button = null)
    {
        _world.Engine.Input.SetDevices(key is { } k ? [k] : [], button is { } b ? [b] : [], default);
        _world.Runner.StepFrame();
        _world.Engine.Input.SetDevices([], [], default);
        _world.Runner.StepFrame();
    }

    private DesktopSettingData Stored => JsonRecord.Deserialize<DesktopSettingData>(_world.Engine.Storage.GetString(SaveKeys.DESKTOPSETTING))!;

    [Fact]
    public void A_pressed_cell_takes_the_next_key_shows_it_and_stores_it_for_the_next_start()
    {
        var screen = Open();
        _world.Click(Cell(screen, "Up_0").button!);
        Assert.Equal("请按键…", Cell(screen, "Up_0").label!.Text);

        Press(PhysicalKey.I);

        Assert.Null(screen.Rebinding);
        Assert.Equal("I", Cell(screen, "Up_0").label!.Text);
        // Only the first of the two keys is replaced; the arrow in the second slot stays.
        Assert.Equal([PhysicalKey.I, PhysicalKey.Up], Bindings.KeysOf(Key.Up));
        Assert.Contains("“上移”现在用“I”", screen.keyMessage!.Text);
        var up = Stored.keyBindings.Single(b => b.action == "Up");
        Assert.Equal(["I", "Up"], up.keys);
        Assert.Equal("DPadUp", up.button);

        // The gamepad column waits for a button; keys do not answer it.
        _world.Click(Cell(screen, "Hide_Pad").button!);
        Press(PhysicalKey.K);
        // Still waiting after K, so the press neither bound anything nor ended the wait.
        Assert.NotNull(screen.Rebinding);
        Press(button: PadButton.Y);
        Assert.Equal(("Y", PadButton.Y), (Cell(screen, "Hide_Pad").label!.Text, Bindings.ButtonOf(Key.Hide)));

        // A new start reads them back (the input of a new run starts from the defaults).
        var kept = _world.Engine.Storage.GetString(SaveKeys.DESKTOPSETTING);
        // The stored document is copied before the reset and put back after it, so the load below
        // depends on that document and not on bindings still in memory.
        Bindings.Reset();
        _world.Engine.Storage.SetString(SaveKeys.DESKTOPSETTING, kept);
        _world.Engine.CreateObject("Again").AddComponent<SaveSetting>();
        Assert.Equal([PhysicalKey.I, PhysicalKey.Up], Bindings.KeysOf(Key.Up));
        Assert.Equal(PadButton.Y, Bindings.ButtonOf(Key.Hide));
    }

    [Fact]
    public void Enter_on_a_focused_cell_starts_the_wait_and_is_not_taken_as_its_answer()
    {
        var screen = Open();
        Cell(screen, "Left_1").button!.Select();

        Press(PhysicalKey.Enter);

        Assert.Same(Cell(screen, "Left_1"), screen.Rebinding);
        // The empty message shows that Enter was not even tried as an answer: it would have been
        // refused or bound, with a message either way.
        Assert.Equal(string.Empty, screen.keyMessage!.Text);
        Press(PhysicalKey.J);
        Assert.Equal(PhysicalKey.J, Bindings.KeyAt(Key.Left, 1));
    }

    /// <summary>
    /// Two kinds of refusal. D belongs to another action, and the Up arrow already fills the other
    /// slot of the same action; Back, F11 and Tab have fixed uses and cannot be bound at all.
    /// </summary>
    [Theory]
    [InlineData(PhysicalKey.D, "“D”已用于“右移”，请换一个")]
    [InlineData(PhysicalKey.Up, "“↑”已用于“上移”，请换一个")]
    [InlineData(PhysicalKey.Back, "“退格”有固定用途，不能设置")]
    [InlineData(PhysicalKey.F11, "“F11”有固定用途，不能设置")]
    [InlineData(PhysicalKey.Tab, "“Tab”有固定用途，不能设置")]
    public void A_key_bound_elsewhere_or_with_a_fixed_use_is_refused_with_a_message_and_the_cell_keeps_waiting(PhysicalKey key, string message)
    {
        var screen = Open();
        var before = _world.Engine.Storage.GetString(SaveKeys.DESKTOPSETTING);
        _world.Click(Cell(screen, "Up_0").button!);

        Press(key);

        Assert.Contains(message, screen.keyMessage!.Text);
        Assert.Equal([PhysicalKey.W, PhysicalKey.Up], Bindings.KeysOf(Key.Up));
        // A refusal does not end the wait, so the player can try another key without pressing the
        // cell again.
        Assert.Same(Cell(screen, "Up_0"), screen.Rebinding);
        Assert.Equal(before, _world.Engine.Storage.GetString(SaveKeys.DESKTOPSETTING)); // nothing stored

        Press(PhysicalKey.Z); // the next key is still the answer
        Assert.Equal(PhysicalKey.Z, Bindings.KeyAt(Key.Up, 0));
    }

    [Fact]
    public void Esc_gives_up_waiting_without_closing_the_screen_and_the_defaults_come_back()
    {
        var screen = Open();
        // Gives the reset further down something to undo; with untouched bindings `IsDefault`
        // would hold without it.
        Bindings.BindKey(Key.Hide, 0, PhysicalKey.E);
        _world.Click(Cell(screen, "Hide_1").button!);

        Press(PhysicalKey.Escape);
        Assert.Null(screen.Rebinding);
        Assert.Same(screen, _world.Stack.GetLayer<UISetting>());
        Assert.Equal("H", Cell(screen, "Hide_1").label!.Text);

        _world.Click(_world.Button(screen, "BtResetKeys"));
        Assert.True(Bindings.IsDefault);
        // Defaults are stored as an empty list and not written out key by key.
        Assert.Empty(Stored.keyBindings);
        Assert.Equal("空格", Cell(screen, "Hide_0").label!.Text);

        Press(PhysicalKey.Escape); // not waiting now: Esc closes the screen as before
        _world.Runner.StepSeconds(1);
        Assert.Null(_world.Stack.GetLayer<UISetting>());
    }

    /// <summary>
    /// Each row breaks one rule: one key for two actions, an unknown key name, a number in place of
    /// a name (which .NET enum parsing would accept), an action that cannot be rebound, a key with
    /// a fixed use, and a null entry.
    /// </summary>
    [Theory]
    [InlineData("""{"keyBindings":[{"action":"Up","keys":["W"],"button":""},{"action":"Down","keys":["W"],"button":""}]}""")]
    [InlineData("""{"keyBindings":[{"action":"Up","keys":["NotAKey"],"button":""}]}""")]
    [InlineData("""{"keyBindings":[{"action":"Up","keys":["5"],"button":""}]}""")]
    [InlineData("""{"keyBindings":[{"action":"Pause","keys":["P"],"button":""}]}""")]
    [InlineData("""{"keyBindings":[{"action":"Up","keys":["Escape"],"button":"A"}]}""")]
    [InlineData("""{"keyBindings":[null]}""")]
    public void Stored_bindings_that_cannot_be_used_are_the_defaults_again_and_the_document_is_kept(string stored)
    {
        // Moves the bindings off the defaults first, so `IsDefault` can only hold below if the
        // load itself put them back.
        Bindings.BindKey(Key.Up, 0, PhysicalKey.Q); // what the bindings were before this start
        _world.Engine.Storage.SetString(SaveKeys.DESKTOPSETTING, stored);

        var settings = _world.Engine.CreateObject("Again").AddComponent<SaveSetting>();

        Assert.True(Bindings.IsDefault);
        Assert.Empty(settings.desktopData.keyBindings);
        // The refused document is kept under a key that begins with the setting's own key and
        // ".repaired.", so what the player had stored is not lost.
        Assert.NotEmpty(_world.Engine.Storage.KeysStartingWith(SaveKeys.DESKTOPSETTING + ".repaired."));
    }
}
