using Hushland.Game.Data;
using Hushland.Game.Monetisation.Purchasing;
using Hushland.Game.Screens.Wardrobe;
using Hushland.Game.Screens.Wheel;
using Hushland.Platform.Core;

namespace Hushland.Game.Screens.Home;

/// <summary>Registers the first scene, the home scene and every template they show.</summary>
public static class HomeScreens
{
    /// <summary>The scene the game starts in.</summary>
    public const string FirstScene = StartUpScene.SceneName;

    /// <param name="looks">the character looks the home screen's dancing figures are made for</param>
    public static void Register(Engine engine, IEnumerable<string> looks)
    {
        PurchasingContent.Register(engine);
        FigureTemplates.Register(engine.Resources, looks);
        HomeLayerTemplates.Register(engine);
        WheelScreens.Register(engine);
        WardrobeScreens.Register(engine);
        engine.Scenes.Register(FirstScene, StartUpScene.Build);
        engine.Scenes.Register(UserData.HomeScene, HomeScene.Build);
    }
}
