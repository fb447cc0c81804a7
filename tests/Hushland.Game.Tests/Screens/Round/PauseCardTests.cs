/*
 * Checks the pause card of a running round by pressing Escape and calling its control, over a
 * ScreensWorld with the real screens. The tests cover a pause during the start countdown, the
 * yes-or-no question before a restart or a return home, and the card's place on the screen. Press
 * supplies the key input frame by frame, and Pause finds the control that the assertions read. The
 * world has to exist before either helper is called, and its timings count from the end of its
 * constructor.
 */
using Hushland.Game.Scenes;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Input;
using Hushland.Platform.UI;

namespace Hushland.Game.Tests.Screens.Round;

/// <summary>
/// StaticData is static state shared by the whole test process; xUnit runs the classes of one
/// collection one after another, so two rounds do not overwrite it at the same time.
/// </summary>
[Collection("GameSingletons")]
public class PauseCardTests
{
    /// <summary>
    /// Holds the key for one frame and releases it for the next, so a second press of the same key
    /// starts from a released state. A call therefore costs two frames of game time.
    /// </summary>
    private static void Press(ScreensWorld w, Key key)
    {
        w.Engine.Input.Set(default, [key]);
        w.Runner.StepFrame();
        w.Engine.Input.Set(default, []);
        w.Runner.StepFrame();
    }

    /// <summary>
    /// Searches the scene afresh on every call, because a restart replaces the control and a kept
    /// reference would point at the old round.
    /// </summary>
    private static RoundPauseControl Pause(ScreensWorld w) => w.Engine.FindObjectOfType<RoundPauseControl>()!;

    [Fact]
    public void Escape_during_the_start_countdown_holds_the_countdown_and_the_booster_offer_until_the_resume()
    {
        using var w = new ScreensWorld();
        w.Runner.StepSeconds(2.5);
        Press(w, Key.Escape);
        Assert.True(Pause(w).IsPaused);
        var text = w.Hud.textStartUI!.Text;
        w.Runner.StepSeconds(20); // twice the countdown and the booster's own ten seconds
        Assert.Equal(text, w.Hud.textStartUI.Text);
        Assert.False(StaticData.ISREADY);
        Assert.NotNull(w.Stack.GetLayer<UIBooster>());
        Assert.False(w.Hud.gameTimeObj!.ActiveSelf);

        Press(w, Key.Escape);
        Assert.False(Pause(w).IsPaused);
        Assert.True(StaticData.IsPlay);
        Assert.False(w.Hud.gameTimeObj.ActiveSelf); // the round's countdown is not started by the resume
        w.Runner.StepSeconds(7.3); // the rest of the ten seconds, less the two frames of the key presses
        Assert.False(StaticData.ISREADY);
        // Unpaused time is now 2.5 + 7.3 + 1.4 = 11.2 seconds, just over the 11.1 that Enter steps
        // to get into the round; the 20 paused seconds added nothing.
        w.Runner.StepSeconds(1.4);
        Assert.True(StaticData.ISREADY);
        Assert.True(w.Hud.gameTimeObj.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Restart_and_home_ask_first_and_a_no_goes_back_to_the_paused_card(bool restart)
    {
        using var w = new ScreensWorld();
        w.Enter();
        Press(w, Key.Escape);
        var pause = Pause(w);
        if (restart)
        {
            pause.AskRestart();
        }
        else
        {
            pause.AskHome();
        }
        Assert.True(pause.IsConfirming);
        Press(w, Key.Escape); // Esc answers no
        Assert.False(pause.IsConfirming);
        Assert.True(pause.IsPaused);
        Assert.Equal("Level_1", w.Engine.Scenes.ActiveScene.Name);

        if (restart)
        {
            pause.AskRestart();
        }
        else
        {
            pause.AskHome();
        }
        pause.Confirm();
        w.Runner.StepFrames(3);
        Assert.Equal(restart ? "Level_1" : LoadScene.HomeScene, w.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(1f, w.Engine.Time.TimeScale); // nothing is left frozen
        if (restart)
        {
            Assert.NotSame(pause, Pause(w)); // a fresh round
            Assert.False(Pause(w).IsPaused);
        }
        Assert.Equal(0, w.Data.FindLevel(1)!.die); // a round thrown away is no loss
    }

    [Fact]
    public void The_pause_card_stands_clear_of_the_character_in_the_middle_of_the_screen()
    {
        using var w = new ScreensWorld();
        w.Enter();
        Press(w, Key.Escape);
        var card = Pause(w).GameObject.GetComponentsInChildren<RectTransform>().First(r => r.GameObject.Name == "Card");
        // Canvas bounds are converted to screen coordinates so that they can be compared with
        // ScreenSize. On a 1920 × 1080 screen, for example, the card would have to start right of
        // 960 + 86.4 = 1046.4.
        var rect = card.RootCanvas!.ToScreenRect(card.GetCanvasBounds());
        var screen = w.Engine.UI.ScreenSize;
        // The character is drawn about a tenth of the screen's height across round the middle.
        Assert.True(rect.X > screen.X / 2f + screen.Y * 0.08f, $"the card starts at x {rect.X} on a screen {screen.X} wide");
        Assert.True(rect.X + rect.Width <= screen.X, "the card runs off the screen");
    }
}
