/*
 * Ties the daily reward screen's layer name to its layout builder, so registration must precede
 * any attempt to show it.
 */
using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Screens.Daily;

/// <summary>Registers the daily reward screen.</summary>
public static class DailyScreens
{
    public static void Register(Engine engine) =>
        LumLayerBuilder.Register<UIDailyReward>(engine, UIDailyReward.LayerName, LumLayer.Position.Top, LumLayer.AnimType.Popup, DailyRewardLayout.Build);
}
