/*
 * Follows an input field through focus, typing, composition and the end of an edit. Text and
 * composition are queued on the engine's UI and reach the field when the runner steps a frame, so
 * assertions on text come after a step. The shared scene records each OnEndEdit call, which lets
 * the tests count how often an edit ended.
 */
using Hushland.Platform.Core;
using Hushland.Platform.Input;
using Hushland.Platform.UI;

namespace Hushland.Platform.Tests.UI;

public class InputFieldTests
{
    private static (UIScene Ui, InputField Field, List<string> Ended) Scene()
    {
        var ui = new UIScene();
        var field = UIBuilder.InputField(ui.Canvas, "Name", "输入名字", 36f, Color.White, Color.Black).Place(0f, 0f, 600f, 80f);
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);
        return (ui, field, ended);
    }

    [Fact]
    public void A_press_focuses_the_field_which_then_takes_typed_text_up_to_its_limit()
    {
        var (ui, field, ended) = Scene();
        field.CharacterLimit = 6;
        // Text typed with no field focused is dropped, not saved up: none of it appears after the
        // click below.
        ui.Engine.UI.TypeText("ignored while unfocused");
        ui.Runner.StepFrame();
        Assert.Equal(string.Empty, field.Text);
        Assert.True(field.Placeholder!.Enabled);

        ui.Click(0f, 0f);
        Assert.True(field.IsFocused);
        Assert.False(field.Placeholder.Enabled);
        ui.Engine.UI.TypeText("小明\tab<b>cdef");
        ui.Runner.StepFrame();
        // The limit counts the characters that are kept: 小, 明, a, b, < and b make 6.
        Assert.Equal("小明ab<b", field.Text); // the tab is dropped, the limit cuts the rest
        Assert.Equal("小明ab<b|", field.TextComponent!.Text); // tags are shown as typed, with the caret
        Assert.False(field.TextComponent.RichText);

        // Each backspace character removes one character, three within a single frame.
        ui.Engine.UI.TypeText("\b\b\b");
        ui.Runner.StepFrame();
        Assert.Equal("小明a", field.Text);
        Assert.Empty(ended);
    }

    [Fact]
    public void Composed_text_shows_after_the_text_until_it_is_committed()
    {
        var (ui, field, _) = Scene();
        field.ActivateInputField();
        ui.Engine.UI.SetComposition("xiao");
        ui.Runner.StepFrame();
        Assert.Equal(string.Empty, field.Text);
        Assert.Equal("xiao|", field.TextComponent!.Text);
        // The composition is cleared and the committed text sent before the same step, so the text
        // is not shown twice.
        ui.Engine.UI.SetComposition(string.Empty);
        ui.Engine.UI.TypeText("小");
        ui.Runner.StepFrame();
        Assert.Equal("小", field.Text);
        Assert.Equal("小|", field.TextComponent.Text);
    }

    [Fact]
    public void Enter_or_a_press_elsewhere_ends_the_edit_once_with_the_text()
    {
        var (ui, field, ended) = Scene();
        ui.Click(0f, 0f);
        ui.Engine.UI.TypeText("Hi");
        ui.Runner.StepFrame();
        ui.Engine.Input.Set(default, [Key.Enter]);
        ui.Runner.StepFrame();
        // Releases Enter so that it is not still held when the field is edited again.
        ui.Engine.Input.Set(default, []);
        Assert.Equal(new[] { "Hi" }, ended);
        Assert.False(field.IsFocused);
        Assert.Equal("Hi", field.TextComponent!.Text);

        ui.Click(0f, 0f);
        ui.Click(500f, 400f); // nothing there: focus goes, the edit ends
        // The second edit changed nothing, yet its end is reported too.
        Assert.Equal(new[] { "Hi", "Hi" }, ended);
        Assert.Null(ui.Engine.UI.Selected);

        field.ActivateInputField();
        field.GameObject.SetActive(false); // a field that goes away mid-edit ends the edit
        // No frame is stepped: deactivation ends the edit at once.
        Assert.Equal(3, ended.Count);
        Assert.False(field.IsFocused);
    }
}
