using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Screens.Wheel;

/// <summary>Registers the fortune wheel's screen and its prize popup.</summary>
public static class WheelScreens
{
    public static void Register(Engine engine)
    {
        LumLayerBuilder.Register<UISpin>(engine, UISpin.LayerName, LumLayer.Position.Bootom, LumLayer.AnimType.None, WheelLayout.Build);
        LumLayerBuilder.Register<UIPopupColectItem>(engine, UIPopupColectItem.LayerName, LumLayer.Position.Top, LumLayer.AnimType.None, CollectItemLayout.Build);
    }
}
