/*
 * Pays the win once the player has chosen, by one of two paths that meet in Pay. Declining pays
 * the plain reward and one ruby; a watched video pays the reward times the needle's multiplier and
 * two rubies. Pay saves the wallet first, then hands the closing steps to the coin animation:
 * refresh the counters, wait, close the game and load the home scene.
 */
using System.Globalization;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Round;
using Hushland.Game.Scenes;
using Hushland.Game.Shared;
using Hushland.Game.Texts;
using LumSdk.Notify;

namespace Hushland.Game.Screens.Round;

// Paying the reward: plain (no thanks) or multiplied after a video; then the flight and home.
public sealed partial class UIYouSuvived
{
    public const float CloseDelay = 1.5f;

    /// <summary>The banner that confirms the reward is in the wallet; it stays up while the game goes home.</summary>
    public static readonly LocalText RewardBanner = LocalText.Of("win.rewardBanner");

    public void OnClickNoThank()
    {
        Play("ButtonClick");
        Play("SuccessReward");
        StopNeedle();
        // With both buttons off, a second click cannot pay the same win again.
        SetButtons(false);
        Pay(reward, 1);
    }

    public void OnClickVideo()
    {
        Play("ButtonClick");
        var ads = AdServices.Of(Engine);
        ads.ShowRewardedVideo(ads.Settings.rewardWinMultiplier, OnVideoWatched);
    }

    private void OnVideoWatched()
    {
        // The needle is stopped before CurrentRate is read, so the multiplier paid is the one it
        // rests on. At 25 degrees the rate is 3, and a reward of 500 pays 1500.
        StopNeedle();
        SetButtons(false);
        rate = CurrentRate;
        Play("SuccessReward");
        Play("CollectRuby");
        var paid = reward * rate;
        if (xRewardText is { } text)
        {
            Engine.Tweens.Kill(text);
            // The count-up truncates to whole coins on its way, so the completion writes the exact
            // sum.
            Engine.Tweens.Value(text, reward, paid, 1f, v => text.Text = ((int)v).ToString(CultureInfo.InvariantCulture))
                .OnComplete(() => text.Text = paid.ToString(CultureInfo.InvariantCulture));
        }
        Pay(paid, 2);
    }

    /// <summary>The reward is saved before anything flies.</summary>
    private void Pay(int coins, int rubies)
    {
        if (UserData.Instance is { } user)
        {
            user.GameData.AddCoin(coins);
            user.GameData.AddRuby(rubies);
            user.SaveLocalData();
            LumNotifyController.Of(Engine)?.AddNotifyText(
                RewardBanner.With(coins, rubies), LumNotifyController.TypeNotify.Success);
        }
        // The counters are told to refresh only when this runs, after the animation, although the
        // wallet has already changed.
        Action done = () =>
        {
            Events.Post(this, GameEvents.UpdateRuby);
            Events.Post(this, GameEvents.UpdateCoin);
            Invoke(nameof(CloseScreen), CloseScreen, CloseDelay);
        };
        if (tweenSurvived is not null)
        {
            tweenSurvived.CoidRewardTween(done);
        }
        else
        {
            // Without an animation to call it, the ending runs directly, so the screen still
            // closes.
            done();
        }
    }

    private void CloseScreen()
    {
        GameManager.Instance?.CloseGame();
        SceneSwitch.Load(Engine, LoadScene.HomeScene);
        Close();
    }
}
