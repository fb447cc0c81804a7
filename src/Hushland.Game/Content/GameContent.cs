using Hushland.Game.Audio;
using Hushland.Game.Content.Levels;
using Hushland.Game.Content.Templates;
using Hushland.Game.Data;
using Hushland.Game.Screens.Battle;
using Hushland.Game.Screens.Daily;
using Hushland.Game.Screens.Home;
using Hushland.Game.Screens.Round;
using Hushland.Game.Screens.Settings;
using Hushland.Game.Screens.TopUp;
using Hushland.Platform.Core;

namespace Hushland.Game.Content;

/// <summary>Registers everything the game loads by name: templates, the first and home scenes, and the level scenes with their round.</summary>
public static class GameContent
{
    /// <summary>The JSON records the game reads as it starts (the save's documents and the catalogues), for readying the reader ahead.</summary>
    public static readonly IReadOnlyList<Type> StartUpRecords =
    [
        typeof(SGameData), typeof(SettingData), typeof(UserSkinData), typeof(UserSkinBoxData), typeof(DailyObject),
        typeof(InitData), typeof(SkinInitData), typeof(SkinBoxInitData), typeof(DailyInitData), typeof(FriendData),
        typeof(SoundTable),
    ];

    /// <summary>Registers everything; with <paramref name="autoplay"/> a bot steers the player of every round.</summary>
    public static List<int> Register(Engine engine, bool autoplay = false)
    {
        BoxTemplates.Register(engine.Resources);
        EffectTemplates.Register(engine.Resources);
        LookTemplates.Register(engine.Resources);
        PlayerTemplate.Register(engine.Resources);
        MonsterPlayerTemplate.Register(engine.Resources);
        FriendTemplate.Register(engine.Resources);
        BossTemplates.Register(engine.Resources);
        LumLayerContent.Register(engine);
        HomeScreens.Register(engine, LookTemplates.Keys(engine.Resources));
        RoundScreens.Register(engine);
        SettingScreens.Register(engine);
        DailyScreens.Register(engine);
        TopUpScreens.Register(engine);
        BattleScreens.Register(engine);
        BattleScenes.RegisterAll(engine, () => BattleLevelSetup.Hooks(engine, autoplay: autoplay));
        return LevelScenes.RegisterAll(engine, () => RoundLevelSetup.Hooks(engine, autoplay: autoplay));
    }
}
