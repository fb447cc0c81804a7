using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Screens.Wheel;

/// <summary>Registers the fortune wheel's screen; its prizes are presented by the collect-item popup.</summary>
public static class WheelScreens
{
    public static void Register(Engine engine) =>
        LumLayerBuilder.Register<UISpin>(engine, UISpin.LayerName, LumLayer.Position.Bootom, LumLayer.AnimType.None, WheelLayout.Build);
}
