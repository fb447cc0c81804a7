using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Input;

namespace Hushland.Game.Tests.Round;

[Collection("GameSingletons")]
public class PauseTests
{
    private static void Press(RoundWorld w, Key key)
    {
        w.Engine.Input.Set(default, [key]);
        w.Runner.StepFrame();
        w.Engine.Input.Set(default, []);
        w.Runner.StepFrame();
    }

    [Fact]
    public void Escape_pauses_a_live_round_and_resumes_it_and_does_nothing_before_the_round_is_entered()
    {
        using var w = new RoundWorld();
        var pause = w.Engine.FindObjectOfType<RoundPauseControl>()!;
        Press(w, Key.Escape);
        Assert.False(pause.IsPaused); // the start countdown is not a live round

        w.Enter();
        Press(w, Key.Escape);
        Assert.True(pause.IsPaused);
        Assert.False(StaticData.IsPlay);
        var left = w.Gm.currentTime;
        w.Runner.StepSeconds(3);
        Assert.Equal(left, w.Gm.currentTime);

        Press(w, Key.Escape);
        Assert.False(pause.IsPaused);
        Assert.True(StaticData.IsPlay);
    }

    [Fact]
    public void Losing_focus_pauses_and_coming_back_resumes()
    {
        using var w = new RoundWorld();
        w.Enter();
        var pause = w.Engine.FindObjectOfType<RoundPauseControl>()!;
        w.Engine.SetApplicationFocus(false);
        Assert.True(pause.IsPaused);
        w.Engine.SetApplicationFocus(true);
        Assert.False(pause.IsPaused);
        Assert.True(StaticData.IsPlay);
    }
}
