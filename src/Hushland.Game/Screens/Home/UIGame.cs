using System.Numerics;
using Hushland.Game.Audio;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Monetisation.Purchasing;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using Hushland.Platform.UI;
using LumSdk.UI;

namespace Hushland.Game.Screens.Home;

/// <summary>
/// The home screen: the player's current skin as a dancing figure, the buttons to the settings, the
/// fortune wheel and the skins, and the offer to remove advertisements. The stack shows it as its
/// first layer; the level list beside the figure belongs to the home scene.
/// </summary>
public class UIGame : LumLayer
{
    public const string LayerName = "UIGame";

    public RectTransform? transformParent;
    public GameObject? removeAdsObject;
    public GameObject? skinStartupObj;

    protected override void Start()
    {
        // Asked for twice, as the screen always has; the hub keeps one registration per observer and name.
        Events.AddObserver(this, GameEvents.ChangeSkin, ChangeSkin);
        Events.AddObserver(this, GameEvents.ChangeSkin, ChangeSkin);
        Events.AddObserver(this, GameEvents.HideBanner, HideBanner);
        if (canvas is not null)
        {
            var screen = Engine.UI.ScreenSize;
            canvas.ScaleFactor = LumLayerController.GetScale(screen.X, screen.Y, new Vector2(1920f, 1080f));
        }
        if (CurrentSkinName() is { } skin)
        {
            GetItemSkeleton(skin);
        }
        WireRemoveAds();
    }

    /// <summary>The figure of <paramref name="name"/> under <see cref="transformParent"/>: the one already made, or a new one from the spawner.</summary>
    public RectTransform? GetItemSkeleton(string name)
    {
        if (transformParent is null)
        {
            return null;
        }
        foreach (var child in transformParent.Transform.Children)
        {
            if (child.GameObject.Name == name)
            {
                child.GameObject.SetActive(true);
                return child.GetComponent<RectTransform>();
            }
        }
        var made = ContainAssistant.Instance?.GetItem(name);
        if (made is null)
        {
            return null;
        }
        made.Transform.SetParent(transformParent.Transform, worldPositionStays: false);
        var rect = made.GetComponent<RectTransform>() ?? made.AddComponent<RectTransform>();
        rect.AnchoredPosition = Vector2.Zero;
        made.Name = name;
        made.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        return rect;
    }

    /// <summary>Event "ChangeSkin": only the current skin's figure stays.</summary>
    public void ChangeSkin()
    {
        if (transformParent is not null)
        {
            foreach (var child in transformParent.Transform.Children)
            {
                child.GameObject.SetActive(false);
            }
        }
        if (CurrentSkinName() is { } skin)
        {
            GetItemSkeleton(skin);
        }
    }

    public override void ReloadLayer()
    {
        base.ReloadLayer();
        ChangeSkin();
    }

    /// <summary>Event "HideBanner" (a purchase went through): full-screen scale, and the ads are gone for good.</summary>
    public override void HideBanner()
    {
        base.HideBanner();
        HideBtnAds();
    }

    public void HideBtnAds() => removeAdsObject?.SetActive(false);

    public void ShowSettingLayer()
    {
        ClickSoundBtn();
        var ads = AdServices.Of(Engine);
        ads.ShowInterstitial(ads.Settings.interstitialSettingsHome, 2f);
        HomeLayers.ShowOrComingSoon(HomeLayers.Setting);
    }

    /// <summary>The player's name on the home screen: the profile screen, to change it.</summary>
    public void ShowProfileLayer()
    {
        ClickSoundBtn();
        HomeLayers.ShowOrComingSoon(HomeLayers.Profile);
    }

    public void ShowSpinLayer()
    {
        ClickSoundBtn();
        HomeLayers.ShowOrComingSoon(HomeLayers.Spin);
    }

    public void ShowSkinLayer()
    {
        ClickSoundBtn();
        HomeLayers.ShowOrComingSoon(HomeLayers.Skin);
    }

    public void ClickSoundBtn() => AudioManager.instance?.Play("ButtonClick");

    private static string? CurrentSkinName()
    {
        var name = UserData.Instance?.GameData.currentSkin?.SkinObject?.name;
        return string.IsNullOrEmpty(name) ? null : name;
    }

    private void WireRemoveAds()
    {
        if (removeAdsObject is null)
        {
            return;
        }
        // Every purchase removes the ads; a player who already bought anything has nothing left to buy here.
        if (UserData.Instance?.GameData.vip is { } vip && vip != 0)
        {
            HideBtnAds();
        }
        if (removeAdsObject.GetComponent<IAPButton>() is { } button)
        {
            SupportThisGame.Wire(button);
        }
    }
}
