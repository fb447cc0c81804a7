using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Screens.TopUp;

/// <summary>Registers the popups that pay out currency and prizes.</summary>
/// <remarks>The top-ups animate their own card (in on showing, out on closing), so the layer itself has no animation.</remarks>
public static class TopUpScreens
{
    public static void Register(Engine engine)
    {
        LumLayerBuilder.Register<UIPopupColectItem>(engine, UIPopupColectItem.LayerName, LumLayer.Position.Top, LumLayer.AnimType.Popup, CollectItemLayout.Build);
        LumLayerBuilder.Register<UIPopupGetMoreCoin>(engine, UIPopupGetMoreCoin.LayerName, LumLayer.Position.Top, LumLayer.AnimType.None, TopUpLayout.BuildCoin);
        LumLayerBuilder.Register<UIPopupGetMoreRuby>(engine, UIPopupGetMoreRuby.LayerName, LumLayer.Position.Top, LumLayer.AnimType.None, TopUpLayout.BuildRuby);
    }
}
