/*
 * Starts the game with a prepared save and watches whether the review prompt appears on the home
 * screen. Run writes the win count and, if wanted, an earlier answer into storage while the world
 * is being built, so the game finds them as if left by a previous run. The tests then let the calm
 * period pass, press the prompt's buttons and look at the "CanvasMenu" object and its parts.
 */
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Screens.Settings;
using Hushland.Game.Tests.Data;
using Hushland.Game.Tests.Screens.Home;
using Hushland.Platform.Core;
using Hushland.Platform.Storage;
using Hushland.Platform.UI;

namespace Hushland.Game.Tests.Monetisation;

/// <summary>The review prompt: when it asks, and the "isCanShow" key that its answer stores.</summary>
[Collection(GameSingletons.Name)]
public sealed class ReviewPromptTests
{
    /// <summary>A run of the game with a save of <paramref name="wins"/> survivals; <paramref name="isCanShow"/> is stored first unless negative.</summary>
    private static HomeWorld Run(int wins, int isCanShow = -1) => new(e =>
    {
        // A negative value leaves the key unwritten, which is the state of a player who was never
        // asked.
        if (isCanShow >= 0)
        {
            e.Storage.SetInt(SaveKeys.isCanShow, isCanShow);
        }
        var data = new SGameData { name = "P", SurviveLevels = [new LevelObject { level = 1, status = true, survive = wins }] };
        e.Storage.SetString(SaveKeys.GAMEDATA, JsonRecord.Serialize(data));
    });

    private static GameObject? Menu(HomeWorld w) => w.Engine.Find("CanvasMenu");

    /// <summary>
    /// Gives null if the menu is missing, has no such child, or the child is hidden, so callers can
    /// treat all three as "not shown".
    /// </summary>
    private static GameObject? Part(HomeWorld w, string name) => Menu(w)?.Transform.Find(name)?.GameObject is { ActiveInHierarchy: true } g ? g : null;

    private static Button Pressable(HomeWorld w, string name) =>
        Menu(w)!.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name);

    /// <summary>
    /// Two wins are too few and three are enough. With seven, a stored 0 still allows the question
    /// while a stored 1 rules it out.
    /// </summary>
    [Theory]
    [InlineData(2, -1, false)]
    [InlineData(3, -1, true)]
    [InlineData(7, 0, true)]
    [InlineData(7, 1, false)]
    public void It_asks_on_a_quiet_home_screen_after_three_wins_unless_it_was_answered_before(int wins, int isCanShow, bool asks)
    {
        using var w = Run(wins, isCanShow);
        w.Runner.StepSeconds(setMyHaoPing.CalmSeconds + 0.2);
        Assert.Equal(asks, Part(w, "haoPing") is not null);
    }

    [Fact]
    public void It_waits_while_anything_is_open_over_the_home_screen()
    {
        using var w = Run(3);
        w.Click(w.Button(w.Home, "Setting"));
        w.Runner.StepSeconds(5);
        Assert.Null(Menu(w));
        w.Click(w.Button(w.Stack.GetLayer<UISetting>()!, "BtOk"));
        // The calm period is waited out in full after the settings close, since the 5 seconds
        // spent under them must not count.
        w.Runner.StepSeconds(setMyHaoPing.CalmSeconds + 0.2);
        Assert.NotNull(Part(w, "haoPing"));
    }

    /// <summary>
    /// Rating and refusing both store 1; "later" stores 0, so a later run may ask again. Only
    /// rating goes on to the thanks.
    /// </summary>
    [Theory]
    [InlineData("BtRate", 1, "haoPingCallBack")]
    [InlineData("BtNo", 1, null)]
    [InlineData("BtLater", 0, null)]
    public void An_answer_stores_isCanShow_and_a_later_only_puts_it_off(string button, int stored, string? after)
    {
        using var w = Run(3);
        w.Runner.StepSeconds(setMyHaoPing.CalmSeconds + 0.2);
        w.Click(Pressable(w, button));

        Assert.Equal(stored, w.Engine.Storage.GetInt(SaveKeys.isCanShow));
        Assert.Null(Part(w, "haoPing"));
        Assert.Equal(after, (after is null ? null : Part(w, after))?.Name);

        // Never twice in one run.
        w.ReturnHome();
        // This matters most for "later": its stored 0 would allow the question, so something other
        // than the key must hold it back for the rest of the run.
        w.Runner.StepSeconds(5);
        Assert.Null(Part(w, "haoPing"));
    }

    [Fact]
    public void The_thanks_closes_with_its_button_and_a_second_callback_changes_nothing()
    {
        using var w = Run(3);
        w.Runner.StepSeconds(setMyHaoPing.CalmSeconds + 0.2);
        w.Click(Pressable(w, "BtRate"));
        // Pressing BtRate has already led to the thanks, so this is the second callback. One press
        // of BtOk must still remove the whole menu.
        setMyHaoPing.Instance!.haoPingCallBack();
        Assert.NotNull(Part(w, "haoPingCallBack"));
        w.Click(Pressable(w, "BtOk"));
        Assert.Null(Menu(w));
    }
}
