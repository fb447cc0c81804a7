using Hushland.Platform.Core;
using Hushland.Platform.Timing;

namespace Hushland.Platform.Tests.Timing;

public class SchedulerTests
{
    private static (Engine Engine, HeadlessRunner Runner, RoutineHost Host) Setup()
    {
        var (engine, runner) = TestEngine.Create();
        var host = engine.CreateObject("Host").AddComponent<RoutineHost>();
        return (engine, runner, host);
    }

    [Theory]
    [InlineData(1.0f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.01f, 1)]
    [InlineData(0f, 1)]
    public void A_scaled_wait_completes_on_the_frame_at_which_time_passes_it(float seconds, int framesAfterStart)
    {
        var (_, runner, host) = Setup();
        runner.StepFrame();
        host.StartCoroutine(host.WaitScaled(seconds));
        Assert.Equal(1, host.FrameOf("begin")); // runs up to its first yield at once
        runner.StepFrames(framesAfterStart - 1);
        Assert.DoesNotContain(host.Marks, m => m.What == "end");
        runner.StepFrame();
        Assert.Equal(1 + framesAfterStart, host.FrameOf("end"));
    }

    [Fact]
    public void Time_scale_zero_freezes_scaled_waits_but_not_real_ones()
    {
        var (engine, runner, host) = Setup();
        host.StartCoroutine(host.WaitScaled(0.5f));
        host.StartCoroutine(host.WaitReal(0.5f));
        engine.Time.TimeScale = 0;
        runner.StepSeconds(2);
        Assert.Contains(host.Marks, m => m.What == "real");
        Assert.DoesNotContain(host.Marks, m => m.What == "end");
        Assert.Equal(0f, engine.Time.Elapsed);

        engine.Time.TimeScale = 1;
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

        Assert.True(host.StopCoroutine("Loop"));
        Assert.False(host.StopCoroutine("Loop")); // nothing left by that name: a debug line, no error
        Assert.True(engine.Log.Contains("no routine 'Loop'"));
        var before = host.Marks.Count;
        runner.StepFrames(3);
        var after = host.Marks.Skip(before).Select(m => m.What).Distinct().ToList();
        Assert.Equal(["c"], after); // the unnamed one was called "Forever" after its expression
        Assert.True(engine.Scheduler.IsRunning(host, "Forever"));
        Assert.True(engine.Scheduler.IsRunning(other, "Loop"));
    }

    [Fact]
    public void Deactivating_the_owner_stops_its_routines_and_an_inactive_owner_cannot_start_one()
    {
        var (engine, runner, host) = Setup();
        host.StartCoroutine(host.Forever("x"));
        runner.StepFrame();
        host.GameObject.SetActive(false);
        Assert.Equal(0, engine.Scheduler.RunningCount);

        var routine = host.StartCoroutine(host.Forever("y"));
        Assert.False(routine.IsRunning);
        Assert.True(engine.Log.Contains("inactive", LogLevel.Warning));
        host.GameObject.SetActive(true);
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
        host.StartCoroutine(host.EndOfFrame());
        runner.StepFrame();
        Assert.Equal(1, host.FrameOf("eof"));
        runner.StepFrames(5);
        Assert.Equal(1, host.FrameOf("inner"));
        Assert.Equal(1, host.FrameOf("outer-end"));
        Assert.DoesNotContain(host.Marks, m => m.What == "until");
        flag = true;
        runner.StepFrame();
        Assert.Equal(7, host.FrameOf("until"));
    }

    [Fact]
    public void Delayed_and_repeating_calls_run_on_time_until_cancelled()
    {
        var (engine, runner, host) = Setup();
        var once = new List<long>();
        var repeats = new List<long>();
        void Once() => once.Add(engine.Time.FrameCount);
        void Tick() => repeats.Add(engine.Time.FrameCount);
        host.Invoke(Once, 0.5f);
        host.InvokeRepeating(Tick, 0.25f, 0.25f);
        Assert.True(host.IsInvoking("Once"));
        Assert.True(host.IsInvoking("Tick"));

        runner.StepSeconds(1.0);
        Assert.Equal([30L], once);
        Assert.Equal([15L, 30L, 45L, 60L], repeats);
        Assert.False(host.IsInvoking("Once"));

        host.CancelInvoke("Tick");
        Assert.False(host.IsInvoking());
        runner.StepSeconds(1.0);
        Assert.Equal(4, repeats.Count);
    }

    [Fact]
    public void A_repeating_call_faster_than_the_frames_catches_up_once_per_interval()
    {
        var (_, runner, host) = Setup();
        var calls = 0;
        host.InvokeRepeating("Fill", () => calls++, 0f, 0.01f);
        runner.StepSeconds(1.0);
        Assert.InRange(calls, 100, 101); // 60 frames, but one call for every 10 ms that passed
    }

    [Fact]
    public void Delayed_calls_survive_deactivation_but_not_destruction()
    {
        var (_, runner, host) = Setup();
        var calls = 0;
        host.InvokeRepeating("Count", () => calls++, 0.1f, 0.1f);
        host.GameObject.SetActive(false);
        runner.StepSeconds(0.35);
        Assert.Equal(3, calls);
        host.Destroy(host.GameObject);
        runner.StepSeconds(0.5);
        Assert.Equal(3, calls);
    }

    [Theory]
    [InlineData("SessionGame()", "SessionGame")]
    [InlineData("this.TravelPoint(path, 2)", "TravelPoint")]
    [InlineData("OnClose", "OnClose")]
    [InlineData("  move_noise ( ) ", "move_noise")]
    public void Routine_names_come_from_the_call_expression(string expression, string name) =>
        Assert.Equal(name, Scheduler.NameFromExpression(expression));
}
