using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Screens.TopUp;

/// <summary>Registers the popups that pay out currency and prizes.</summary>
public static class TopUpScreens
{
    public static void Register(Engine engine) =>
        LumLayerBuilder.Register<UIPopupColectItem>(engine, UIPopupColectItem.LayerName, LumLayer.Position.Top, LumLayer.AnimType.Popup, CollectItemLayout.Build);
}
