/*
 * Guards the waking of a new scene's roots when one of them leaves the scene during its own Awake.
 * Stack is created ahead of Director, so its move happens while Director is still waiting to be
 * woken.
 */
using Hushland.Platform.Core;

namespace Hushland.Platform.Tests.Core;

public class SceneWakeTests
{
    private sealed class KeepsItself : Behaviour
    {
        protected internal override void Awake() => GameObject.DontDestroyOnLoad();
    }

    private sealed class Wakes : Behaviour
    {
        public bool Awoke { get; private set; }

        protected internal override void Awake() => Awoke = true;
    }

    [Fact]
    public void A_root_that_keeps_itself_across_loads_while_waking_does_not_stop_the_next_root_from_waking()
    {
        var (engine, runner) = TestEngine.Create();
        Wakes? after = null;
        engine.Scenes.Register("Menu", scene =>
        {
            scene.CreateObject("Stack").AddComponent<KeepsItself>();
            after = scene.CreateObject("Director").AddComponent<Wakes>();
        });
        engine.Scenes.LoadScene("Menu");
        runner.StepFrame();
        Assert.True(after!.Awoke);
        // Confirms that the move really took place; without it the check on Director would prove
        // nothing.
        Assert.Equal("DontDestroyOnLoad", engine.Find("Stack")!.Scene.Name);
    }
}
