using Hushland.Platform.Core;

namespace Hushland.Desktop;

/// <summary>Runs the engine with no window, as fast as it can, for checks and simulations.</summary>
internal static class HeadlessHost
{
    public static int Run(Engine engine, HostOptions options)
    {
        var runner = new HeadlessRunner(engine);
        runner.StepFrames(options.Frames ?? 600);
        return 0;
    }
}
