/*
 * Checks the small visual helpers of a round, each on a bare engine from `NewEngine` instead of a
 * full `RoundWorld`: the fade, the effect spawner, the random dancer and the win area. Objects are
 * put together by hand, and the runner moves simulated time on. Where a delay is tested, time is
 * stepped to just before and then just after the deadline, so an effect that comes early fails as
 * well as one that comes late.
 */
using System.Numerics;
using Hushland.Game.Round;
using Hushland.Platform.Animation;
using Hushland.Platform.Core;
using Hushland.Platform.Rendering;
using Hushland.Testing;

namespace Hushland.Game.Tests.Round;

public class PropTests
{
    /// <summary>
    /// The seed makes random choices repeat from run to run, which the dance test relies on to see
    /// both dances.
    /// </summary>
    private static (Engine, HeadlessRunner) NewEngine(ulong seed = 3)
    {
        var engine = TestEngines.Create(new EngineOptions { WithoutContent = true, InMemoryStorage = true, Seed = seed });
        return (engine, new HeadlessRunner(engine));
    }

    [Fact]
    public void A_fade_holds_for_its_wait_then_fades_at_its_speed_and_removes_the_object()
    {
        var (engine, runner) = NewEngine();
        var go = engine.CreateObject("Splat");
        var sprite = go.AddComponent<SpriteRenderer>();
        var fade = go.AddComponent(new Fade { sprite = sprite, wait = 2f, speed = 1f });
        runner.StepSeconds(1.95);
        Assert.Equal(1f, sprite.Alpha);
        runner.StepSeconds(0.55);
        // 2.5 s in: the wait of 2 s is over and half a second at speed 1 leaves alpha near 0.5. It
        // reaches zero at about 3 s, so the object still exists at 2.9 s and is gone by 3.1 s.
        Assert.InRange(sprite.Alpha, 0.4f, 0.6f);
        runner.StepSeconds(0.4);
        Assert.False(go.IsDestroyed);
        runner.StepSeconds(0.2);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void The_spawner_makes_independent_copies_by_name_and_refuses_unknown_names()
    {
        var (engine, runner) = NewEngine();
        var made = 0;
        var template = engine.Resources.RegisterTemplate("Effects/Spark", root => root.Name = $"Spark{made++}");
        var spawner = engine.CreateObject("Spawner").AddComponent(new ContainAssistant { effects = [template] });
        var a = spawner.GetItem("Spark", new Vector3(1, 2, 0));
        var b = spawner.GetItem("Spark", new Vector3(5, 5, 0), 90f);
        Assert.NotSame(a, b);
        // `b` was spawned after `a`, so the rotated overload leaves `zObj` as the plain one set
        // it.
        Assert.Same(a, spawner.zObj);
        Assert.Equal(new Vector3(1, 2, 0), a!.Transform.Position);
        Assert.Equal("Spark", b!.Name); // the rotated spawn is named after its key
        Assert.Equal(90f, b.Transform.Rotation);
        Assert.Null(a.Transform.Parent);
        Assert.Null(spawner.GetItem("Nope"));
        Assert.True(engine.Log.Contains("'Nope'", LogLevel.Error));
        runner.StepFrame();
    }

    [Fact]
    public void The_skin11_figure_never_dances_hip_hop()
    {
        var (engine, runner) = NewEngine(seed: 11);
        var go = engine.CreateObject("Figure");
        var skeleton = go.AddComponent<SkeletonAnimation>();
        // Set before `RandSkeletonAnimation` is added, so the skin is in place whenever that
        // component first reads it.
        skeleton.SkinName = "skin11";
        go.AddComponent<RandSkeletonAnimation>();
        var seen = new HashSet<string>();
        for (var i = 0; i < 60; i++)
        {
            runner.StepSeconds(5);
            seen.Add(skeleton.Current!.Name);
        }
        Assert.DoesNotContain("hiphop_home", seen);
        Assert.Equal(["dance", "dance2"], seen.Order());
    }

    [Fact]
    public void The_win_area_shows_its_fill_then_its_finished_picture_five_seconds_after_the_win_effect()
    {
        var (engine, runner) = NewEngine();
        var win = engine.CreateObject("WinArea");
        // Kept inactive while its children and sprites are put together, so that activation finds
        // a finished object; the first assertion shows that the fill is hidden by then.
        win.SetActive(false);
        var fill = new GameObject("Fill", win.Transform).AddComponent<SpriteRenderer>();
        var done = new GameObject("Done", win.Transform);
        done.SetActive(false);
        var pictures = Enumerable.Range(0, 4).Select(i => new Sprite($"WinArea/fill{i}", null, 10, 10)).ToArray();
        win.AddComponent(new WinAreaScript { sprites = pictures });
        win.SetActive(true);
        Assert.False(fill.GameObject.ActiveSelf);

        var script = win.GetComponent<WinAreaScript>()!;
        script.UpdateSprite(2);
        Assert.True(fill.GameObject.ActiveSelf);
        Assert.Same(pictures[2], fill.Sprite);
        script.WinEffect();
        runner.StepSeconds(4.9);
        Assert.False(done.ActiveSelf);
        runner.StepSeconds(0.2);
        Assert.True(done.ActiveSelf);
    }
}
