/*
 * Checks how an Animator moves through the states of an AnimatorController as its parameters
 * change. The tests share one pattern: build a fresh table with PlayerTable, set parameters, step
 * frames through the runner, then read CurrentState. Setting a parameter only records it; the
 * transition is taken when a frame is stepped, so a StepFrame must come between a change and its
 * assertion.
 */
using Hushland.Platform.Animation;
using Hushland.Platform.Core;

namespace Hushland.Platform.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Builds a new table per call, so a test can add transitions without affecting another. A null
    /// source state means the transition applies from whichever state is current.
    /// </summary>
    private static AnimatorController PlayerTable() =>
        new AnimatorController("idle")
            .AddTransition("idle", "run", AnimatorCondition.If("walk"))
            .AddTransition("run", "idle", AnimatorCondition.IfNot("walk"))
            .AddTransition("idle", "hide", AnimatorCondition.EqualTo("box", 2))
            .AddTransition(null, "die", AnimatorCondition.If("death"));

    [Fact]
    public void Parameters_drive_the_current_state_after_the_frame_updates()
    {
        var (engine, runner) = TestEngine.Create();
        var animator = engine.CreateObject("Player").AddComponent<Animator>();
        animator.Controller = PlayerTable();
        Assert.Equal("idle", animator.CurrentState);

        animator.SetBool("walk", true);
        runner.StepFrame();
        Assert.Equal("run", animator.CurrentState);

        animator.SetBool("walk", false);
        animator.SetInteger("box", 2);
        // No transition leads straight from run to hide, so the way goes through idle, and two
        // frames leave room for both hops.
        runner.StepFrames(2);
        Assert.Equal("hide", animator.CurrentState);
        Assert.Equal(2, animator.GetInteger("box"));
    }

    [Fact]
    public void A_trigger_is_consumed_by_its_transition_and_can_be_reset_before_it_fires()
    {
        var (engine, runner) = TestEngine.Create();
        var animator = engine.CreateObject("Player").AddComponent<Animator>();
        animator.Controller = PlayerTable();

        // Set and reset with no frame between them, so the transition never sees the trigger.
        animator.SetTrigger("death");
        animator.ResetTrigger("death");
        runner.StepFrame();
        Assert.Equal("idle", animator.CurrentState);

        animator.SetTrigger("death");
        runner.StepFrame();
        Assert.Equal("die", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("death"));
        // Thirty frames of 1/60 s make 0.5 s in the state; the range allows about three frames
        // either way. A re-entry in the meantime would have restarted the time and failed the
        // check.
        runner.StepFrames(30);
        Assert.Equal("die", animator.CurrentState);
        Assert.InRange(animator.StateTime, 0.45f, 0.55f);

        animator.SetTrigger("death"); // any-state transitions may re-enter their own state on a trigger
        animator.SetTrigger("win");
        animator.ResetAllTriggers();
        Assert.False(animator.IsTriggerSet("win"));
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose()
    {
        var (engine, runner) = TestEngine.Create();
        var animator = engine.CreateObject("Player").AddComponent<Animator>();
        animator.Controller = PlayerTable();
        // Parameters can still be written while the animator is disabled; the stored value takes
        // effect on the first frame after it is enabled.
        animator.Enabled = false;
        animator.SetBool("walk", true);
        runner.StepFrames(3);
        Assert.Equal("idle", animator.CurrentState);
        animator.Enabled = true;
        runner.StepFrame();
        Assert.Equal("run", animator.CurrentState);
    }

    [Fact]
    public void An_animator_left_alone_for_a_while_still_answers_every_kind_of_change()
    {
        var (engine, runner) = TestEngine.Create();
        var animator = engine.CreateObject("Player").AddComponent<Animator>();
        var table = PlayerTable();
        animator.Controller = table;
        // Quiet frames with nothing to do, so that an animator which skips work when nothing
        // changes would be skipping by now. Each block below then makes a different kind of change
        // that has to end the quiet.
        runner.StepFrames(5);

        // Written again with the same value, then changed: the change counts.
        animator.SetBool("walk", false);
        runner.StepFrames(3);
        animator.SetBool("walk", true);
        runner.StepFrame();
        Assert.Equal("run", animator.CurrentState);

        // A transition added to the shared table after the animator settled.
        runner.StepFrames(3);
        // walk is still true, so the new transition can fire at once. No parameter is written
        // here: the change of the table alone must be noticed.
        table.AddTransition("run", "carry", AnimatorCondition.If("walk"));
        runner.StepFrame();
        Assert.Equal("carry", animator.CurrentState);

        // A trigger cleared with all the others and set again, after a quiet spell.
        animator.SetTrigger("death");
        animator.ResetAllTriggers();
        runner.StepFrames(3);
        Assert.Equal("carry", animator.CurrentState);
        animator.SetTrigger("death");
        runner.StepFrame();
        Assert.Equal("die", animator.CurrentState);

        // A state jumped to by hand is evaluated from there.
        runner.StepFrames(3);
        animator.Play("idle");
        // walk is still true from above and would also open the way from idle to run; clearing it
        // leaves hide as the only match.
        animator.SetBool("walk", false);
        animator.SetInteger("box", 2);
        runner.StepFrame();
        Assert.Equal("hide", animator.CurrentState);
    }
}
