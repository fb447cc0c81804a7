/*
 * Checks that the result screens can be built ahead of use without a trace for the player. `Build`
 * puts them, switched off, under a holder canvas that exists for a single frame. The test reads
 * the texts and flags before that frame, then steps it and looks for leftovers.
 */
using Hushland.Game.Screens.Round;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Tests.Screens.Round;

[Collection("GameSingletons")]
public class UnseenResultScreensTests
{
    [Fact]
    public void The_result_screens_are_built_switched_off_with_their_texts_for_one_frame_and_nothing_in_them_wakes()
    {
        using var w = new ScreensWorld();
        var sounds = w.Sounds.Count;
        UnseenResultScreens.Build(w.Engine, 1.5f);

        var holder = w.Engine.Find("Unseen result screens");
        Assert.NotNull(holder);
        Assert.Equal(1.5f, holder.GetComponent<Canvas>()!.ScaleFactor);
        // The screens are off, so the search finds their labels only with inactive objects
        // included.
        var texts = holder.GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Text).ToList();
        Assert.Contains(texts, t => t.Contains("你活下来了", StringComparison.Ordinal)); // the win
        Assert.Contains(texts, t => t.Contains("赞助时间", StringComparison.Ordinal)); // a sponsored break
        // Only the holder's canvas is up; every screen under it is off.
        var shelf = holder.Transform.GetChild(0).GameObject;
        // Looks below the holder's first child because the holder's own canvas is active.
        Assert.All(shelf.GetComponentsInChildren<Behaviour>(includeInactive: true), b => Assert.False(b.IsActiveAndEnabled));

        w.Runner.StepFrame();
        Assert.Null(w.Engine.Find("Unseen result screens"));
        Assert.Equal(sounds, w.Sounds.Count); // no screen opened, none played its sound
        Assert.DoesNotContain(w.Engine.FindObjectsOfType<LumLayer>(includeInactive: true), l => l is UIYouSuvived);
    }
}
