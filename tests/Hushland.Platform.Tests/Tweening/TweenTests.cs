/*
 * Drives tweens frame by frame on a test engine and checks the values they write to transforms,
 * alpha targets and callbacks. Each test builds its own engine and runner, starts a tween, then
 * steps the runner, so nothing moves between steps. Frames are a sixtieth of a second, and the
 * frame a tween is made in only records its start, which is why frame counts often include one
 * extra.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;

namespace Hushland.Platform.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// The least a fade needs: a component with an alpha, so FadeTo is tested without any UI.
    /// </summary>
    private sealed class Fader : Component, IAlphaTarget
    {
        public float Alpha { get; set; } = 1f;
    }

    [Fact]
    public void A_move_reaches_its_end_after_its_duration_and_calls_completion_once()
    {
        var (engine, runner) = TestEngine.Create();
        var t = engine.CreateObject("Coin").Transform;
        var done = 0;
        t.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => done++);

        runner.StepFrame(); // the frame it was made in only records the start
        runner.StepFrames(30);
        // 30 frames are 0.5 s of a 1 s linear move, so x is 5 of 10.
        Assert.Equal(5f, t.Position.X, 3);
        runner.StepFrames(30);
        Assert.Equal(10f, t.Position.X, 4);
        Assert.Equal(1, done);
        // Further frames show that a finished tween neither calls back again nor stays listed.
        runner.StepFrames(5);
        Assert.Equal(1, done);
        Assert.Equal(0, engine.Tweens.ActiveCount);
    }

    [Fact]
    public void The_start_value_is_read_after_the_delay()
    {
        var (engine, runner) = TestEngine.Create();
        var t = engine.CreateObject("Icon").Transform;
        t.LocalMoveXTo(4f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f);
        runner.StepFrames(10); // the first frame only registers it: 9 frames of the delay have passed
        t.LocalPosition = new Vector3(2, 7, 0); // moved by something else while the tween waits
        // 9 + 36 frames make 0.75 s. Less the 0.5 s delay, 0.25 s of the 0.5 s move has run, so x
        // is midway between 2 and 4. A start read at creation would have given 2.
        runner.StepSeconds(0.6); // 0.75 s in all: a quarter of the way, from where the delay left it
        Assert.Equal(3f, t.LocalPosition.X, 1);
        Assert.Equal(7f, t.LocalPosition.Y); // only the x axis is tweened
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 1.0)]
    [InlineData(LoopType.Yoyo, 2, 0.0)]
    [InlineData(LoopType.Yoyo, 3, 1.0)]
    public void Loops_end_where_their_type_says(LoopType type, int loops, double expectedEnd)
    {
        var (engine, runner) = TestEngine.Create();
        var target = engine.CreateObject("Needle").AddComponent<Fader>();
        target.Alpha = 0;
        target.FadeTo(1f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type);
        runner.StepFrame();
        runner.StepSeconds(0.75); // halfway through the second loop
        Assert.Equal(0.5f, target.Alpha, 1); // forward or backward, the middle is the middle
        // Runs past the end of all loops: for three loops of 0.5 s, 0.75 + 1.5 s is more than the
        // 1.5 s needed. An even yoyo count finishes back at the start value, an odd one at the end
        // value.
        runner.StepSeconds(0.5 * loops);
        Assert.Equal((float)expectedEnd, target.Alpha, 4);
    }

    [Fact]
    public void Infinite_loops_run_until_killed_and_kill_can_complete()
    {
        var (engine, runner) = TestEngine.Create();
        var t = engine.CreateObject("Arrow").Transform;
        var completed = false;
        t.RotateTo(360f, 1f).SetLoops(-1).OnComplete(() => completed = true);
        runner.StepSeconds(10);
        Assert.True(engine.Tweens.IsTweening(t));
        // Killing with complete set jumps to the end value and calls the completion even for an
        // endless tween; the return value counts the tweens killed. The rotation stays 360 and is
        // not wrapped to 0.
        Assert.Equal(1, t.KillTweens(complete: true));
        Assert.True(completed);
        Assert.Equal(360f, t.LocalRotation, 3);
        Assert.False(engine.Tweens.IsTweening(t));
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_game_is_frozen_and_scaled_ones_wait()
    {
        var (engine, runner) = TestEngine.Create();
        var paused = engine.CreateObject("Popup").Transform;
        var world = engine.CreateObject("Boss").Transform;
        paused.ScaleTo(2f, 0.5f).SetUpdate(true);
        world.ScaleTo(2f, 0.5f);
        // A time scale of 0 stops scaled time only; the runner's steps still advance unscaled
        // time, which SetUpdate(true) selects.
        engine.Time.TimeScale = 0;
        runner.StepSeconds(1);
        Assert.Equal(new Vector3(2), paused.LocalScale);
        Assert.Equal(Vector3.One, world.LocalScale);
    }

    [Fact]
    public void A_value_tween_reports_every_frame_and_a_destroyed_target_ends_it_quietly()
    {
        var (engine, runner) = TestEngine.Create();
        var go = engine.CreateObject("Counter");
        var seen = new List<float>();
        engine.Tweens.Value(go.Transform, 0f, 100f, 1f, seen.Add).SetEase(Ease.Linear);
        runner.StepFrames(31);
        Assert.Equal(50f, seen[^1], 1);
        // The reported values never go backwards.
        Assert.True(seen.SequenceEqual(seen.Order()));

        engine.Destroy(go);
        runner.StepFrame(); // destruction lands at the end of this frame, after its tweens ran
        // Counted after the destruction frame, because the tween may still report during it. From
        // here on the count must not grow.
        var last = seen.Count;
        runner.StepFrames(40);
        Assert.Equal(last, seen.Count);
        Assert.Equal(0, engine.Tweens.ActiveCount);
    }
}
