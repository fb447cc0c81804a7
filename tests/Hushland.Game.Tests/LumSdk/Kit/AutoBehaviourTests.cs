/*
 * Runs small self-acting components inside a KitWorld: timed hiding and pressing, looping tweens,
 * a root kept across scenes, safe area offsets, and followers of size, order and place. Components
 * that read their settings when enabled are added to an inactive object, configured, and only then
 * switched on. Time moves only when the Runner is stepped, so each assertion belongs to a known
 * moment. LumDonotDestroy and LumSafeArea hold static state, which their tests clear before they
 * end.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;
using LumSdk;
using LumSdk.Support;
using LumSdk.UI;

namespace Hushland.Game.Tests.LumSdk.Kit;

public class AutoBehaviourTests
{
    [Fact]
    public void Auto_hide_is_fully_shown_after_its_fade_in_and_gone_about_two_and_a_half_seconds_after_it_was_enabled()
    {
        using var w = new KitWorld();
        var toast = UIBuilder.Node(w.Canvas, "Toast");
        // Kept inactive until the fields are set, since enabling starts the fade with the values
        // present at that moment.
        toast.GameObject.SetActive(false);
        var group = UIBuilder.Group(toast);
        var hide = toast.GameObject.AddComponent<LumAutoHide>();
        (hide.time, hide.timeShow, hide.timeHide, hide.canvasGroup) = (2f, 0.5f, 0.5f, group);
        toast.GameObject.SetActive(true);
        w.Runner.StepSeconds(0.25);
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        w.Runner.StepSeconds(0.3);
        Assert.Equal(1f, group.Alpha);
        w.Runner.StepSeconds(1.7); // 2.25 s
        Assert.True(toast.GameObject.ActiveSelf);
        // At 0.25 + 0.3 + 1.7 = 2.25 s the fade out is halfway, which mirrors the check at 0.25 s.
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        w.Runner.StepSeconds(0.35); // 2.6 s
        Assert.False(toast.GameObject.ActiveSelf);
    }

    [Fact]
    public void Auto_hide_object_goes_only_when_its_text_matches_exactly()
    {
        using var w = new KitWorld();
        var label = UIBuilder.Label(w.Canvas, "Badge", "0", 20f, Color.White);
        var badge = UIBuilder.Node(w.Canvas, "BadgeBack");
        badge.GameObject.SetActive(false);
        var rule = badge.GameObject.AddComponent<LumAutoHideObject>();
        (rule.txtTarget, rule.strCompare) = (label, "0");
        badge.GameObject.SetActive(true);
        w.Runner.StepFrame();
        Assert.False(badge.GameObject.ActiveSelf);
        // The trailing space is enough to break the match: the text is compared without trimming.
        label.Text = "0 ";
        // The rule switched its own object off, so it must be switched on again to be tested with
        // the new text.
        badge.GameObject.SetActive(true);
        w.Runner.StepFrame();
        Assert.True(badge.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_timed_action_presses_its_button_after_its_countdown_and_never_when_disabled_first()
    {
        using var w = new KitWorld();
        var button = UIBuilder.Button(w.Canvas, "Skip", "跳过", 20f, Color.White, Color.Black);
        var presses = new List<string>();
        button.OnClick.AddListener(() => presses.Add("click"));
        var holder = UIBuilder.Node(w.Canvas, "Auto");
        holder.GameObject.SetActive(false);
        var auto = holder.GameObject.AddComponent<LumAutoAction>();
        (auto.countdown, auto.autoHide, auto.btAction) = (3f, true, button);
        auto.actionCallback.AddListener(() => presses.Add("callback"));
        var count = UIBuilder.Label(holder, "Count", string.Empty, 20f, Color.White);
        auto.lumCountDown = count.GameObject.AddComponent<LumCountDownLite>();
        auto.lumCountDown.txtCountDown = count;

        holder.GameObject.SetActive(true);
        // The countdown text is written on enabling, before any frame runs, and padded to two
        // digits.
        Assert.Equal("03", count.Text);
        w.Runner.StepSeconds(2.5);
        // Stopped with half a second left; the two seconds that follow would take it well past its
        // end if it were still counting.
        holder.GameObject.SetActive(false);
        w.Runner.StepSeconds(2);
        Assert.Empty(presses);

        holder.GameObject.SetActive(true);
        w.Runner.StepSeconds(3.1);
        // The button's click comes before the component's own callback, and each is raised once.
        Assert.Equal(["click", "callback"], presses);
        // autoHide switches the holder off once the action has run.
        Assert.False(holder.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_loops_pulse_move_and_turn_from_where_they_started_and_stop_when_switched_off()
    {
        using var w = new KitWorld();
        var glint = UIBuilder.Node(w.Canvas, "Glint");
        glint.GameObject.SetActive(false);
        // Set before the pulse is enabled, because this scale is the start the loop returns to.
        glint.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var pulse = glint.GameObject.AddComponent<LumAutoScale>();
        (pulse.time, pulse.vTarget, pulse.loopType, pulse.easeType) = (1f, new Vector3(1f, 1f, 1f), LoopType.Yoyo, Ease.Linear);
        var turn = glint.GameObject.AddComponent<LumAutoRotate>();
        turn.velocity = new Vector3(0f, 0f, 90f);
        glint.GameObject.SetActive(true);
        w.Runner.StepSeconds(1.02); // a tween starts counting on the frame after it is made
        // Compared to one decimal, which absorbs the frame or so by which the tween lags behind
        // the clock.
        Assert.Equal(1f, glint.Transform.LocalScale.X, 1);
        Assert.InRange(glint.Transform.LocalRotation, 88f, 95f); // 90° a second
        w.Runner.StepSeconds(1.0);
        Assert.Equal(0.5f, glint.Transform.LocalScale.X, 1); // back again: a loop, not a single tween
        turn.StopRotate();
        var angle = glint.Transform.LocalRotation;
        w.Runner.StepSeconds(0.5);
        Assert.Equal(angle, glint.Transform.LocalRotation);
        turn.Reload();
        // Reload puts the angle back to 0, whereas StopRotate left it where it was.
        Assert.Equal(0f, glint.Transform.LocalRotation);

        glint.GameObject.SetActive(false);
        glint.GameObject.SetActive(true); // enabled again: starts over from the remembered scale
        // No frame has run since the object was enabled, so the exact 0.5 comes from the reset
        // itself and not from the tween.
        Assert.Equal(0.5f, glint.Transform.LocalScale.X);

        var mover = UIBuilder.Node(w.Canvas, "Arrow");
        mover.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        mover.GameObject.SetActive(false);
        var move = mover.GameObject.AddComponent<LumAutoMove>();
        (move.time, move.vTarget, move.easeType) = (0.5f, new Vector3(10f, 40f, 0f), Ease.Linear);
        mover.GameObject.SetActive(true);
        w.Runner.StepSeconds(0.5);
        // 40 units in 0.5 s is 80 a second, so the lower bound of 36 allows a lag of 0.05 s.
        Assert.InRange(mover.Transform.LocalPosition.Y, 36f, 40f); // at the far end, give or take the first frame
        mover.GameObject.SetActive(false);
        var parked = mover.Transform.LocalPosition;
        w.Runner.StepSeconds(0.3);
        // Exact equality: the move tween must not touch the position while its object is inactive.
        Assert.Equal(parked, mover.Transform.LocalPosition);
    }

    [Fact]
    public void A_second_kept_root_destroys_itself_and_the_first_stays_across_a_scene_load()
    {
        using var w = new KitWorld();
        // The next scene brings a second kept root of its own, which puts two of them in the
        // engine after the load.
        w.Engine.Scenes.Register("Next", s => s.CreateObject("Again").AddComponent<LumDonotDestroy>());
        var first = w.Engine.CreateObject("Root").AddComponent<LumDonotDestroy>();
        w.Runner.StepFrame();
        w.Engine.Scenes.LoadScene("Next");
        w.Runner.StepFrames(2);
        Assert.Same(first, LumDonotDestroy.Instance);
        Assert.False(first.IsDestroyed);
        // The newcomer gives way, so references to the first root stay valid after a scene change.
        Assert.Null(w.Engine.Find("Again"));
        Assert.Same(first, LumDonotDestroy.Find(w.Engine));
        // Also clears the static Instance, which would otherwise still point into this world when
        // another test runs.
        first.DestroyAll();
        w.Runner.StepFrame();
        Assert.Null(LumDonotDestroy.Instance);
    }

    [Fact]
    public void The_safe_area_offset_applies_only_when_asked_for_and_not_zero()
    {
        using var w = new KitWorld();
        var area = UIBuilder.Node(w.Canvas, "Safe").GameObject.AddComponent<SafeArea>();
        var other = UIBuilder.Node(w.Canvas, "Safe2").GameObject.AddComponent<SafeArea>();
        // The offset is static, so the test first brings it to a known state before it registers
        // its areas.
        LumSafeArea.DisableOffset();
        LumSafeArea.AddArea(area);
        LumSafeArea.AddArea(other);
        try
        {
            var full = area.GetComponent<RectTransform>()!.Size;
            // The second argument says whether to apply at once. With false the value is only
            // stored, and EnableOffset applies it.
            LumSafeArea.SetOffset(Vector2.Zero, false);
            LumSafeArea.EnableOffset();
            // Enabling a zero offset leaves the size as it was.
            Assert.Equal((Vector2.Zero, full), (LumSafeArea.offset, area.GetComponent<RectTransform>()!.Size));
            LumSafeArea.SetOffset(new Vector2(0f, 50f), false);
            Assert.Equal(Vector2.Zero, area.ExtraOffset); // asked for, not yet applied
            LumSafeArea.EnableOffset();
            Assert.Equal((new Vector2(0f, 50f), new Vector2(0f, 50f)), (area.ExtraOffset, other.ExtraOffset));
            // A vertical offset of 50 is taken from the height once, while the horizontal 20
            // further down is taken from both sides and costs 40.
            Assert.Equal(full.Y - 50f, area.GetComponent<RectTransform>()!.Size.Y, 3);
            LumSafeArea.DisableOffset();
            Assert.Equal(full, area.GetComponent<RectTransform>()!.Size);
            // With true the offset takes effect without EnableOffset, even straight after
            // DisableOffset.
            LumSafeArea.SetOffset(new Vector2(20f, 0f), true);
            Assert.Equal(full.X - 40f, other.GetComponent<RectTransform>()!.Size.X, 3);
        }
        finally
        {
            // The registered areas are static too and would outlive this world, so they are
            // removed even when an assertion fails.
            LumSafeArea.RemoveArea(area);
            LumSafeArea.RemoveArea(other);
            LumSafeArea.SetOffset(Vector2.Zero, true);
        }
    }

    [Fact]
    public void Followers_take_sizes_orders_and_places()
    {
        using var w = new KitWorld();
        var target = UIBuilder.Node(w.Canvas, "Target").Place(0f, 0f, 300f, 80f);
        var follower = UIBuilder.Node(w.Canvas, "Follower").Place(0f, 0f, 10f, 10f);
        follower.GameObject.SetActive(false);
        var size = follower.GameObject.AddComponent<LumSizeFollow>();
        (size.rectTarget, size.followWidth, size.followHeight, size.offsetWidth) = (target, true, false, 20f);
        follower.GameObject.SetActive(true);
        w.Runner.StepFrame();
        Assert.Equal(new Vector2(320f, 10f), follower.Size);
        target.SizeDelta = new Vector2(500f, 80f);
        // Applies the target's new width at once, without waiting for a frame: 500 + 20 = 520.
        size.Change();
        Assert.Equal(520f, follower.Size.X);

        var a = UIBuilder.Node(w.Canvas, "A");
        var pinned = UIBuilder.Node(w.Canvas, "Pinned");
        pinned.GameObject.AddComponent<LumAlwayChildOrder>().order = 0;
        w.Runner.StepFrame();
        Assert.Equal(0, pinned.Transform.GetSiblingIndex());
        // Pushes the pinned node to second place; its component has to take index 0 back on the
        // next frame.
        a.Transform.SetAsFirstSibling();
        w.Runner.StepFrame();
        Assert.Equal(0, pinned.Transform.GetSiblingIndex());

        var under = UIBuilder.AddCanvas(w.Engine.CreateObject("Under"), 40);
        var over = w.Engine.CreateObject("Over");
        over.SetActive(false);
        var overCanvas = UIBuilder.AddCanvas(over);
        var order = over.AddComponent<LumFollowOrder>();
        (order.followCanvas, order.orderAdd) = (under, 5);
        over.SetActive(true);
        // 40 + 5, set during enabling, as no frame has been stepped.
        Assert.Equal(45, overCanvas.SortingOrder);

        var on = new List<string>();
        var watched = UIBuilder.Node(w.Canvas, "Watched");
        var calls = watched.GameObject.AddComponent<LumAutoEnableOrDisableCallback>();
        // The node was already active when the component was added, so that first enabling passes
        // before anyone listens and the record begins with "off".
        calls.OnEnableCallback.AddListener(() => on.Add("on"));
        calls.OnDisableCallback.AddListener(() => on.Add("off"));
        watched.GameObject.SetActive(false);
        watched.GameObject.SetActive(true);
        Assert.Equal(["off", "on"], on);
    }
}
