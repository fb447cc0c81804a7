/*
 * Builds the purchase confirmation screen in code and registers it as the template for the
 * dialog's resource path. Building lays out a dimmed canvas with a panel, labels and two buttons,
 * then attaches a PurchaseDialog and hands it the parts it works with. The dialog's Open later
 * writes the product and price, and its own button listeners give the answer.
 */
using System.Numerics;
using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.UI;

namespace Hushland.Game.Monetisation.Purchasing;

/// <summary>The desktop store's purchase dialog template.</summary>
public static class PurchasingContent
{
    private static readonly Color Ink = Color.FromRgba32(0x2B1D16FF);
    private static readonly Color Muted = Color.FromRgba32(0x7A6A58FF);

    public static void Register(Engine engine) => engine.Resources.RegisterTemplate(PurchaseDialog.TemplatePath, Build);

    private static void Build(GameObject root)
    {
        var resources = root.Engine.Resources;
        var canvas = UIBuilder.AddCanvas(root, PurchaseDialog.SortingOrder);
        canvas.ScaleWithScreenSize = true;
        UIBuilder.Image(canvas, "Dim", new Color(0f, 0f, 0f, 0.6f)).Stretch();
        var panel = UIBuilder.Image(canvas, "Panel", Color.White, resources.LoadSprite("UI/panel")).Place(0f, 0f, 860f, 600f);

        var title = TextUI.Label(panel, "Title", LocalText.Of("purchase.title"), 52f, Ink).Place(UIAnchor.Top, new Vector2(0f, -50f), new Vector2(700f, 80f));
        title.Bold = true;
        // Product and price start empty because the template knows no product; PurchaseDialog.Open
        // writes both.
        var product = UIBuilder.Label(panel, "Product", string.Empty, 46f, Ink).Place(0f, 70f, 700f, 70f);
        product.Bold = true;
        var price = UIBuilder.Label(panel, "Price", string.Empty, 40f, Color.FromRgba32(0xD8293FFF)).Place(0f, 0f, 700f, 60f);
        TextUI.Label(panel, "Note", LocalText.Of("purchase.note"), 28f, Muted).Place(0f, -70f, 720f, 50f);

        var confirm = SpriteButton(panel, "BtConfirm", PurchaseDialog.BuyText, resources.LoadSprite("UI/button_green")).Place(UIAnchor.Bottom, new Vector2(170f, 60f), new Vector2(300f, 100f));
        var cancel = SpriteButton(panel, "BtCancel", PurchaseDialog.CancelText, resources.LoadSprite("UI/button_grey")).Place(UIAnchor.Bottom, new Vector2(-170f, 60f), new Vector2(300f, 100f));

        // The dialog looks nothing up by name. Its null checks skip a field left unset here
        // without an error, so a missing button would never answer and a missing label would stay
        // blank.
        var dialog = root.AddComponent<PurchaseDialog>();
        dialog.txtProduct = product;
        dialog.txtPrice = price;
        dialog.btConfirm = confirm;
        dialog.btCancel = cancel;
    }

    private static Button SpriteButton(Component parent, string name, LocalText text, Hushland.Platform.Rendering.Sprite? sprite)
    {
        // The cast throws unless the button's target graphic is an Image; the label lookup
        // includes inactive objects, so it does not depend on the button being active.
        var button = TextUI.Button(parent, name, text, 44f, Color.White, Color.White);
        ((Image)button.TargetGraphic!).Sprite = sprite;
        button.GetComponentInChildren<Label>(includeInactive: true)!.Bold = true;
        return button;
    }
}
