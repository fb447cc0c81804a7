using System.Numerics;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.Tweening;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Wheel;

/// <summary>
/// Presents a fortune-wheel prize the wheel has already granted and saved. Taking it sends its coins or
/// rubies flying to the counters; a watched video takes it twice, with a ruby on top. The popup goes
/// once it is taken (a new one comes for each prize), and takes one claim only.
/// </summary>
public sealed class UIPopupColectItem : LumLayer
{
    public const string LayerName = "UIPopupColectItem";

    /// <summary>The popup stays this long after a coin or ruby claim, while the prize flies.</summary>
    public const float FlightSeconds = 2f;

    /// <summary>The popup stays this long after a skin is taken.</summary>
    public const float SkinSeconds = 0.5f;

#pragma warning disable IDE1006 // the popup's field names
    public Image? colectedItem;
    public Label? textValue;
    public GameObject? BtnAdsClaim;
    public GameObject? btnNoThank;
    public SkinItem? skinItem;
    public int Valuex2;
    public bool isCoin;
    public bool isRuby;
    public bool isSkin;
#pragma warning restore IDE1006

    /// <summary>The one button a skin prize shows, which takes it.</summary>
    public GameObject? btnTakeSkin;

    /// <summary>This popup's own pop-in and fly-out.</summary>
    public TweenSpinManager? tweenSpin;

    /// <summary>The veil over the screens below; it darkens while the panel waits to pop in.</summary>
    public Image? dim;

    private bool _claimed;

    /// <summary>A coin or ruby prize of <paramref name="value"/>.</summary>
    public void InitValue(int value)
    {
        Size(150f, 150f);
        if (textValue is not null)
        {
            textValue.Text = "+" + value;
            textValue.GameObject.SetActive(true);
        }
        Valuex2 = value;
        btnTakeSkin?.SetActive(false);
    }

    /// <summary>A skin prize; with none (every skin was owned) the wheel paid coins instead.</summary>
    public void Init(SkinItem? skin)
    {
        skinItem = skin;
        if (skin is not null)
        {
            Size(180f, 220f);
            Picture("Avatar/" + skin.SkinObject.name);
            textValue?.GameObject.SetActive(false);
        }
        else
        {
            Size(245f, 150f);
            Picture("Item/+Coin");
            if (textValue is not null)
            {
                textValue.Text = "+" + WheelSectors.NoSkinCoins;
                textValue.GameObject.SetActive(true);
            }
        }
        BtnAdsClaim?.SetActive(false);
        btnNoThank?.SetActive(false);
        // Neither claim fits a skin (there is nothing to double); this one takes it.
        btnTakeSkin?.SetActive(true);
    }

    /// <summary>Where the prize's coins and rubies fly to.</summary>
    public void SetFlightTargets(Transform? coin, Transform? ruby)
    {
        if (tweenSpin is not null)
        {
            tweenSpin.coinTransform = coin;
            tweenSpin.rubyTransform = ruby;
        }
    }

    /// <summary>Takes the prize as it is.</summary>
    public void OnClickNoThankClaim()
    {
        if (!TakeClaim())
        {
            return;
        }
        Play("ButtonClick");
        Claim();
    }

    /// <summary>Takes the prize twice, for a watched video that also pays a ruby.</summary>
    public void OnClickAdsRewardClaim()
    {
        if (_claimed)
        {
            return;
        }
        Play("ButtonClick");
        var ads = AdServices.Of(Engine);
        ads.ShowRewardedVideo(ads.Settings.rewardDoublePrize, () =>
        {
            if (!this.IsAlive() || !TakeClaim())
            {
                return;
            }
            Play("CollectRuby");
            var user = UserData.Instance;
            if (user is not null)
            {
                user.GameData.ruby += 1;
                if (isCoin)
                {
                    user.GameData.coin += Valuex2;
                }
                else if (isRuby)
                {
                    user.GameData.ruby += Valuex2;
                }
            }
            Events.Post(this, GameEvents.UpdateRuby);
            Claim();
        });
    }

    public void OnClose() => Close();

    public override void ShowLayer()
    {
        base.ShowLayer();
        _claimed = false;
        if (dim is not null)
        {
            var veil = dim.Color.A;
            dim.Color = dim.Color.WithAlpha(0f);
            dim.FadeTo(veil, tweenSpin?.timeDelay ?? 0f);
        }
    }

    protected override void Start()
    {
        var wheel = FortuneWheelManager.instance;
        if (wheel is not null)
        {
            isCoin = wheel.isCoin;
            isRuby = wheel.isRuby;
            isSkin = wheel.isSkin;
        }
        LoadSprite();
    }

    /// <summary>The prize's picture by its kind (a skin's was set by <see cref="Init"/>).</summary>
    public void LoadSprite()
    {
        if (colectedItem is null)
        {
            return;
        }
        if (isCoin)
        {
            Size(245f, 150f);
            Picture("Item/+Coin");
        }
        else if (isRuby)
        {
            Picture("Item/Ruby");
            return;
        }
        colectedItem.SetNativeSize();
        colectedItem.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
    }

    /// <summary>The fly-out, the save, the balance refresh and the popup's exit, for whichever claim was taken.</summary>
    private void Claim()
    {
        var tween = tweenSpin ?? TweenSpinManager.instance;
        tween?.OnTweenObj();
        if (isCoin)
        {
            OnClaimCoin();
            tween?.OnCloseLayer();
            Invoke(OnClose, FlightSeconds);
        }
        else if (isRuby)
        {
            OnClaimRuby();
            tween?.OnCloseLayer();
            Invoke(OnClose, FlightSeconds);
        }
        if (isSkin)
        {
            OnclaimSkin();
            tween?.OnCloseLayer();
            Invoke(OnClose, SkinSeconds);
        }
    }

    private void OnClaimCoin()
    {
        Events.Post(this, GameEvents.UpdateCoin);
        UserData.Instance?.SaveLocalData();
    }

    private void OnClaimRuby()
    {
        Events.Post(this, GameEvents.UpdateRuby);
        UserData.Instance?.SaveLocalData();
    }

    private void OnclaimSkin()
    {
        if (skinItem is null)
        {
            Events.Post(this, GameEvents.UpdateCoin);
        }
        UserData.Instance?.SaveLocalData();
    }

    /// <summary>A prize is taken once: a second press during the exit, or of the other button, does nothing.</summary>
    private bool TakeClaim()
    {
        if (_claimed)
        {
            return false;
        }
        _claimed = true;
        return true;
    }

    private void Size(float width, float height) => colectedItem?.RectTransform.SizeDelta = new Vector2(width, height);

    private void Picture(string path) => colectedItem?.Sprite = Engine.Resources.LoadSprite(path);

    private void Play(string sound) => RoundAudio.Play(Engine, sound);
}
