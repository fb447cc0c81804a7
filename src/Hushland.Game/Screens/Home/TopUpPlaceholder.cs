using Hushland.Game.Audio;
using Hushland.Game.Monetisation.Purchasing;
using LumSdk.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// A plain top-up layer for coins or rubies, shown under the top-up screens' names until those
/// screens are in the game: it offers the currency pack for purchase and closes.
/// </summary>
public sealed class TopUpPlaceholder : LumLayer
{
    public IAPButton? packIAP;

    public void ClosePopupBtn()
    {
        AudioManager.instance?.Play("ButtonClick");
        Close();
    }

    protected override void Start()
    {
        if (packIAP is null)
        {
            return;
        }
        packIAP.onClick.AddListener(() => LumLayerController.Instance?.ShowLoading());
        packIAP.onPurchaseComplete.AddListener(p => SupportThisGame.Instance?.OnCompleteIAP(p));
        packIAP.onPurchaseFailed.AddListener((p, reason) => SupportThisGame.Instance?.OnPurchaseFailed(p, reason));
    }
}
