using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Round;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The win screen: pays the round's reward, plain or multiplied for a video by the swinging needle
/// (UIYouSuvived.Needle.cs, UIYouSuvived.Reward.cs), advances the skin progress that offers a new skin
/// every fourth win (UIYouSuvived.Progress.cs), and goes home.
/// </summary>
public sealed partial class UIYouSuvived : LumLayer, IRoundResult
{
    public const string LayerName = "UIYouSuvived";

#pragma warning disable IDE1006, CA2211 // the win screen's field names; the static ones are shared with the new-skin screen
    public GameObject? StickObject;
    public bool rotateClock;
    public Label? coinReward;
    public Label? xRewardText;
    public Label? rateRewardText;
    public Label? namePlayer;
    public Button? btnVideo;
    public Button? btnNoThank;
    public Image? processImg;
    public Label? proccessText;
    public TweenSurvived? tweenSurvived;
    public int reward = 500;

    /// <summary>The multiplier paid: 1 at open; 2, 3 or 5 after a video.</summary>
    public static int rate;

    /// <summary>The skin progress in percent (0, 25, 50, 75 or 100); stored under "Proccess".</summary>
    public static int Proccess;

    /// <summary>Set by the new-skin screen when it is done: the progress bar runs back to 0.</summary>
    public static bool isSkin;
#pragma warning restore IDE1006, CA2211

    public override void ShowLayer()
    {
        base.ShowLayer();
        if (canvas is not null)
        {
            canvas.SortingLayerName = "UI";
        }
        SetButtons(true);
        StartCoroutine(RotateStick());
        // The win card and its balances stand where the HUD's counters and gear are: one card, nothing under it.
        LumLayerController.Instance?.GetLayer<UIPlay>()?.Cover(true);
    }

    public override void HideLayer()
    {
        base.HideLayer();
        if (Proccess > 98)
        {
            Proccess = 0;
        }
        StopCoroutine(nameof(RotateStick));
    }

    protected override void OnEnable()
    {
        var ads = AdServices.Of(Engine);
        ads.ShowInterstitial(ads.Settings.interstitialWin, 2f);
    }

    protected override void Start()
    {
        if (namePlayer is not null)
        {
            namePlayer.Text = UserData.Instance?.GameData.name ?? string.Empty;
        }
    }

    protected override void Update()
    {
        RewindProgressAfterSkin();
        ReturnCardAfterOffer();
    }

    private void SetButtons(bool interactable)
    {
        if (btnVideo is not null)
        {
            btnVideo.Interactable = interactable;
        }
        if (btnNoThank is not null)
        {
            btnNoThank.Interactable = interactable;
        }
    }

    private void Play(string sound) => RoundAudio.Play(Engine, sound);
}
