/*
 * Checks how layers animate when they open, close or get covered by another layer. A test shows
 * layers through a StackScene, moves its clock on with StepSeconds, then reads the current clip,
 * the raycaster, the alpha, the position and the open-done flag. Time passes between assertions
 * only through those steps, so the order of steps and checks matters. Waits are built from the
 * LumLayerMotion durations plus a small margin, and so follow those constants if they change.
 */
using System.Numerics;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Tests.LumSdk;

public class LayerAnimationTests
{
    /// <summary>
    /// The clips act on the content object under the layer, so alpha and position are read there
    /// and not from the layer's own object.
    /// </summary>
    private static CanvasGroup Group(LumLayer l) => l.gContentAll!.GetComponent<CanvasGroup>()!;

    private static RectTransform Content(LumLayer l) => l.gContentAll!.GetComponent<RectTransform>()!;

    [Fact]
    public void A_sliding_layer_starts_its_clips_a_fifth_of_a_second_late_and_slides_the_one_below_out_and_back()
    {
        using var s = new StackScene();
        var under = s.Show("Fade");
        // Lets the opening of the lower layer run out first; Reset then empties its call list, so
        // the calls compared after the close come from the covering and uncovering alone.
        s.Runner.StepSeconds(0.5);
        under.Reset();
        var slide = s.Show("Slide");
        Assert.False(slide.graphicRaycaster!.Enabled);
        Assert.False(slide.isLayerAnimOpenDone);
        // The two short steps straddle the 0.2 second delay: at 0.15 no clip has begun, at 0.25
        // both have.
        s.Runner.StepSeconds(0.15);
        Assert.Null(slide.anim!.CurrentClip);
        Assert.Equal("Open", under.anim!.CurrentClip); // its own opening, long over: the slide-out has not begun
        s.Runner.StepSeconds(0.1);
        Assert.Equal("Open", slide.anim.CurrentClip);
        Assert.Equal("Hide", under.anim.CurrentClip);
        // The clips began at about 0.2 and the clock stands at 0.25, so one more slide length ends
        // them with roughly 0.05 to spare.
        s.Runner.StepSeconds(LumLayerMotion.SlideSeconds);
        Assert.True(slide.isLayerAnimOpenDone);
        Assert.True(slide.graphicRaycaster.Enabled);
        Assert.Equal(0f, Content(slide).AnchoredPosition.X, 2);
        Assert.False(under.GameObject.ActiveSelf); // slid out and put away

        slide.Close();
        Assert.True(under.GameObject.ActiveSelf);
        // DisableLayer dates from the moment the slide covered this layer; the other two come from
        // the Close just made, before any time has passed.
        Assert.Equal(new[] { "DisableLayer", "ReloadLayer", "EnableLayer" }, under.Calls);
        s.Runner.StepSeconds(0.25 + LumLayerMotion.SlideSeconds);
        Assert.Equal("ReOpen", under.anim.CurrentClip);
        Assert.True(under.isLayerAnimOpenDone);
        Assert.True(under.graphicRaycaster!.Enabled);
        Assert.Equal(1f, Group(under).Alpha);
        Assert.Equal(new LumLayer[] { slide }, s.Cached("Slide"));
        Assert.Equal(1920f, Content(slide).AnchoredPosition.X, 2); // closed off to the right
    }

    [Fact]
    public void A_fading_layer_opens_and_closes_at_once_but_slides_out_late()
    {
        using var s = new StackScene();
        var fade = s.Show("Fade");
        Assert.False(fade.graphicRaycaster!.Enabled); // off while it opens
        s.Runner.StepFrame();
        Assert.Equal("Open", fade.anim!.CurrentClip);
        s.Runner.StepSeconds(LumLayerMotion.FadeSeconds + 0.05);
        Assert.True(fade.graphicRaycaster.Enabled);
        Assert.True(fade.anim.Enabled); // the animator stays on after the opening

        // The hide is asked for directly, with no covering layer, which shows that the delay
        // belongs to this clip and not to the layer above.
        fade.PlayAnimation(LumLayer.AnimKey.Hide);
        s.Runner.StepSeconds(0.15);
        Assert.Equal("Open", fade.anim.CurrentClip);
        s.Runner.StepSeconds(0.1);
        Assert.Equal("Hide", fade.anim.CurrentClip);
    }

    [Fact]
    public void A_popup_opens_at_once_keeps_its_input_and_is_left_alone_by_a_slide()
    {
        using var s = new StackScene();
        var pop = s.Show("PopLow");
        Assert.True(pop.graphicRaycaster!.Enabled);
        s.Runner.StepFrame();
        Assert.Equal("OpenPopup", pop.anim!.CurrentClip);
        s.Runner.StepSeconds(LumLayerMotion.PopupOpenSeconds + 0.05);
        Assert.True(pop.isLayerAnimOpenDone);
        Assert.False(pop.anim.Enabled);

        s.Show("Slide"); // covering a popup plays nothing on it and counts it as open
        s.Runner.StepSeconds(1);
        Assert.True(pop.GameObject.ActiveSelf);
        Assert.Equal("OpenPopup", pop.anim.CurrentClip);
        Assert.True(pop.isLayerAnimOpenDone);
        Assert.Equal(1f, Group(pop).Alpha);
    }

    [Theory]
    [InlineData(0.3f, 1f)] // opening cut short at alpha 0.3: snapped open at half a second
    [InlineData(1f, 0.7f)] // already at alpha 1: left as it is
    public void A_popup_still_faded_half_a_second_after_opening_is_snapped_open(float alphaWhenCut, float scaleAfter)
    {
        using var s = new StackScene();
        var pop = s.Show("Pop");
        // 0.1 and 0.45 seconds add up to 0.55, just past the half-second check. With the animator
        // off, nothing but that check can change the alpha and scale set by hand here: alpha 0.3
        // brings scale 0.7 back to 1, while alpha 1 leaves it at 0.7.
        s.Runner.StepSeconds(0.1);
        pop.anim!.Enabled = false; // the clip never reaches its end
        Group(pop).Alpha = alphaWhenCut;
        pop.gContentAll!.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        s.Runner.StepSeconds(0.45);
        Assert.Equal(scaleAfter, pop.gContentAll.Transform.LocalScale.X, 4);
        Assert.Equal(1f, Group(pop).Alpha, 4);
    }

    [Theory]
    [InlineData("GameSlideUnder", true)]
    [InlineData("Fade", false)]
    public void A_game_layer_stays_active_when_slid_out(string under, bool activeAfter)
    {
        using var s = new StackScene();
        var layer = s.Show(under);
        s.Runner.StepSeconds(0.5);
        s.Show("Slide");
        s.Runner.StepSeconds(0.25 + LumLayerMotion.FadeSeconds);
        Assert.Equal(activeAfter, layer.GameObject.ActiveSelf);
        // The open-done flag drops in both cases, so an active object alone does not mean that the
        // layer is open.
        Assert.False(layer.isLayerAnimOpenDone);
    }

    [Fact]
    public void A_layer_without_an_animator_is_open_at_once_and_its_hide_plays_nothing()
    {
        using var s = new StackScene();
        var a = s.Show("A");
        // Cleared by hand so that the true read below can only have been set by PlayAnimation.
        a.isLayerAnimOpenDone = false;
        a.PlayAnimation(LumLayer.AnimKey.Hide);
        Assert.True(a.isLayerAnimOpenDone);
        Assert.True(a.graphicRaycaster!.Enabled);
    }
}
