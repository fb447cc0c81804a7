/*
 * Pins down the frame on which coroutines and delayed calls run, stop and fail. Most tests take an
 * engine, a headless runner and a RoutineHost from Setup, start work on the host, step the runner,
 * then compare marks or counters with exact numbers. Those numbers rest on 60 frames a second
 * unless a test changes it, and on a routine running up to its first yield inside StartCoroutine.
 * The exception test uses the lenient engine, because the usual one fails the test when a callback
 * throws.
 */
using Hushland.Platform.Core;
using Hushland.Platform.Timing;

namespace Hushland.Platform.Tests.Timing;

public class SchedulerTests
{
    /// <summary>
    /// No frame has been stepped when this returns, so the frame count is 0 and work started
    /// straight away is timed from there.
    /// </summary>
    private static (Engine Engine, HeadlessRunner Runner, RoutineHost Host) Setup()
    {
        var (engine, runner) = TestEngine.Create();
        var host = engine.CreateObject("Host").AddComponent<RoutineHost>();
        return (engine, runner, host);
    }

    /// <summary>
    /// At 60 frames a second 0.5 s is 30 frames. A wait of 0.01 s is shorter than one frame and
    /// still takes one, and so does a wait of zero.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 60, false)]
    [InlineData(0.5f, 30, false)]
    [InlineData(0.01f, 1, false)]
    [InlineData(0f, 1, false)]
    [InlineData(0.5f, 30, true)]
    [InlineData(0f, 1, true)]
    public void A_wait_completes_on_the_frame_at_which_its_clock_passes_it(float seconds, int framesAfterStart, bool realTime)
    {
        var (engine, runner, host) = Setup();
        // Moves to frame 1, so that the routine starts on a frame other than zero and the sums
        // below must count from its start.
        runner.StepFrame();
        if (realTime)
        {
            engine.Time.TimeScale = 0; // only the real clock can end the wait
        }
        host.StartCoroutine(realTime ? host.WaitReal(seconds) : host.WaitScaled(seconds));
        var end = realTime ? "real" : "end";
        Assert.Equal(1, host.FrameOf("begin")); // runs up to its first yield at once
        // Stops one frame short to prove the wait does not end early. For 0.5 s that is 29 steps,
        // up to frame 30; the next step reaches frame 31, which is 1 + 30.
        runner.StepFrames(framesAfterStart - 1);
        Assert.DoesNotContain(host.Marks, m => m.What == end);
        runner.StepFrame();
        Assert.Equal(1 + framesAfterStart, host.FrameOf(end));
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_but_not_real_ones()
    {
        var (engine, runner, host) = Setup();
        host.StartCoroutine(host.WaitScaled(0.5f));
        host.StartCoroutine(host.WaitReal(0.5f));
        // Set after both waits began, so a wait already under way must obey the change.
        engine.Time.TimeScale = 0;
        runner.StepSeconds(2);
        Assert.Contains(host.Marks, m => m.What == "real");
        Assert.DoesNotContain(host.Marks, m => m.What == "end");
        Assert.Equal(0f, engine.Time.Elapsed);

        engine.Time.TimeScale = 1;
        // The scaled clock has not moved, so the full 0.5 s is still owed; the extra 0.01 s
        // carries the run just past it.
        runner.StepSeconds(0.51);
        Assert.Contains(host.Marks, m => m.What == "end");
    }

    [Fact]
    public void Stopping_by_name_stops_every_routine_of_that_name_on_that_owner_only()
    {
        var (engine, runner, host) = Setup();
        var other = engine.CreateObject("Other").AddComponent<RoutineHost>();
        host.StartCoroutine("Loop", host.Forever("a"));
        host.StartCoroutine("Loop", host.Forever("b"));
        host.StartCoroutine(host.Forever("c"));
        other.StartCoroutine("Loop", other.Forever("d"));
        runner.StepFrame();

        // The result tells whether anything was stopped: one call ends both "a" and "b", so the
        // repeat below finds nothing.
        Assert.True(host.StopCoroutine("Loop"));
        Assert.False(host.StopCoroutine("Loop")); // nothing left by that name: a debug line, no error
        Assert.True(engine.Log.Contains("no routine 'Loop'"));
        // Marks made before the stop stay in the list, so only those added after this count are
        // looked at.
        var before = host.Marks.Count;
        runner.StepFrames(3);
        var after = host.Marks.Skip(before).Select(m => m.What).Distinct().ToList();
        Assert.Equal(["c"], after); // the unnamed one was called "Forever" after its expression
        Assert.True(engine.Scheduler.IsRunning(host, "Forever"));
        Assert.True(engine.Scheduler.IsRunning(other, "Loop"));
    }

    [Theory]
    [InlineData("ends")]
    [InlineData("stopped by name")]
    [InlineData("stopped by its handle")]
    [InlineData("stopped with all of its owner's")]
    public void A_routine_that_ends_or_is_stopped_is_not_running_and_only_its_owners_routines_stop(string how)
    {
        var (engine, runner, host) = Setup();
        var other = engine.CreateObject("Other").AddComponent<RoutineHost>();
        // In the "ends" case the routine marks once here and finishes in the single frame stepped
        // below, which is why the switch has no branch for it.
        var target = host.StartCoroutine("Target", how == "ends" ? host.Steps("t", 1) : host.Forever("t"));
        host.StartCoroutine("Sibling", host.Forever("s"));
        other.StartCoroutine("Target", other.Forever("o"));
        // Target and Sibling on the host, and Target on the other owner.
        Assert.Equal(3, engine.Scheduler.RunningCount);
        Assert.False(engine.Scheduler.IsRunning(other, "Sibling")); // that name, another owner
        Assert.False(engine.Scheduler.IsRunning(host, "Elsewhere")); // that owner, another name
        runner.StepFrame();

        switch (how)
        {
            case "stopped by name":
                host.StopCoroutine("Target");
                break;
            case "stopped by its handle":
                host.StopCoroutine(target);
                host.StopCoroutine(target); // a second stop, and a stop of nothing, do no harm
                host.StopCoroutine((Coroutine?)null);
                break;
            case "stopped with all of its owner's":
                host.StopAllCoroutines();
                break;
        }
        Assert.False(target.IsRunning);
        Assert.False(engine.Scheduler.IsRunning(host, "Target"));
        var marks = host.Marks.Count(m => m.What == "t");
        runner.StepFrames(3);

        Assert.Equal(marks, host.Marks.Count(m => m.What == "t"));
        var siblingRuns = how != "stopped with all of its owner's";
        Assert.Equal(siblingRuns, engine.Scheduler.IsRunning(host, "Sibling"));
        Assert.True(engine.Scheduler.IsRunning(other, "Target"));
        // The host's Sibling and the other owner's Target are left, or only the latter when all of
        // the host's routines were stopped.
        Assert.Equal(siblingRuns ? 2 : 1, engine.Scheduler.RunningCount);
        // One mark at the start, one from the first frame and three from the last three: the other
        // owner's routine missed none.
        Assert.Equal(5, other.Marks.Count(m => m.What == "o"));
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_routines_and_an_inactive_owner_cannot_start_one()
    {
        var (engine, runner, host) = Setup();
        host.StartCoroutine(host.Forever("x"));
        runner.StepFrame();
        host.GameObject.SetActive(false);
        // Checked without stepping a frame, so deactivation must stop the routines at once and not
        // at the next update.
        Assert.Equal(0, engine.Scheduler.RunningCount);

        // A refused start still returns a handle, one that is not running, so callers need no null
        // check.
        var routine = host.StartCoroutine(host.Forever("y"));
        Assert.False(routine.IsRunning);
        Assert.True(engine.Log.Contains("inactive", LogLevel.Warning));
        host.GameObject.SetActive(true);
        // Reactivating must not revive the refused routine, and two frames give it the chance to
        // show itself.
        runner.StepFrames(2);
        Assert.DoesNotContain(host.Marks, m => m.What == "y");
    }

    [Fact]
    public void Nested_routines_conditions_and_end_of_frame_resume_in_order()
    {
        var (_, runner, host) = Setup();
        var flag = false;
        host.StartCoroutine(host.Outer());
        host.StartCoroutine(host.UntilFlag(() => flag));
        // The condition is the inverse of the flag, so this wait and the one above are released by
        // the same change.
        host.StartCoroutine(host.WhileFlag(() => !flag));
        host.StartCoroutine(host.EndOfFrame());
        runner.StepFrame();
        Assert.Equal(1, host.FrameOf("eof"));
        runner.StepFrames(5);
        Assert.Equal(1, host.FrameOf("inner"));
        // Inner and Outer finish in the same frame: going back to the outer routine after a nested
        // one costs no extra frame.
        Assert.Equal(1, host.FrameOf("outer-end"));
        Assert.DoesNotContain(host.Marks, m => m.What is "until" or "while");
        // Six frames have passed by now, so the conditions are next tested, and found met, in
        // frame 7.
        flag = true;
        runner.StepFrame();
        Assert.Equal(7, host.FrameOf("until"));
        Assert.Equal(7, host.FrameOf("while"));
    }

    [Fact]
    public void Delayed_and_repeating_calls_run_on_time_until_cancelled()
    {
        var (engine, runner, host) = Setup();
        var once = new List<long>();
        var repeats = new List<long>();
        // The names of these local functions matter: Invoke is given no name, and the checks below
        // find the calls as "Once" and "Tick".
        void Once() => once.Add(engine.Time.FrameCount);
        void Tick() => repeats.Add(engine.Time.FrameCount);
        host.Invoke(Once, 0.5f);
        host.InvokeRepeating(Tick, 0.25f, 0.25f);
        Assert.True(host.IsInvoking("Once"));
        Assert.True(host.IsInvoking("Tick"));

        runner.StepSeconds(1.0);
        Assert.Equal([30L], once);
        // The first delay of 0.25 s is 15 frames, and each interval adds 15 more.
        Assert.Equal([15L, 30L, 45L, 60L], repeats);
        Assert.False(host.IsInvoking("Once"));

        host.CancelInvoke("Tick");
        // Without a name this asks about all of the host's calls. The single one has already run,
        // so cancelling the repeat leaves none.
        Assert.False(host.IsInvoking());
        runner.StepSeconds(1.0);
        Assert.Equal(4, repeats.Count);
    }

    [Fact]
    public void A_call_made_after_others_ended_takes_nothing_from_them_and_calls_due_together_run_in_the_order_made()
    {
        // The scheduler keeps ended calls to use again: one made later must be wholly the new call.
        var (engine, runner, host) = Setup();
        var other = engine.CreateObject("Other").AddComponent<RoutineHost>();
        var ran = new List<string>();
        host.InvokeRepeating("Tick", () => ran.Add("tick"), 0.1f, 0.1f);
        host.Invoke("Gone", () => ran.Add("gone"), 0.05f);
        // 0.35 s is 21 frames: time for "gone" at 0.05 s and for ticks at 0.1, 0.2 and 0.3 s, but
        // not for the one at 0.4 s.
        runner.StepSeconds(0.35);
        host.CancelInvoke("Tick");
        runner.StepFrame();
        Assert.Equal(["gone", "tick", "tick", "tick"], ran);
        ran.Clear();

        // All three have the same delay and so fall due in one frame, where only the order of
        // creation can decide which runs first.
        other.Invoke("A", () => ran.Add("a"), 0.2f);
        other.Invoke("B", () => ran.Add("b"), 0.2f);
        other.Invoke("C", () => ran.Add("c"), 0.2f);
        host.CancelInvoke(); // the old owner's cancel reaches none of the new calls
        other.CancelInvoke("B");
        Assert.False(host.IsInvoking());
        Assert.True(other.IsInvoking("A"));
        // Five times the delay, so a call that wrongly repeated would be seen more than once.
        runner.StepSeconds(1.0);
        Assert.Equal(["a", "c"], ran); // once each: nothing repeats as the old call did
        Assert.False(other.IsInvoking());
    }

    [Fact]
    public void A_repeating_call_faster_than_the_frames_catches_up_once_per_interval()
    {
        var (_, runner, host) = Setup();
        var calls = 0;
        host.InvokeRepeating("Fill", () => calls++, 0f, 0.01f);
        runner.StepSeconds(1.0);
        // Counting both ends, calls at 0, 0.01 and so on up to 1.00 s make 101. The last falls
        // right on the boundary, where rounding may leave it out.
        Assert.InRange(calls, 100, 101); // 60 frames, but one call for every 10 ms that passed
    }

    [Fact]
    public void A_routine_waits_for_a_routine_it_yields_and_goes_straight_on_past_one_that_has_ended()
    {
        var (_, runner, host) = Setup();
        var inner = host.StartCoroutine(host.WaitScaled(0.5f));
        host.StartCoroutine(host.Await(inner, "after"));
        // The awaited 0.5 s takes 30 frames from the start, so 29 is the last count at which
        // neither routine may have gone on.
        runner.StepFrames(29);
        Assert.DoesNotContain(host.Marks, m => m.What == "after");
        runner.StepFrame();
        Assert.Equal(host.FrameOf("end"), host.FrameOf("after")); // in the frame the awaited one ended

        // The awaited routine is over, so its handle does not suspend the new one, which reaches
        // its mark inside StartCoroutine.
        host.StartCoroutine(host.Await(inner, "at once"));
        Assert.Equal(30, host.FrameOf("at once")); // before this returned, not a frame later
    }

    [Fact]
    public void A_fixed_update_wait_resumes_after_every_physics_step_however_many_a_frame_holds()
    {
        var (engine, runner, host) = Setup();
        runner.FrameSeconds = 0.05; // two or three 0.02 s steps a frame
        var steps = new List<bool>();
        host.StartCoroutine(host.EveryFixedStep(steps.Add));
        runner.StepFrames(10);
        // Ten frames of 0.05 s make 0.5 s, which holds 25 steps of 0.02 s. One resume a frame
        // would give only 10.
        Assert.Equal(25, steps.Count); // 0.5 s of 0.02 s steps, not one a frame
        // Each value is Time.InFixedStep as read on resuming, so the routine must go on inside the
        // physics step and not later in the frame.
        Assert.All(steps, Assert.True);

        engine.Time.TimeScale = 0; // no physics steps, so no resumes
        runner.StepFrames(10);
        Assert.Equal(25, steps.Count);
    }

    [Theory]
    [InlineData("routine")]
    [InlineData("wait condition of routine")]
    [InlineData("delayed call")]
    public void An_exception_in_a_routine_a_wait_condition_or_a_delayed_call_is_logged_and_the_rest_goes_on(string where)
    {
        var (engine, runner) = TestEngine.CreateLenient();
        var host = engine.CreateObject("Host").AddComponent<RoutineHost>();
        var badCalls = 0;
        // The `where` text does double duty: it picks the kind of failure here and is the start of
        // the log message expected below. Delayed calls have no Coroutine handle, hence the null.
        Coroutine? bad = where switch
        {
            "routine" => host.StartCoroutine("Bad", host.ThrowAfterAFrame()),
            "wait condition of routine" => host.StartCoroutine("Bad", host.UntilFlag(() => throw new InvalidOperationException("boom"))),
            _ => null,
        };
        if (bad is null)
        {
            host.InvokeRepeating("Bad", () =>
            {
                badCalls++;
                throw new InvalidOperationException("boom");
            }, 0.1f, 0.1f);
        }
        host.StartCoroutine("Good", host.Forever("good"));
        var goodCalls = 0;
        host.InvokeRepeating("Good", () => goodCalls++, 0.1f, 0.1f);

        runner.StepFrame();
        // When `bad` is null the pattern is false, so this check bears only on the two routine
        // cases.
        Assert.False(bad is { IsRunning: true }, "a routine stops in the frame it threw");
        runner.StepSeconds(0.5);

        Assert.True(engine.Log.Contains($"{where} {host}.Bad: InvalidOperationException: boom", LogLevel.Error));
        // One mark at the start, one from the single frame and 30 from the half second make 32, so
        // the exception cost the good routine no frame.
        Assert.Equal(32, host.Marks.Count(m => m.What == "good")); // once at the start, then every frame
        // The 31 frames pass the due times 0.1, 0.2, 0.3, 0.4 and 0.5 s.
        Assert.Equal(5, goodCalls);
        if (bad is not null)
        {
            Assert.False(bad.IsRunning);
            Assert.DoesNotContain(host.Marks, m => m.What == "until");
        }
        else
        {
            Assert.Equal(5, badCalls); // a repeating call that throws keeps its rhythm
        }
    }

    [Fact]
    public void Cancelling_a_named_call_leaves_the_owners_other_calls_and_other_owners_calls_of_that_name()
    {
        var (engine, runner, host) = Setup();
        var other = engine.CreateObject("Other").AddComponent<RoutineHost>();
        int hostTick = 0, hostTock = 0, otherTick = 0;
        host.InvokeRepeating("Tick", () => hostTick++, 0.1f, 0.1f);
        host.InvokeRepeating("Tock", () => hostTock++, 0.1f, 0.1f);
        other.InvokeRepeating("Tick", () => otherTick++, 0.1f, 0.1f);

        host.CancelInvoke("Tick");
        Assert.False(host.IsInvoking("Tick"));
        Assert.True(host.IsInvoking("Tock"));
        Assert.True(other.IsInvoking("Tick"));
        runner.StepSeconds(0.5);
        // Half a second holds five intervals of 0.1 s. The cancelled call stays at zero because it
        // was dropped before its first run.
        Assert.Equal((0, 5, 5), (hostTick, hostTock, otherTick));

        // With no name all of the host's calls go, so only the other owner's counter climbs, from
        // 5 to 10.
        host.CancelInvoke();
        runner.StepSeconds(0.5);
        Assert.Equal((0, 5, 10), (hostTick, hostTock, otherTick));
    }

    [Fact]
    public void A_repeating_call_far_behind_catches_up_at_most_a_thousand_runs_a_frame()
    {
        var (_, runner, host) = Setup();
        var calls = 0;
        // A frame lasts about 16,667 microseconds and the interval is one microsecond.
        host.InvokeRepeating("Flood", () => calls++, 0f, 1e-6f); // over sixteen thousand owed each frame
        runner.StepFrame();
        Assert.Equal(1000, calls);
        runner.StepFrame();
        // The limit applies to each frame anew: the second adds another thousand, neither stopping
        // the call nor running the whole backlog.
        Assert.Equal(2000, calls);
    }

    [Fact]
    public void Delayed_calls_survive_deactivation_but_not_destruction()
    {
        var (_, runner, host) = Setup();
        var calls = 0;
        host.InvokeRepeating("Count", () => calls++, 0.1f, 0.1f);
        // Deactivation ends coroutines but must leave delayed calls running, so the ticks at 0.1,
        // 0.2 and 0.3 s are still counted.
        host.GameObject.SetActive(false);
        runner.StepSeconds(0.35);
        Assert.Equal(3, calls);
        // Destroying the object ends the calls for good: the next half second would otherwise have
        // added about five more.
        host.Destroy(host.GameObject);
        runner.StepSeconds(0.5);
        Assert.Equal(3, calls);
    }

    /// <summary>
    /// The name is what stands before the opening parenthesis, without a leading "this." and
    /// without surrounding spaces; text with no parentheses is kept whole. Routines started without
    /// a name are stopped and looked up by this result, as "Forever" is in the test of stopping by
    /// name.
    /// </summary>
    [Theory]
    [InlineData("SessionGame()", "SessionGame")]
    [InlineData("this.TravelPoint(path, 2)", "TravelPoint")]
    [InlineData("OnClose", "OnClose")]
    [InlineData("  move_noise ( ) ", "move_noise")]
    public void Routine_names_come_from_the_call_expression(string expression, string name) =>
        Assert.Equal(name, Scheduler.NameFromExpression(expression));
}
