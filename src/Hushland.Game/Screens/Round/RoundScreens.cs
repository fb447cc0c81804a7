using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>Registers the round's screens (HUD, boosters, results, new skin, time-out) and their test scenes.</summary>
public static class RoundScreens
{
    /// <remarks>
    /// The screens go the moment they close (no closing animation), so a button cannot be pressed a
    /// second time while a screen is on its way out; those that pop in animate their own panels.
    /// </remarks>
    public static void Register(Engine engine)
    {
        // Registration happens as the application starts: the skin progress is read from the store once, here.
        UIYouSuvived.LoadProccess(engine);
        engine.Resources.RegisterTemplate(UIFriend.TemplatePath, HudLayout.BuildFriend);
        LumLayerBuilder.Register<UIPlay>(engine, UIPlay.LayerName, LumLayer.Position.Bootom, LumLayer.AnimType.None, HudLayout.Build);
        LumLayerBuilder.Register<UIBooster>(engine, UIBooster.LayerName, LumLayer.Position.Bootom, LumLayer.AnimType.None, BoosterLayout.Build);
        LumLayerBuilder.Register<UIYouSuvived>(engine, UIYouSuvived.LayerName, LumLayer.Position.Bootom, LumLayer.AnimType.None, WinLayout.Build);
        LumLayerBuilder.Register<UIReviveDialog>(engine, UIReviveDialog.LayerName, LumLayer.Position.Bootom, LumLayer.AnimType.None, ReviveLayout.Build);
        LumLayerBuilder.Register<UIYouDiedDialog>(engine, UIYouDiedDialog.LayerName, LumLayer.Position.Bootom, LumLayer.AnimType.None, DeathLayout.Build);
        LumLayerBuilder.Register<UINewSkin>(engine, UINewSkin.LayerName, LumLayer.Position.Bootom, LumLayer.AnimType.None, NewSkinLayout.BuildOffer);
        LumLayerBuilder.Register<UIPopupNewSkin>(engine, UIPopupNewSkin.LayerName, LumLayer.Position.Top, LumLayer.AnimType.None, NewSkinLayout.BuildPopup);
        LumLayerBuilder.Register<UIPopupMoreBoosterItem>(engine, UIPopupMoreBoosterItem.LayerName, LumLayer.Position.Bootom, LumLayer.AnimType.None, TimeoutLayout.Build);
    }
}
