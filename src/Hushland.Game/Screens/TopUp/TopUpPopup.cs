using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Monetisation.Purchasing;
using Hushland.Game.Screens.Round;
using Hushland.Platform.Core;
using LumSdk.Notify;
using LumSdk.UI;

namespace Hushland.Game.Screens.TopUp;

/// <summary>
/// What the two currency top-ups share: a free top-up paid by a rewarded video, a pack sold through
/// the purchase button (credited by the purchase handler), the bursts into the counters, and the
/// close that lets the panel shrink away for half a second first.
/// </summary>
public abstract class TopUpPopup : LumLayer
{
    public const float CloseDelay = 0.5f;

#pragma warning disable IDE1006 // the popups' field names
    /// <summary>The popup's pop-in, scale-out and bursts.</summary>
    public TweenGetMore? tweenGetMore;

    /// <summary>Where a free top-up's burst starts.</summary>
    public Platform.Core.Transform? freeIcon;

    /// <summary>Where a pack's burst starts.</summary>
    public Platform.Core.Transform? packIcon;

    /// <summary>The counters drawn over the opener's, where the bursts land.</summary>
    public Platform.Core.Transform? wallet;
#pragma warning restore IDE1006

    private (System.Numerics.Vector3 Position, System.Numerics.Vector3 Scale)? _walletHome;

    /// <summary>
    /// Puts the popup's counters exactly over <paramref name="counters"/> (the opener's, laid out as
    /// the home screen's), so a screen whose counters sit elsewhere does not show two of them.
    /// </summary>
    public void LayOverWallet(Platform.Core.Transform counters)
    {
        if (wallet is null)
        {
            return;
        }
        var parent = wallet.Parent?.LossyScale ?? System.Numerics.Vector3.One;
        var scale = counters.LossyScale;
        wallet.LocalScale = new System.Numerics.Vector3(scale.X / parent.X, scale.Y / parent.Y, 1f);
        wallet.Position = counters.Position;
    }

    /// <summary>Each showing starts with the counters over the home screen's; an opener elsewhere moves them.</summary>
    public override void ShowLayer()
    {
        base.ShowLayer();
        if (wallet is null)
        {
            return;
        }
        _walletHome ??= (wallet.LocalPosition, wallet.LocalScale);
        (wallet.LocalPosition, wallet.LocalScale) = _walletHome.Value;
    }

    /// <summary>The purchase button of the pack.</summary>
    protected abstract IAPButton? PackButton { get; }

    /// <summary>The rewarded video's placement.</summary>
    protected abstract int FreePlacement(AdSettings settings);

    /// <summary>Adds the free top-up to the save game.</summary>
    protected abstract void AddFree(SGameData data);

    /// <summary>The burst, the balance events and the banner of a credited free top-up.</summary>
    protected abstract void ShowFree(TweenGetMore? tween, LumNotifyController? notify);

    /// <summary>Plays the click and asks for the video; the top-up is paid only once it has been watched.</summary>
    protected void GetMoreFree()
    {
        Play("ButtonClick");
        if (tweenGetMore is not null)
        {
            tweenGetMore.objCurrent = freeIcon;
        }
        var ads = AdServices.Of(Engine);
        ads.ShowRewardedVideo(FreePlacement(ads.Settings), OnFreeWatched);
    }

    /// <summary>The pack's click sound; the purchase itself is the button's.</summary>
    protected static void ClickPack() => Play("ButtonClick");

    public void ClosePopupBtn()
    {
        if (IsInvoking(nameof(OnClose)))
        {
            return;
        }
        Play("ButtonClick");
        tweenGetMore?.OnCloseLayer();
        Invoke(nameof(OnClose), OnClose, CloseDelay);
    }

    public void OnClose() => Close();

    protected override void Start()
    {
        if (PackButton is not { } pack)
        {
            return;
        }
        SupportThisGame.Wire(pack);
        pack.onClick.AddListener(() =>
        {
            if (tweenGetMore is not null)
            {
                tweenGetMore.objCurrent = packIcon;
            }
        });
    }

    /// <summary>
    /// The video was watched: the top-up is the player's even if the popup has gone meanwhile, so it
    /// is added and saved first; only a popup still on screen plays its burst.
    /// </summary>
    private void OnFreeWatched()
    {
        if (UserData.Instance is not { IsLoaded: true } user)
        {
            Log.Error("free top-up watched before the save game was loaded; nothing granted");
            return;
        }
        AddFree(user.GameData);
        user.SaveLocalData();
        var onScreen = this.IsAlive() && GameObject.ActiveInHierarchy;
        ShowFree(onScreen ? tweenGetMore : null, LumNotifyController.Of(Engine));
    }

    protected static void Play(string sound) => AudioManager.instance?.Play(sound);
}
