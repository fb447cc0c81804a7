using Hushland.Game.Content.Levels;
using Hushland.Game.Content.Templates;
using Hushland.Game.Round;
using Hushland.Platform.Core;

namespace Hushland.Game.Content;

/// <summary>Registers everything the game loads by name: templates and the level scenes with their round.</summary>
public static class GameContent
{
    public static List<int> Register(Engine engine)
    {
        BoxTemplates.Register(engine.Resources);
        EffectTemplates.Register(engine.Resources);
        return LevelScenes.RegisterAll(engine, () => RoundLevelSetup.Hooks(engine));
    }
}
