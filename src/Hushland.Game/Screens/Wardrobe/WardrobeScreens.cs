using Hushland.Game.Screens.Home;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Wardrobe;

/// <summary>Registers the wardrobe: its list row, the "UISkin" layer and the skin panel the home scene's panel buttons make.</summary>
public static class WardrobeScreens
{
    /// <summary>The panel draws over the home scene's canvases and under the stack's popups.</summary>
    public const int PanelSortingOrder = 100;

    public static void Register(Engine engine)
    {
        WardrobeRowTemplate.Register(engine.Resources);
        LumLayerBuilder.Register<UISkin>(engine, UISkin.LayerName, LumLayer.Position.Bootom, LumLayer.AnimType.Normal,
            (layer, content) => layer.wardrobe = WardrobeTemplate.Build(content, layer.OnClickClose));
        engine.Resources.RegisterTemplate(StartMainUI.SkinPath, BuildPanel);
    }

    private static void BuildPanel(GameObject root)
    {
        var canvas = UIBuilder.AddCanvas(root, PanelSortingOrder);
        canvas.ScaleWithScreenSize = true;
        var back = root.AddComponent<SkinUI>();
        back.panel = root;
        WardrobeTemplate.Build(UIBuilder.Panel(canvas, "Content"), back.BackBtnClick);
    }
}
