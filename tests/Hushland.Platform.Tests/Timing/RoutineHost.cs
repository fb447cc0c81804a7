/*
 * Supplies coroutines that each exercise one kind of wait and write a label with the current frame
 * number into Marks. A test starts them with StartCoroutine, steps the engine, then reads Marks or
 * FrameOf to learn what ran and when. Code before the first yield runs during StartCoroutine, so a
 * mark placed there carries the frame of the start.
 */
using System.Collections;
using Hushland.Platform.Core;
using Hushland.Platform.Timing;

namespace Hushland.Platform.Tests.Timing;

/// <summary>A behaviour that hosts routines for the scheduler tests and records when things happen.</summary>
internal sealed class RoutineHost : Behaviour
{
    public List<(string What, long Frame)> Marks { get; } = new();

    public void Mark(string what) => Marks.Add((what, Time.FrameCount));

    /// <summary>
    /// Single throws unless the label was marked exactly once, so this also fails a test whose
    /// routine ran twice or not at all.
    /// </summary>
    public long FrameOf(string what) => Marks.Single(m => m.What == what).Frame;

    public IEnumerator WaitScaled(float seconds)
    {
        Mark("begin");
        yield return new WaitForSeconds(seconds);
        Mark("end");
    }

    public IEnumerator WaitReal(float seconds)
    {
        Mark("begin");
        yield return new WaitForSecondsRealtime(seconds);
        // The label differs from the one in WaitScaled, so both can run on one host and still be
        // told apart.
        Mark("real");
    }

    public IEnumerator Forever(string label)
    {
        while (true)
        {
            // Marking comes before the yield, so n frames after the start there are n + 1 marks.
            Mark(label);
            yield return null;
        }
    }

    /// <summary>Marks <paramref name="label"/> on <paramref name="frames"/> frames, then ends.</summary>
    public IEnumerator Steps(string label, int frames)
    {
        // With frames = 1 it marks once at the start and ends on the next resume, without a second
        // mark.
        for (var i = 0; i < frames; i++)
        {
            Mark(label);
            yield return null;
        }
    }

    public IEnumerator Outer()
    {
        Mark("outer-begin");
        // Yields the bare enumerator, not a started Coroutine, so the scheduler has to run it as a
        // nested routine.
        yield return Inner();
        Mark("outer-end");
    }

    private IEnumerator Inner()
    {
        yield return null;
        Mark("inner");
    }

    public IEnumerator UntilFlag(Func<bool> flag)
    {
        yield return new WaitUntil(flag);
        Mark("until");
    }

    public IEnumerator WhileFlag(Func<bool> flag)
    {
        yield return new WaitWhile(flag);
        Mark("while");
    }

    /// <summary>Waits for the routine <paramref name="other"/>, then marks <paramref name="label"/>.</summary>
    public IEnumerator Await(Coroutine other, string label)
    {
        yield return other;
        Mark(label);
    }

    /// <summary>Calls <paramref name="step"/> after every physics step, with whether it runs inside one.</summary>
    public IEnumerator EveryFixedStep(Action<bool> step)
    {
        while (true)
        {
            // The wait comes first, so `step` is not called at the start, only after a physics
            // step.
            yield return WaitForFixedUpdate.Instance;
            step(Time.InFixedStep);
        }
    }

    public IEnumerator ThrowAfterAFrame()
    {
        // Puts the throw into a later resume by the scheduler instead of inside the StartCoroutine
        // call.
        yield return null;
        throw new InvalidOperationException("boom");
    }

    public IEnumerator EndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        Mark("eof");
    }
}
