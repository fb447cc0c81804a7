using Hushland.Game.Screens.Home;
using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Screens.Settings;

/// <summary>Registers the settings screen, the profile screen and the home scene's small settings panel.</summary>
public static class SettingScreens
{
    /// <summary>Over the home screen's layers, under popups' (the panel is not a layer of the stack).</summary>
    public const int PanelSortingOrder = 300;

    public static void Register(Engine engine)
    {
        // Both are dialogs over whatever is showing, and open and close as popups do.
        LumLayerBuilder.Register<UISetting>(engine, UISetting.LayerName, LumLayer.Position.Top, LumLayer.AnimType.Popup, SettingLayout.Build);
        LumLayerBuilder.Register<UIProfileUser>(engine, UIProfileUser.LayerName, LumLayer.Position.Top, LumLayer.AnimType.Popup, ProfileLayout.Build);
        engine.Resources.RegisterTemplate(StartMainUI.SettingPath, ProfileLayout.BuildPanel);
    }
}
