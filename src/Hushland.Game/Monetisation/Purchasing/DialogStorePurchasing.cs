using Hushland.Platform.Core;

namespace Hushland.Game.Monetisation.Purchasing;

/// <summary>
/// The desktop's purchasing service: there is no store to pay, so a purchase is a dialog naming the
/// product. Confirming completes it; cancelling, or the dialog going away unanswered, fails it as
/// cancelled by the player.
/// </summary>
public sealed class DialogStorePurchasing(Engine engine) : IStorePurchasing
{
    public void Purchase(Product product, Action<Product> completed, Action<Product, PurchaseFailureReason> failed)
    {
        var template = engine.Resources.GetTemplate(PurchaseDialog.TemplatePath);
        var dialog = template is null ? null : engine.Resources.Instantiate(template).GetComponent<PurchaseDialog>();
        if (dialog is null)
        {
            engine.Log.Error($"purchase of {product.Id}: no purchase dialog at '{PurchaseDialog.TemplatePath}'");
            failed(product, PurchaseFailureReason.PurchasingUnavailable);
            return;
        }
        dialog.Open(product, completed, failed);
    }
}
