using Hushland.Platform.Core;

namespace Hushland.Game.Demo;

/// <summary>
/// The scenes a developer opens by name to look at one piece on its own (the screen framework's test
/// room, each round screen over a real level). The game itself never opens them; the desktop host
/// registers them beside the game's content.
/// </summary>
public static class DemoScenes
{
    public static void Register(Engine engine)
    {
        UIDemo.Register(engine);
        RoundScreensDemo.Register(engine);
        KitDemo.Register(engine);
    }
}
