using Hushland.Game.Scenes;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Round;

/// <summary>Leaves a round for another scene through the scene loader, or straight away when a round was started without one (a level opened from the command line).</summary>
internal static class SceneSwitch
{
    public static void Load(Engine engine, string name)
    {
        if (LoadScene.Instance is { } loader && loader.Engine == engine)
        {
            loader.LoadSceneAndLoading(name);
            return;
        }
        engine.Scenes.LoadScene(name);
    }
}
