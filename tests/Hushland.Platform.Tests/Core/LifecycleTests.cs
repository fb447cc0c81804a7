/*
 * Pins the order in which the engine calls behaviours, and when waking, starting, disabling and
 * destroying take effect. Most tests attach a Recorder, step frames through the runner and compare
 * the shared journal with an exact list, clearing it first when only the next frame matters. A
 * frame lasts 1/60 s and fixed steps 0.02 s, so the number of FixedUpdate calls depends on how
 * many frames have gone by. Tests that are not about fixed steps filter those entries out.
 */
using Hushland.Platform.Core;

namespace Hushland.Platform.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void A_behaviour_wakes_starts_once_then_runs_fixed_update_and_late_update_each_frame()
    {
        var (engine, runner) = TestEngine.Create();
        var journal = new List<string>();
        var go = engine.CreateObject("A");
        go.AddComponent(new Recorder { Journal = journal });
        // Both calls happen inside AddComponent, before a frame has run; Start waits for the first
        // frame.
        Assert.Equal(["A.Awake", "A.OnEnable"], journal);

        // 0.02 s fixed steps: frame 1 (1/60 s) owes none, frame 2 (2/60 s) owes one.
        runner.StepFrames(2);
        Assert.Equal(
            ["A.Awake", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate", "A.FixedUpdate", "A.Update", "A.LateUpdate"],
            journal);
    }

    [Fact]
    public void One_frame_runs_its_stages_in_the_documented_order()
    {
        var (engine, runner) = TestEngine.Create();
        var journal = new List<string>();
        var go = engine.CreateObject("A");
        var recorder = go.AddComponent(new Recorder { Journal = journal });
        runner.StepFrame(); // Start has run; the next frame owes a fixed step
        IEnumerator<object?> Routine()
        {
            while (true)
            {
                journal.Add("routine");
                yield return null;
            }
        }
        IEnumerator<object?> EndOfFrame()
        {
            yield return new Hushland.Platform.Timing.WaitForEndOfFrame();
            journal.Add("end of frame");
        }
        recorder.StartCoroutine(Routine());
        recorder.StartCoroutine(EndOfFrame());
        // Even with a delay of zero the call is not made on the spot: it waits for its stage in
        // the frame, after the coroutines.
        recorder.Invoke(() => journal.Add("delayed call"), 0f);
        // Ten seconds outlast the test, so the tween reports in each frame stepped below.
        engine.Tweens.Value(go, 0f, 1f, 10f, _ => journal.Add("tween"));
        // Drops what the setup wrote, so that the list below covers exactly one frame.
        journal.Clear();

        runner.StepFrame();
        Assert.Equal(["A.FixedUpdate", "A.Update", "routine", "delayed call", "tween", "A.LateUpdate", "end of frame"], journal);
        journal.Clear();
        recorder.OnUpdate = r => r.Destroy(go); // takes effect after everything else of the frame
        runner.StepFrame();
        // The delayed call and the end-of-frame routine were spent in the previous frame and do
        // not come back, while the looping routine and the tween do. Destruction closes the frame,
        // after LateUpdate.
        Assert.Equal(["A.Update", "routine", "tween", "A.LateUpdate", "A.OnDisable", "A.OnDestroy"], journal.Where(j => j != "A.FixedUpdate"));
    }

    [Fact]
    public void Frame_callbacks_reach_behaviours_that_inherit_them_from_a_base_class()
    {
        var (engine, runner) = TestEngine.Create();
        var journal = new List<string>();
        engine.CreateObject("A").AddComponent(new InheritsUpdate { Journal = journal });
        engine.CreateObject("B").AddComponent(new LateOnly { Journal = journal });
        runner.StepFrames(2);
        Assert.Equal(["A.Update", "B.LateUpdate", "A.Update", "B.LateUpdate"], journal);
    }

    /// <summary>
    /// Update is overridden only here and not in InheritsUpdate, so an engine that looked just at a
    /// behaviour's own declared methods would miss it. LateOnly covers the opposite case: it must
    /// get LateUpdate without needing an Update.
    /// </summary>
    private class UpdateBase : Behaviour
    {
        public List<string> Journal { get; init; } = new();

        protected internal override void Update() => Journal.Add($"{Name}.Update");
    }

    private sealed class InheritsUpdate : UpdateBase;

    private sealed class LateOnly : Behaviour
    {
        public List<string> Journal { get; init; } = new();

        protected internal override void LateUpdate() => Journal.Add($"{Name}.LateUpdate");
    }

    [Fact]
    public void A_behaviour_disabled_during_a_pass_misses_the_rest_of_the_frame_and_runs_last_once_enabled_again()
    {
        var (engine, runner) = TestEngine.Create();
        var journal = new List<string>();
        var recorders = "ABC".Select(n => engine.CreateObject(n.ToString()).AddComponent(new Recorder { Journal = journal })).ToArray();
        runner.StepFrame();
        // A runs before B, so B is switched off in the middle of the Update pass, before its turn.
        // Its FixedUpdate has already run, its OnDisable is written at once, and C still gets its
        // turn.
        recorders[0].OnUpdate = _ => recorders[1].Enabled = false;
        journal.Clear();

        runner.StepFrame(); // 2/60 s: the first fixed step is due
        Assert.Equal(["A.FixedUpdate", "B.FixedUpdate", "C.FixedUpdate", "A.Update", "B.OnDisable", "C.Update", "A.LateUpdate", "C.LateUpdate"], journal);

        // Without this A would disable B again in the next Update pass.
        recorders[0].OnUpdate = null;
        journal.Clear();
        // Enabling puts B at the end of the running order, so from here on the passes go A, C, B.
        recorders[1].Enabled = true;
        runner.StepFrame(); // 3/60 s: the second
        Assert.Equal(["B.OnEnable", "A.FixedUpdate", "C.FixedUpdate", "B.FixedUpdate", "A.Update", "C.Update", "B.Update", "A.LateUpdate", "C.LateUpdate", "B.LateUpdate"], journal);
    }

    [Fact]
    public void Start_runs_before_the_first_fixed_update_when_a_step_comes_first()
    {
        var (engine, _) = TestEngine.Create();
        var journal = new List<string>();
        engine.CreateObject("A").AddComponent(new Recorder { Journal = journal });
        engine.Frame(0.05); // owes two fixed steps
        // 0.05 s holds two whole steps of 0.02 s, with 0.01 s left over. Start appears once, ahead
        // of both steps and not merely ahead of Update.
        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.FixedUpdate", "A.Update", "A.LateUpdate"], journal);
    }

    [Fact]
    public void An_object_made_during_update_starts_on_the_next_frame_before_its_first_update()
    {
        var (engine, runner) = TestEngine.Create();
        var journal = new List<string>();
        var spawned = false;
        engine.CreateObject("Spawner").AddComponent(new Recorder
        {
            Journal = journal,
            OnUpdate = r =>
            {
                // Spawns just one child; a second one in the next frame would add its own Awake
                // and OnEnable to the list checked below.
                if (!spawned)
                {
                    spawned = true;
                    r.Engine.CreateObject("Child").AddComponent(new Recorder { Journal = journal });
                }
            },
        });
        runner.StepFrame();
        var childCalls = journal.Where(l => l.StartsWith("Child.")).ToList();
        // The child wakes inside the spawner's Update but gets no Start, Update or LateUpdate in
        // that frame, although LateUpdate was still to come.
        Assert.Equal(["Child.Awake", "Child.OnEnable"], childCalls);

        journal.Clear();
        runner.StepFrame();
        var next = journal.Where(l => l.StartsWith("Child.") && l != "Child.FixedUpdate").ToList();
        Assert.Equal(["Child.Start", "Child.Update", "Child.LateUpdate"], next);
    }

    [Fact]
    public void Templates_wake_only_once_the_whole_tree_is_built()
    {
        var (engine, _) = TestEngine.Create();
        var childSeenInAwake = false;
        engine.Resources.RegisterTemplate("Friends/Test", root =>
        {
            // The Recorder is added before the Body child exists. If Awake ran inside
            // AddComponent, as it does on a live object, it would count no children.
            root.AddComponent(new Recorder { OnAwake = r => childSeenInAwake = r.Transform.ChildCount == 1 });
            _ = new GameObject("Body", root.Transform);
        });
        var a = engine.Resources.Instantiate("Friends/Test");
        var b = engine.Resources.Instantiate("Friends/Test");
        Assert.True(childSeenInAwake);
        // The instance is named after the last part of the template's path.
        Assert.Equal("Test", a.Name);
        Assert.NotSame(a, b);
        // Each call builds its own tree, so changing one instance's child leaves the other's
        // alone.
        Assert.NotSame(a.Transform.GetChild(0), b.Transform.GetChild(0));
        Assert.True(a.Transform.GetChild(0).GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Deactivation_disables_behaviours_of_the_whole_subtree_and_reactivation_enables_them()
    {
        var (engine, runner) = TestEngine.Create();
        var journal = new List<string>();
        var parent = engine.CreateObject("P");
        var child = new GameObject("C", parent.Transform);
        child.AddComponent(new Recorder { Journal = journal });
        runner.StepFrame();
        journal.Clear();

        parent.SetActive(false);
        runner.StepFrame();
        // A full frame was stepped, yet OnDisable is the only entry: the child gets no update
        // calls while its parent is inactive.
        Assert.Equal(["C.OnDisable"], journal);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag is untouched by the parent. Only ActiveInHierarchy combines the
        // two, which is why reactivating the parent is enough to bring the child back.
        Assert.True(child.ActiveSelf);

        journal.Clear();
        parent.SetActive(true);
        runner.StepFrame();
        // Neither Awake nor Start comes a second time; reactivation only enables.
        Assert.Equal(["C.OnEnable", "C.Update", "C.LateUpdate"], journal.Where(j => j != "C.FixedUpdate"));
    }

    [Fact]
    public void A_behaviour_on_an_inactive_object_sleeps_until_activated()
    {
        var (engine, runner) = TestEngine.Create();
        var journal = new List<string>();
        var go = engine.CreateObject("A");
        // Has to come before AddComponent, which would otherwise wake the behaviour at once.
        go.SetActive(false);
        var recorder = go.AddComponent(new Recorder { Journal = journal });
        runner.StepFrames(3);
        Assert.Empty(journal);

        go.SetActive(true);
        // Activation makes up for the missed waking immediately, with no frame stepped. Setting
        // Enabled below likewise calls OnDisable on the spot.
        Assert.Equal(["A.Awake", "A.OnEnable"], journal);
        recorder.Enabled = false;
        Assert.Equal("A.OnDisable", journal[^1]);
    }

    [Fact]
    public void Destruction_happens_at_the_end_of_the_frame_and_twice_is_harmless()
    {
        var (engine, runner) = TestEngine.Create();
        var journal = new List<string>();
        var go = engine.CreateObject("A");
        var child = new GameObject("B", go.Transform);
        child.AddComponent(new Recorder { Journal = journal });
        runner.StepFrame();
        journal.Clear();

        // K lives on and updates again in the last frame, so the flag limits the double destroy to
        // one pass.
        var struck = false;
        var killer = engine.CreateObject("K").AddComponent(new Recorder
        {
            OnUpdate = r =>
            {
                if (struck)
                {
                    return;
                }
                struck = true;
                r.Destroy(go);
                r.Destroy(go);
                // Destroy only marks the object until the frame ends. A failure here does reach
                // the test, since an engine from TestEngine.Create rethrows what a callback
                // throws.
                Assert.False(go.IsDestroyed);
            },
        });
        runner.StepFrame();
        Assert.True(go.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // Two Destroy calls lead to a single OnDisable and OnDestroy, and destroying the parent
        // takes the child with it.
        Assert.Equal(["B.OnDisable", "B.OnDestroy"], journal.Where(j => j is "B.OnDisable" or "B.OnDestroy"));
        Assert.Null(engine.Find("A"));
        Assert.Single(engine.Scenes.ActiveScene.Roots, r => r.Name == "K");

        killer.Destroy(go); // already gone: nothing happens, nothing throws
        runner.StepFrame();
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        // The lenient engine logs callback exceptions and carries on, where the one from Create
        // would stop the test at the first throw.
        var (engine, runner) = TestEngine.CreateLenient();
        var journal = new List<string>();
        engine.CreateObject("Bad").AddComponent(new Recorder { OnUpdate = _ => throw new InvalidOperationException("boom") });
        engine.CreateObject("Good").AddComponent(new Recorder { Journal = journal });
        runner.StepFrames(2);
        // Bad was created first and throws in both frames, so a count of two shows that its
        // failure cost Good no update.
        Assert.Equal(2, journal.Count(j => j == "Good.Update"));
        Assert.True(engine.Log.Contains("boom", LogLevel.Error));
    }

    [Fact]
    public void A_test_engine_fails_on_a_callback_exception_instead_of_logging_past_it()
    {
        var (engine, runner) = TestEngine.Create();
        engine.CreateObject("Bad").AddComponent(new Recorder { OnUpdate = _ => throw new InvalidOperationException("boom") });
        var thrown = Assert.Throws<InvalidOperationException>(() => runner.StepFrame());
        Assert.Equal("boom", thrown.Message);
        Assert.True(engine.Log.Contains("boom", LogLevel.Error)); // still logged first
    }

    [Fact]
    public void Objects_are_found_by_name_path_tag_and_component_type()
    {
        var (engine, _) = TestEngine.Create();
        var level = engine.CreateObject("Level");
        var win = new GameObject("WinArea", level.Transform) { Tag = "Goal" };
        win.AddComponent<Recorder>();
        var hidden = new GameObject("Hidden", level.Transform);
        hidden.SetActive(false);
        hidden.AddComponent<Recorder>();

        // A bare name also finds an object below the root; a path with slashes names its parents.
        Assert.Same(win, engine.Find("WinArea"));
        Assert.Same(win, engine.Find("Level/WinArea"));
        // Inactive objects are passed over by name, and by type as well unless includeInactive is
        // set, hence one Recorder below and then two.
        Assert.Null(engine.Find("Hidden"));
        Assert.Same(win, engine.FindWithTag("Goal"));
        Assert.Single(engine.FindObjectsOfType<Recorder>());
        Assert.Equal(2, engine.FindObjectsOfType<Recorder>(includeInactive: true).Count);
    }
}
