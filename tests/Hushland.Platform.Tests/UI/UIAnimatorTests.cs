/*
 * Tests how a UIAnimator plays a clip when its trigger is set, stepping a headless engine frame by
 * frame so that times are exact. Each test builds its own scene through Scene(), sets a trigger,
 * advances the runner and reads the animated values directly from the transform and group. The
 * Ended callback adds to a list, which shows both whether and how often a clip finished.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;

namespace Hushland.Platform.Tests.UI;

public class UIAnimatorTests
{
    /// <summary>
    /// The returned list is the same one the clip's Ended callback captures, so it fills as the
    /// runner steps.
    /// </summary>
    private static (UIScene Ui, UIAnimator Anim, RectTransform Content, CanvasGroup Group, List<string> Ended) Scene()
    {
        var ui = new UIScene();
        var content = UIBuilder.Panel(ui.Canvas, "Content");
        var group = UIBuilder.Group(content);
        var anim = ui.Canvas.GameObject.AddComponent<UIAnimator>();
        var ended = new List<string>();
        anim.AddClip(new UIClip("Open", 0.5f) { Ended = () => ended.Add("Open") }
            .Scale(content.Transform, 0.5f, 1f, Ease.Linear)
            .Fade(group, 0f, 1f)
            .Move(content, new Vector2(1f, 0f), Vector2.Zero, Ease.Linear, inParentSizes: true));
        return (ui, anim, content, group, ended);
    }

    [Fact]
    public void A_trigger_plays_its_clip_over_time_and_raises_the_end_once()
    {
        var (ui, anim, content, group, ended) = Scene();
        anim.SetTrigger("Open");
        ui.Runner.StepFrame(); // starts at its first pose in the frame it is triggered
        Assert.Equal(0.5f, content.Transform.LocalScale.X, 4);
        Assert.Equal(1920f, content.AnchoredPosition.X, 2); // one canvas width to the right
        // The first frame showed time zero, so 15 more frames at 1/60 s make 0.25 s, half the
        // clip: scale is 0.5 + 0.5 × 0.5 = 0.75.
        ui.Runner.StepFrames(15);
        Assert.Equal(0.75f, content.Transform.LocalScale.X, 3);
        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Empty(ended);
        ui.Runner.StepFrames(15);
        Assert.Equal(new[] { "Open" }, ended);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        Assert.False(anim.IsPlaying);
        // Steps past the end to show that a finished clip does not raise Ended again.
        ui.Runner.StepFrames(10);
        Assert.Single(ended);
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose_and_keeps_the_trigger_for_later()
    {
        var (ui, anim, content, group, ended) = Scene();
        anim.SetTrigger("Open");
        ui.Runner.StepFrames(10);
        anim.Enabled = false;
        var held = group.Alpha;
        // 60 frames last a second, twice the clip's length, so a clip still running would have
        // ended here.
        ui.Runner.StepFrames(60);
        Assert.Equal(held, group.Alpha);
        Assert.Empty(ended);

        anim.SetTrigger("Open"); // waits while disabled, then restarts the clip
        anim.SetTrigger("NoSuchClip");
        ui.Runner.StepFrames(5);
        Assert.True(anim.IsTriggerSet("Open"));
        anim.Enabled = true;
        ui.Runner.StepFrame();
        // Alpha 0 is the clip's first pose, which shows a restart and not a resume from the held
        // value.
        Assert.Equal(0f, group.Alpha);
        Assert.True(anim.IsTriggerSet("NoSuchClip"));
        ui.Runner.StepSeconds(0.6);
        // One entry only: the interrupted first run never raised its end.
        Assert.Equal(new[] { "Open" }, ended);
        Assert.Equal(1f, content.Transform.LocalScale.X);
    }
}
