using System.Globalization;
using Hushland.Game.Data;
using LumSdk.UI;

namespace Hushland.Game.Screens.Round;

// The skin progress bar: a quarter more with every win, a new-skin offer at the top.
public sealed partial class UIYouSuvived
{
    public const int ProgressStep = SkinProgress.Step;

    /// <summary>Reads the stored progress (an impossible one repaired); done once when the application starts.</summary>
    public static void LoadProccess(Platform.Core.Engine engine) => Proccess = SkinProgress.Load(engine);

    public void Init(string str)
    {
        rate = 1;
        ShowProgress(Proccess);
        var next = Proccess + ProgressStep;
        Engine.Storage.SetInt(SaveKeys.Proccess, next >= 100 ? 0 : next);
        Engine.Tweens.Value(this, Proccess, next, 1f, ShowProgress).SetDelay(1.5f).OnComplete(() =>
        {
            Proccess += ProgressStep;
            ShowProgress(Proccess);
            if (Proccess > 98 && LumLayerController.Instance?.ShowLayer(UINewSkin.LayerName) is UINewSkin offer)
            {
                offer.OnInit(SkinItemData.Instance?.GetSkinRndNotSet());
                ShowCard(false);
            }
        });
    }

    /// <summary>
    /// The win card steps aside while the new-skin offer is up, so the offer reads as a card of its own
    /// rather than one framed by the win card behind it; it comes back when the offer has gone.
    /// </summary>
    private void ShowCard(bool shown)
    {
        _cardHidden = !shown;
        tweenSurvived?.youSurvivedPanel?.SetActive(shown);
        tweenSurvived?.youSurvivedTitle?.SetActive(shown);
    }

    private bool _cardHidden;

    private void ReturnCardAfterOffer()
    {
        if (_cardHidden && LumLayerController.Instance?.GetLayer<UINewSkin>() is not { GameObject.ActiveInHierarchy: true })
        {
            ShowCard(true);
        }
    }

    private void RewindProgressAfterSkin()
    {
        if (!isSkin)
        {
            return;
        }
        isSkin = false;
        Engine.Tweens.Value(this, 100f, 0f, 1f, ShowProgress).SetDelay(0.5f);
    }

    private void ShowProgress(float value)
    {
        if (processImg is not null)
        {
            processImg.FillAmount = value / 100f;
        }
        if (proccessText is not null)
        {
            proccessText.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)value);
        }
    }
}
