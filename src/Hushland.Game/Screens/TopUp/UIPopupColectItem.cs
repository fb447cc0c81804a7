using System.Globalization;
using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.TopUp;

/// <summary>
/// Shows a prize the fortune wheel has already granted, and pays it out: taken as it is, or (coins
/// and rubies) taken a second time with a ruby on top for a watched rewarded video. A skin prize
/// offers one button that takes it.
/// Open it through <see cref="ShowCoins"/>, <see cref="ShowRubies"/> or <see cref="ShowSkin"/>.
/// </summary>
public sealed class UIPopupColectItem : LumLayer
{
    public const string LayerName = "UIPopupColectItem";

    /// <summary>What the wheel pays instead of a skin when every skin is owned.</summary>
    public const int NoSkinCoins = 10000;

    public const float CloseAfterCurrency = 2f;
    public const float CloseAfterSkin = 0.5f;

#pragma warning disable IDE1006 // the popup's field names
    public Image? colectedItem;
    public Label? textValue;
    public Button? BtnAdsClaim;
    public Button? btnNoThank;

    /// <summary>The one button of a skin prize (both claim buttons are hidden then).</summary>
    public Button? btnClaimSkin;

    public SkinItem? skinItem;
    public int Valuex2;
    public bool isCoin;
    public bool isRuby;
    public bool isSkin;
#pragma warning restore IDE1006

    private bool _claimed;

    /// <summary>The opener's burst of coins or rubies into the counters, played when a currency prize is taken.</summary>
    public Action? FlyOut { get; set; }

    /// <summary>True once the prize was taken in this showing.</summary>
    public bool IsClaimed => _claimed;

    /// <summary>Opens the popup for coins the wheel has added; <paramref name="flyOut"/> plays when they are taken.</summary>
    public static UIPopupColectItem? ShowCoins(int amount, Action? flyOut = null) =>
        Open(p => p.InitValue(amount), coin: true, ruby: false, flyOut);

    /// <summary>Opens the popup for rubies the wheel has added.</summary>
    public static UIPopupColectItem? ShowRubies(int amount, Action? flyOut = null) =>
        Open(p => p.InitValue(amount), coin: false, ruby: true, flyOut);

    /// <summary>Opens the popup for the skin the wheel has made owned, or for its 10000 coins when none was left.</summary>
    public static UIPopupColectItem? ShowSkin(SkinItem? skin) =>
        Open(p => p.Init(skin), coin: false, ruby: false, null);

    public override void ShowLayer()
    {
        base.ShowLayer();
        _claimed = false;
        CancelInvoke(nameof(OnClose));
    }

    /// <summary>A coin or ruby prize of <paramref name="value"/>: both claim buttons are offered.</summary>
    public void InitValue(int value)
    {
        skinItem = null;
        if (colectedItem is not null)
        {
            colectedItem.RectTransform.SizeDelta = new Vector2(150f, 150f);
            colectedItem.Transform.LocalScale = Vector3.One;
        }
        SetText("+" + value.ToString(CultureInfo.InvariantCulture));
        Valuex2 = value;
        ShowButtons(currency: true);
    }

    /// <summary>A skin prize, or with none the 10000 coins paid instead; only the skin's own button is offered.</summary>
    public void Init(SkinItem? skin)
    {
        skinItem = skin;
        if (colectedItem is not null)
        {
            colectedItem.Transform.LocalScale = Vector3.One;
            if (skin is not null)
            {
                colectedItem.RectTransform.SizeDelta = new Vector2(180f, 220f);
                colectedItem.Sprite = Engine.Resources.LoadSprite("Avatar/" + skin.SkinObject.name);
            }
            else
            {
                colectedItem.RectTransform.SizeDelta = new Vector2(245f, 150f);
                colectedItem.Sprite = Engine.Resources.LoadSprite("Item/+Coin");
            }
        }
        if (skin is not null)
        {
            textValue?.GameObject.SetActive(false);
        }
        else
        {
            SetText("+" + NoSkinCoins.ToString(CultureInfo.InvariantCulture));
        }
        ShowButtons(currency: false);
    }

