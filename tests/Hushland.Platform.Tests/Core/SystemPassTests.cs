/*
 * Checks what happens to the engine's passes when a system is added in the middle of one. Both
 * journaling systems write to one shared list, so its order is the order of calls across two
 * frames.
 */
using Hushland.Platform.Core;

namespace Hushland.Platform.Tests.Core;

public class SystemPassTests
{
    private sealed class Journaling(List<string> journal, string name, Action? onInput = null) : IEngineSystem
    {
        public void OnInput()
        {
            journal.Add(name + ".input");
            onInput?.Invoke();
        }

        public void OnRender() => journal.Add(name + ".render");
    }

    [Fact]
    public void A_system_added_during_a_pass_joins_from_the_next_pass_and_the_frame_goes_on()
    {
        // A service made on first use by a click that the input pass delivers does this.
        var (engine, runner) = TestEngine.Create();
        var journal = new List<string>();
        var added = false;
        engine.AddSystem(new Journaling(journal, "A", () =>
        {
            // This callback runs in each frame's input pass, so without the flag the second frame
            // would add another B.
            if (!added)
            {
                added = true;
                engine.AddSystem(new Journaling(journal, "B"));
            }
        }));

        runner.StepFrame();
        runner.StepFrame();

        // B misses the first input pass but is in place for that frame's render pass.
        Assert.Equal(["A.input", "A.render", "B.render", "A.input", "B.input", "A.render", "B.render"], journal);
    }
}
