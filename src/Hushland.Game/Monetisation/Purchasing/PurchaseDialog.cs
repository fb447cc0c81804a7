using Hushland.Game.Texts;
using Hushland.Platform.Core;
using Hushland.Platform.Input;
using Hushland.Platform.UI;

namespace Hushland.Game.Monetisation.Purchasing;

/// <summary>
/// The desktop store's own confirmation: names the product and its price, and answers exactly once —
/// completed on confirm, cancelled by the player on cancel, Esc or when it is destroyed unanswered
/// (a scene change). It destroys itself when answered.
/// </summary>
public sealed class PurchaseDialog : Behaviour
{
    public const string TemplatePath = "Store/PurchaseDialog";

    /// <summary>Above the game's loading indicator, which the purchase click shows.</summary>
    public const int SortingOrder = 1100;

    public static readonly LocalText BuyText = LocalText.Of("purchase.buy");
    public static readonly LocalText CancelText = LocalText.Of("popup.cancel");

    public Label? txtProduct;
    public Label? txtPrice;
    public Button? btConfirm;
    public Button? btCancel;

    private Product? _product;
    private Action<Product>? _completed;
    private Action<Product, PurchaseFailureReason>? _failed;

    /// <summary>True once the dialog has given its answer.</summary>
    public bool IsAnswered { get; private set; }

    public void Open(Product product, Action<Product> completed, Action<Product, PurchaseFailureReason> failed)
    {
        _product = product;
        _completed = completed;
        _failed = failed;
        txtProduct?.SetText(product.DisplayTitle);
        if (txtPrice is not null)
        {
            txtPrice.Text = product.Price;
        }
    }

    public void Confirm() => Answer(true, destroy: true);

    public void Cancel() => Answer(false, destroy: true);

    protected override void Awake()
    {
        btConfirm?.OnClick.AddListener(Confirm);
        btCancel?.OnClick.AddListener(Cancel);
    }

    protected override void Update()
    {
        if (Engine.Input.WasPressed(Key.Escape))
        {
            Cancel();
        }
    }

    protected override void OnDestroy() => Answer(false, destroy: false);

    private void Answer(bool confirmed, bool destroy)
    {
        if (IsAnswered || _product is null)
        {
            return;
        }
        IsAnswered = true;
        if (destroy)
        {
            Destroy(GameObject);
        }
        if (confirmed)
        {
            _completed?.Invoke(_product);
        }
        else
        {
            _failed?.Invoke(_product, PurchaseFailureReason.UserCancelled);
        }
    }
}