    /// <summary>The prize's picture by its kind; a coin heap and a skin are shown at their own size, smaller.</summary>
    public void LoadSprite()
    {
        if (colectedItem is null)
        {
            return;
        }
        if (isCoin)
        {
            colectedItem.RectTransform.SizeDelta = new Vector2(245f, 150f);
            colectedItem.Sprite = Engine.Resources.LoadSprite("Item/+Coin");
        }
        else if (isRuby)
        {
            colectedItem.Sprite = Engine.Resources.LoadSprite("Item/Ruby");
            return;
        }
        colectedItem.SetNativeSize();
        colectedItem.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
    }

    /// <summary>Takes the prize as the wheel granted it.</summary>
    public void OnClickNoThankClaim()
    {
        if (!BeginClaim())
        {
            return;
        }
        Play("ButtonClick");
        Finish(extraRuby: false);
    }

    /// <summary>
    /// Takes a coin or ruby prize a second time, with one ruby more, for a watched rewarded video. An
    /// unwatched video changes nothing and leaves both buttons as they were.
    /// </summary>
    public void OnClickAdsRewardClaim()
    {
        if (_claimed)
        {
            return;
        }
        Play("ButtonClick");
        var ads = AdServices.Of(Engine);
        ads.ShowRewardedVideo(ads.Settings.rewardDoublePrize, OnDoubleWatched);
    }

    public void OnClose() => Close();

    /// <summary>The video was watched: paid even if the popup went meanwhile, since the player watched it.</summary>
    private void OnDoubleWatched()
    {
        var onScreen = this.IsAlive();
        if (onScreen && !BeginClaim())
        {
            return;
        }
        Play("CollectRuby");
        if (UserData.Instance is { IsLoaded: true } user)
        {
            user.GameData.AddRuby(1);
            if (isCoin)
            {
                user.GameData.AddCoin(Valuex2);
            }
            else if (isRuby)
            {
                user.GameData.AddRuby(Valuex2);
            }
        }
        if (onScreen)
        {
            Finish(extraRuby: true);
        }
        else
        {
            UserData.Instance?.SaveLocalData();
        }
    }

    private static UIPopupColectItem? Open(Action<UIPopupColectItem> init, bool coin, bool ruby, Action? flyOut)
    {
        if (LumLayerController.Instance?.ShowLayer(LayerName) is not UIPopupColectItem popup)
        {
            return null;
        }
        popup.isCoin = coin;
        popup.isRuby = ruby;
        popup.isSkin = !coin && !ruby;
        popup.FlyOut = flyOut;
        init(popup);
        // Each showing, not only the first: a cached popup shown again may hold another kind of prize.
        popup.LoadSprite();
        return popup;
    }

    private bool BeginClaim()
    {
        if (_claimed)
        {
            return false;
        }
        _claimed = true;
        foreach (var button in new[] { BtnAdsClaim, btnNoThank, btnClaimSkin })
        {
            if (button is not null)
            {
                button.Interactable = false;
            }
        }
        return true;
    }

    // Saved before the counters count and the burst plays, so quitting at once keeps the prize.
    private void Finish(bool extraRuby)
    {
        Engine.Storage.WriteTogether(() =>
        {
            UserData.Instance?.SaveLocalData();
            if (isSkin)
            {
                SkinItemData.Instance?.SaveSkinData();
            }
        });
        // A skin prize with no skin left paid coins instead.
        if (isCoin || (isSkin && skinItem is null))
        {
            Events.Post(this, GameEvents.UpdateCoin);
        }
        if (isRuby || extraRuby)
        {
            Events.Post(this, GameEvents.UpdateRuby);
        }
        if (isCoin || isRuby)
        {
            FlyOut?.Invoke();
        }
        TweenSpinManager.instance?.OnCloseLayer();
        Invoke(nameof(OnClose), OnClose, isSkin ? CloseAfterSkin : CloseAfterCurrency);
    }

    private void ShowButtons(bool currency)
    {
        foreach (var (button, show) in new[] { (BtnAdsClaim, currency), (btnNoThank, currency), (btnClaimSkin, !currency) })
        {
            if (button is not null)
            {
                button.GameObject.SetActive(show);
                button.Interactable = true;
            }
        }
    }

    private void SetText(string text)
    {
        if (textValue is not null)
        {
            textValue.Text = text;
            textValue.GameObject.SetActive(true);
        }
    }

    private static void Play(string sound) => AudioManager.instance?.Play(sound);
}
