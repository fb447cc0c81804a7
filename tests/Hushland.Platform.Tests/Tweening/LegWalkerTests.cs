using System.Collections;
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;
using Hushland.Platform.Tweening;

namespace Hushland.Platform.Tests.Tweening;

public class LegWalkerTests
{
    /// <summary>Walks a route leg by leg, either through a walker or with a fresh move and wait per leg.</summary>
    private sealed class Walker : Behaviour
    {
        public LegWalker? Legs { get; set; }

        public IEnumerator Walk(Vector2[] route)
        {
            foreach (var p in route)
            {
                var to = new Vector3(p, 0);
                var seconds = Vector2.Distance(new Vector2(Transform.Position.X, Transform.Position.Y), p) / 4f;
                if (Legs is not null)
                {
                    yield return Legs.Walk(to, seconds);
                }
                else
                {
                    Transform.MoveTo(to, seconds);
                    yield return new WaitForSeconds(seconds);
                }
            }
        }
    }

    private static readonly Vector2[] Route = [new(3, 0), new(3, 2.5f), new(3, 2.5f), new(-1.3f, 4), new(0.2f, 0.1f), new(7, -2), new(7.01f, -2)];

    [Fact]
    public void Legs_walked_with_kept_tweens_move_exactly_as_fresh_moves_and_waits()
    {
        // Cut short now and then, as a fright cuts a friend's walk: the walk stopped and its leg killed, a new
        // walk started in the same frame (the killed tween is still listed then and must not be reused).
        var (fresh, freshRunner) = TestEngine.Create();
        var (kept, keptRunner) = TestEngine.Create();
        var a = fresh.CreateObject("Fresh").AddComponent<Walker>();
        var b = kept.CreateObject("Kept").AddComponent<Walker>();
        b.Legs = new LegWalker(b.Transform);

        for (var frame = 0; frame < 900; frame++)
        {
            if (frame is 0 or 130 or 131 or 400)
            {
                foreach (var w in new[] { a, b })
                {
                    w.StopCoroutine("Walk");
                    w.Engine.Tweens.Kill(w.Transform);
                    w.StartCoroutine(w.Walk(Route));
                }
            }
            freshRunner.StepFrame();
            keptRunner.StepFrame();
            Assert.Equal(a.Transform.Position, b.Transform.Position);
        }
        Assert.Equal(new Vector3(Route[^1], 0), b.Transform.Position);
        // Each leg starts while the last one's tween makes its final step: two tweens take turns, and
        // a walk cut short in the frame a leg was killed takes one more.
        Assert.InRange(b.Legs.TweensMade, 2, 3);
    }

    [Fact]
    public void A_tween_started_again_keeps_nothing_of_its_last_run()
    {
        var (used, usedRunner) = TestEngine.Create();
        var (fresh, freshRunner) = TestEngine.Create();
        var a = used.CreateObject("Used").Transform;
        var b = fresh.CreateObject("Fresh").Transform;
        var completions = 0;
        var body = new TransformTween(a, TransformTween.Property.Position, new Vector3(10, 0, 0));
        var tween = used.Tweens.Start(a, 1f, body).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(2, LoopType.Yoyo).SetUpdate(true).OnComplete(() => completions++);
        usedRunner.StepSeconds(3);
        Assert.Equal(1, completions);
        // Half speed shows a tween still on real time; the end shows one still looping or delayed.
        used.Time.TimeScale = fresh.Time.TimeScale = 0.5f;
        // Moved since, so a start value kept from the last run would show.
        a.Position = b.Position = new Vector3(5, 1, 0);

        body.To = new Vector3(-4, 2, 0);
        used.Tweens.Restart(tween, 0.8f);
        b.MoveTo(new Vector3(-4, 2, 0), 0.8f);
        for (var frame = 0; frame < 120; frame++)
        {
            usedRunner.StepFrame();
            freshRunner.StepFrame();
            Assert.Equal(b.Position, a.Position);
        }
        Assert.Equal(new Vector3(-4, 2, 0), a.Position);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, completions); // the last run's completion is not called again
        Assert.Equal(0, used.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_killed_in_this_frame_is_still_listed_and_cannot_start_again()
    {
        var (engine, runner) = TestEngine.Create();
        var t = engine.CreateObject("Box").Transform;
        var tween = engine.Tweens.Start(t, 1f, new TransformTween(t, TransformTween.Property.Position, Vector3.One));
        runner.StepFrame();
        tween.Kill();
        Assert.Throws<InvalidOperationException>(() => engine.Tweens.Restart(tween, 1f));
        runner.StepFrame(); // the frame's tweens have run: it has left the list
        engine.Tweens.Restart(tween, 1f);
        Assert.True(engine.Tweens.IsTweening(t));
    }
}
