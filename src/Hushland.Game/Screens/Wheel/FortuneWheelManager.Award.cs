using Hushland.Game.Data;
using Hushland.Game.Screens.TopUp;
using Hushland.Game.Shared;

namespace Hushland.Game.Screens.Wheel;

// The prizes: granted and saved when a spin starts, shown in the collect-item popup when it stops.
public sealed partial class FortuneWheelManager
{
    private WheelPrize _prize;
    private SkinItem? _prizeSkin;

    /// <summary>The prize of the latest spin, already granted.</summary>
    public WheelPrize Prize => _prize;

    /// <summary>The skin the latest spin gave, or null (no skin prize, or none was left).</summary>
    public SkinItem? PrizeSkin => _prizeSkin;

    /// <summary>
    /// Grants what the sector at rest angle <paramref name="a"/> pays and saves it, together with the
    /// cooldown a free spin starts. A skin is saved before the progress record: a game closed between
    /// the two writes keeps the skin and at worst gives the free spin again.
    /// </summary>
    public void GiveAwardByAngle(int a)
    {
        var prize = WheelSectors.PrizeAt(a);
        _prize = prize;
        _prizeSkin = null;
        isCoin = prize.Kind == WheelPrizeKind.Coin;
        isRuby = prize.Kind == WheelPrizeKind.Ruby;
        isSkin = prize.Kind == WheelPrizeKind.Skin;
        switch (prize.Kind)
        {
            case WheelPrizeKind.Coin:
                RewardCoins(prize.Amount);
                break;
            case WheelPrizeKind.Ruby:
                RewardRuby(prize.Amount);
                break;
            default:
                RewardSkin();
                break;
        }
        var user = UserData.Instance;
        if (user is null)
        {
            return;
        }
        if (isClickAds)
        {
            user.SaveLocalData();
        }
        else
        {
            user.SetTimeSpinStartup();
        }
    }

    private static void RewardCoins(int n)
    {
        if (UserData.Instance is { } user)
        {
            user.GameData.coin += n;
        }
    }

    private static void RewardRuby(int n)
    {
        if (UserData.Instance is { } user)
        {
            user.GameData.ruby += n;
        }
    }

    private void RewardSkin()
    {
        var skins = SkinItemData.Instance;
        _prizeSkin = skins?.GetSkinRnd();
        if (_prizeSkin is not null)
        {
            skins!.SaveSkinData();
            return;
        }
        RewardCoins(WheelSectors.NoSkinCoins);
    }

    /// <summary>The wheel has stopped on the prize it granted at the start: the popup presents it.</summary>
    private void ShowAward()
    {
        _revealing = false;
        Action? flyOut = flight is null ? null : flight.OnTweenObj;
        var popup = _prize.Kind switch
        {
            WheelPrizeKind.Coin => UIPopupColectItem.ShowCoins(_prize.Amount, flyOut),
            WheelPrizeKind.Ruby => UIPopupColectItem.ShowRubies(_prize.Amount, flyOut),
            _ => UIPopupColectItem.ShowSkin(_prizeSkin),
        };
        if (popup is null)
        {
            // Nothing to present the prize; the counters still show it.
            Events.Post(this, GameEvents.UpdateCoin);
            Events.Post(this, GameEvents.UpdateRuby);
        }
        if (!isClickAds)
        {
            LoadData();
        }
    }
}
