using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Screens.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Core;
using LumSdk.UI;

namespace Hushland.Game.Screens.Daily;

// The three ways to take the current day's reward, and a tap on a day tile. Every claim is stored in
// full (balances, skins, the day marked taken) before a sound plays or an icon moves, so quitting
// the moment after a claim keeps it; and a day is claimed only while its flag says it waits, so no
// clock, double tap or late video can pay a day twice.
public sealed partial class UIDailyReward
{
    /// <summary>After a claim that shows the reward popup, the screen leaves the popup to it.</summary>
    public const float CloseAfterPopup = 0.5f;

    /// <summary>After a claim of currencies only, long enough to see them reach the counters.</summary>
    public const float CloseAfterCurrency = 2f;

    /// <summary>After the claim with two skins.</summary>
    public const float CloseAfterSkins = 3f;

    /// <summary>The plain claim ("no thanks" to the video): the day's reward once.</summary>
    public void OnClickClose()
    {
        if (!CanClaimToday())
        {
            return;
        }
        Play("SuccessReward");
        BtnInter();
        ClaimToday(DailyGrant.Plain(dailyItem!, 1, 0, Unowned(), Random), video: false, CloseDelay);
    }

    /// <summary>The doubled claim: a rewarded video, then twice the day's reward and one ruby.</summary>
    public void OnClickVideoReward() =>
        AfterVideo(() => ClaimToday(DailyGrant.Plain(dailyItem!, 2, 1, Unowned(), Random), video: true, CloseDelay));

    /// <summary>The doubled claim with skins: a rewarded video, then <see cref="OnVideoDailyX2Skin"/>.</summary>
    public void OnClickVideoX2Skin() => AfterVideo(OnVideoDailyX2Skin);

    /// <summary>Twice the day's reward (the video's own ruby is added by the video's handler).</summary>
    public void OnVideoDaily()
    {
        if (CanClaimToday())
        {
            ClaimToday(DailyGrant.Plain(dailyItem!, 2, 0, Unowned(), Random), video: true, CloseDelay);
        }
    }

    /// <summary>Twice the day's currencies, one ruby more, and two different unowned skins on a skin day.</summary>
    public void OnVideoDailyX2Skin()
    {
        if (CanClaimToday())
        {
            ClaimToday(DailyGrant.WithTwoSkins(dailyItem!, Unowned(), Random), video: true, _ => CloseAfterSkins);
        }
    }

    /// <summary>
    /// A tap on a waiting tile takes that day's reward once. The current day's tile is the plain claim;
    /// an older day left waiting (the game was closed before it was taken) is paid without closing
    /// the screen, so today's reward can still be taken after it.
    /// </summary>
    public void OnClickDay(int index)
    {
        if (index == currentDay)
        {
            OnClickClose();
            return;
        }
        var daily = Daily(Engine);
        var calendar = DailyInitData.Instance(Engine);
        if (daily is null || calendar is null || index >= calendar.DailyItems.Count || !IsWaiting(daily, index) || UserData.Instance is not { IsLoaded: true })
        {
            return;
        }
        Play("SuccessReward");
        var grant = DailyGrant.Plain(calendar.GetDailyItemByIndex(index), 1, 0, Unowned(), Random);
        Store(grant, index, video: false);
        Present(grant, index);
        uiDailyItems[index].Refresh();
    }

    /// <summary>Asks for the daily placement's video; once it was watched, and only if the day still waits, <paramref name="grant"/> pays.</summary>
    private void AfterVideo(Action grant)
    {
        Play("ButtonClick");
        if (!CanClaimToday())
        {
            return;
        }
        var ads = AdServices.Of(Engine);
        ads.ShowRewardedVideo(ads.Settings.rewardDaily, () =>
        {
            if (!StillClaimable())
            {
                return;
            }
            BtnInter();
            Play("SuccessReward");
            grant();
        });
    }

    private bool CanClaimToday() =>
        !_granting && dailyItem is not null && Daily(Engine) is { } daily && IsWaiting(daily, currentDay) && UserData.Instance is { IsLoaded: true };

    // A video's reward can arrive after the screen went (a scene change) or after the day was taken
    // another way while the video played: then it pays nothing twice.
    private bool StillClaimable()
    {
        if (this.IsAlive() && CanClaimToday())
        {
            return true;
        }
        Log.Info("daily reward: a video ended after the day was taken or the screen went; nothing granted");
        return false;
    }

    private void ClaimToday(DailyGrant grant, bool video, Func<DailyGrant, float> closeDelay)
    {
        _granting = true;
        Store(grant, currentDay, video);
        Present(grant, currentDay);
        Refresh();
        Invoke(nameof(Close), Close, closeDelay(grant));
    }

    private static float CloseDelay(DailyGrant grant) => grant.Shown.Length > 0 ? CloseAfterPopup : CloseAfterCurrency;

    /// <summary>
    /// Balances, skins and the day's flag, written in one transaction before anything is shown: a
    /// crash leaves either the whole claim stored or none of it, never a paid day still waiting nor a
    /// day marked taken without its reward.
    /// </summary>
    private void Store(DailyGrant grant, int day, bool video)
    {
        var user = UserData.Instance!;
        var daily = Daily(Engine)!;
        user.GameData.AddCoin(grant.Coins);
        user.GameData.AddRuby(grant.Rubies);
        Engine.Storage.WriteTogether(() =>
        {
            foreach (var skin in grant.Skins)
            {
                // Marks the skin owned and saves the skin store.
                SkinItemData.Instance?.SetSkin(skin);
            }
            user.SaveLocalData();
            if (video)
            {
                daily.ReceiveDailyVideo(day);
            }
            else
            {
                daily.ReceiveiDaily(day);
            }
        });
        Log.Info($"daily reward: day {day + 1} claimed{(video ? " after a video" : string.Empty)}: +{grant.Coins} coins, +{grant.Rubies} rubies, {grant.Skins.Count} skin(s)");
    }

    /// <summary>The counters count, the icons fly from the day's tile, and the popup lists the skins.</summary>
    private void Present(DailyGrant grant, int day)
    {
        CurrenTransform = uiDailyItems.Length > day ? uiDailyItems[day].Transform : CurrenTransform;
        if (grant.Coins > 0)
        {
            Events.Post(this, GameEvents.UpdateCoin);
            CoinTweenDailyReward();
        }
        if (grant.Rubies > 0)
        {
            Events.Post(this, GameEvents.UpdateRuby);
            RubyTweenDailyReward();
        }
        if (grant.Shown.Length > 0 && LumLayerController.Instance?.ShowLayer(UIPopupNewSkin.LayerName) is UIPopupNewSkin popup)
        {
            popup.Init(grant.Shown, true, true);
        }
    }

    private IReadOnlyList<SkinItem> Unowned() => SkinItemData.Instance?.GetFilterSkin() ?? [];
}
