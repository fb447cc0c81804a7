using Hushland.Game.Content.Levels;
using Hushland.Game.Content.Templates;
using Hushland.Game.Round;
using Hushland.Game.Screens.Round;
using Hushland.Platform.Core;

namespace Hushland.Game.Content;

/// <summary>Registers everything the game loads by name: templates and the level scenes with their round.</summary>
public static class GameContent
{
    public static List<int> Register(Engine engine)
    {
        BoxTemplates.Register(engine.Resources);
        EffectTemplates.Register(engine.Resources);
        LookTemplates.Register(engine.Resources);
        PlayerTemplate.Register(engine.Resources);
        LumLayerContent.Register(engine);
        UIDemo.Register(engine);
        RoundScreens.Register(engine);
        return LevelScenes.RegisterAll(engine, () => RoundLevelSetup.Hooks(engine));
    }
}
