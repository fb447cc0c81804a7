/*
 * Ties each battle screen's class and layer name to the layout method that builds it, for the
 * given engine; both use the same position and no animation.
 */
using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Screens.Battle;

/// <summary>Registers the battle's screens: its HUD and its result.</summary>
public static class BattleScreens
{
    public static void Register(Engine engine)
    {
        LumLayerBuilder.Register<UIBattle>(engine, UIBattle.LayerName, LumLayer.Position.Bootom, LumLayer.AnimType.None, BattleHudLayout.Build);
        LumLayerBuilder.Register<UIBattleResult>(engine, UIBattleResult.LayerName, LumLayer.Position.Bootom, LumLayer.AnimType.None, BattleResultLayout.Build);
    }
}
