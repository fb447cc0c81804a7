/*
 * Registers the home screen and the congratulation popup with the layer builder, each under its
 * layer name and with the method that builds its content. The popup's builder also hands the layer
 * its message label and ties the button to the layer's close handler.
 */
using System.Numerics;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>The layer templates of the home screens, under "UI/Layers".</summary>
public static class HomeLayerTemplates
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);

    public static void Register(Engine engine)
    {
        LumLayerBuilder.Register<UIGame>(engine, UIGame.LayerName, LumLayer.Position.Bootom, LumLayer.AnimType.None, UIGameTemplate.Build);
        LumLayerBuilder.Register<UICongratulation>(engine, HomeLayers.Congratulation, LumLayer.Position.Top, LumLayer.AnimType.Popup, BuildCongratulation);
    }

    private static void BuildCongratulation(UICongratulation layer, RectTransform content)
    {
        UIBuilder.Image(content, "Dim", Dim).Stretch();
        var panel = HomeArt.Picture(content, "Panel", "UI/panel").Place(0f, 0f, 760f, 520f);
        // Lets the picture fill the whole 760 by 520 panel instead of keeping its own proportions.
        panel.PreserveAspect = false;
        HomeArt.Picture(panel, "Star", "UI/star_on").Place(UIAnchor.Top, new Vector2(0f, 70f), new Vector2(170f, 170f)).RaycastTarget = false;
        var text = UIBuilder.Label(panel, "Content", string.Empty, 56f, HomeArt.Ink).Place(0f, 20f, 640f, 120f);
        text.Bold = true;
        // The label is built empty, so the layer needs this reference to reach it once the popup
        // has a message.
        layer.contentText = text;
        var ok = HomeArt.SpriteButton(panel, "BtClose", "UI/button_green", UIPopup.DefaultOk, 44f).Place(UIAnchor.Bottom, new Vector2(0f, 60f), new Vector2(300f, 100f));
        ok.OnClick.AddListener(layer.OnClickClose);
    }
}
