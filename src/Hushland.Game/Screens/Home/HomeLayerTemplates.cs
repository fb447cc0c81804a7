using System.Numerics;
using Hushland.Game.Monetisation.Purchasing;
using Hushland.Game.Texts;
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
        // Stand-ins until the top-up screens arrive; whichever registers the real ones keeps them.
        RegisterTopUp(engine, HomeLayers.GetMoreRuby, LocalText.Of("topUp.rubyTitle"), "Item/Ruby", PurchaseSettings.Current.Ruby);
        RegisterTopUp(engine, HomeLayers.GetMoreCoin, LocalText.Of("topUp.coinTitle"), "Item/Coin", PurchaseSettings.Current.Coin);
    }

    private static void BuildCongratulation(UICongratulation layer, RectTransform content)
    {
        UIBuilder.Image(content, "Dim", Dim).Stretch();
        var panel = HomeArt.Picture(content, "Panel", "UI/panel").Place(0f, 0f, 760f, 520f);
        panel.PreserveAspect = false;
        HomeArt.Picture(panel, "Star", "UI/star_on").Place(UIAnchor.Top, new Vector2(0f, 70f), new Vector2(170f, 170f)).RaycastTarget = false;
        var text = UIBuilder.Label(panel, "Content", string.Empty, 56f, HomeArt.Ink).Place(0f, 20f, 640f, 120f);
        text.Bold = true;
        layer.contentText = text;
        var ok = HomeArt.SpriteButton(panel, "BtClose", "UI/button_green", UIPopup.DefaultOk, 44f).Place(UIAnchor.Bottom, new Vector2(0f, 60f), new Vector2(300f, 100f));
        ok.OnClick.AddListener(layer.OnClickClose);
    }

    private static void RegisterTopUp(Engine engine, string name, LocalText title, string icon, Product pack)
    {
        if (engine.Resources.HasTemplate(LumLayerBuilder.Folder + "/" + name))
        {
            return;
        }
        LumLayerBuilder.Register<TopUpPlaceholder>(engine, name, LumLayer.Position.Top, LumLayer.AnimType.Popup, (layer, content) =>
        {
            UIBuilder.Image(content, "Dim", Dim).Stretch();
            var panel = HomeArt.Picture(content, "Panel", "UI/panel").Place(0f, 0f, 820f, 600f);
            panel.PreserveAspect = false;
            var heading = TextUI.Label(panel, "Title", title, 56f, HomeArt.Ink).Place(UIAnchor.Top, new Vector2(0f, -50f), new Vector2(700f, 80f));
            heading.Bold = true;
            HomeArt.Picture(panel, "Icon", icon).Place(0f, 40f, 170f, 170f).RaycastTarget = false;
            TextUI.Label(panel, "Pack", LocalText.Pattern("{0}  {1}", pack.DisplayTitle, pack.Price), 40f, HomeArt.Ink).Place(0f, -90f, 700f, 60f);
            var buy = HomeArt.SpriteButton(panel, "BtBuy", "UI/button_green", PurchaseDialog.BuyText, 44f).Place(UIAnchor.Bottom, new Vector2(160f, 50f), new Vector2(280f, 100f));
            buy.GameObject.AddComponent<IAPButton>().productId = pack.Id;
            layer.packIAP = buy.GetComponent<IAPButton>();
            var close = HomeArt.SpriteButton(panel, "BtClose", "UI/button_grey", LocalText.Of("topUp.close"), 44f).Place(UIAnchor.Bottom, new Vector2(-160f, 50f), new Vector2(280f, 100f));
            close.OnClick.AddListener(layer.ClosePopupBtn);
        });
    }
}
