/*
 * Offers a boost for a rewarded video and limits how long the offer stands. UIPlay calls Init once
 * the layer is shown, and that starts the timer; without it the layer stays until a button closes
 * it. Each booster button hands the ad service a callback that applies the boost through the game
 * manager and then goes to Granted, which pays the ruby and closes the layer. The tap itself
 * grants nothing.
 */
using System.Collections;
using Hushland.Game.Data;
using Hushland.Game.Monetisation;
using Hushland.Game.Round;
using Hushland.Game.Shared;
using Hushland.Platform.Timing;
using LumSdk.UI;

namespace Hushland.Game.Screens.Round;

/// <summary>
/// The booster offer over the start countdown: four boosters, each for a watched video and with a
/// ruby on top. Taking one closes the screen, so a round gets at most one; it also closes by itself
/// after ten seconds.
/// </summary>
public sealed class UIBooster : LumLayer
{
    public const string LayerName = "UIBooster";
    public const float OpenSeconds = 10f;

    public void Init() => StartCoroutine(Close_Enum());

    public void OnClickMoreTime() => Ask(Ads.Settings.rewardMoreTime, () =>
    {
        Play("ButtonClick");
        Play("CollectRuby");
        GameManager.Instance?.MoreTime();
        Granted();
    });

    public void OnClickMoreBox()
    {
        Play("ButtonClick");
        Play("CollectRuby");
        Ask(Ads.Settings.rewardMoreItems, () =>
        {
            GameManager.Instance?.MoreItem();
            Granted();
        });
    }

    public void OnClickMoreSpeed() => Ask(Ads.Settings.rewardMoreSpeed, () =>
    {
        Play("ButtonClick");
        Play("CollectRuby");
        GameManager.Instance?.MoreSpeed();
        Granted();
    });

    public void OnClickLightup() => Ask(Ads.Settings.rewardLight, () =>
    {
        Play("ButtonClick");
        Play("CollectRuby");
        GameManager.Instance?.TurnOnLight();
        Granted();
    });

    public void OnClickClose()
    {
        Play("ButtonClick");
        TweenSpinManager.instance?.OnCloseLayer();
        Invoke(OnClose, 0f);
    }

    public void OnClose() => Close();

    public override void Close()
    {
        base.Close();
        // The wait may still be running when a grant or the close button ends the offer first,
        // hence the stop here.
        StopCoroutine(nameof(Close_Enum));
    }

    private AdServices Ads => AdServices.Of(Engine);

    private void Ask(int placement, Action onWatched) => Ads.ShowRewardedVideo(placement, onWatched);

    /// <summary>
    /// Missing user data skips only the ruby and the save; the event and the close still happen.
    /// The ruby goes in before the event, so a listener that reads the balance finds it counted.
    /// </summary>
    private void Granted()
    {
        if (UserData.Instance is { } user)
        {
            user.GameData.AddRuby(1);
            user.SaveLocalData();
        }
        Events.Post(this, GameEvents.UpdateRuby);
        Close();
    }

    private IEnumerator Close_Enum()
    {
        yield return new WaitForSeconds(OpenSeconds);
        Close();
    }

    private void Play(string sound) => RoundAudio.Play(Engine, sound);
}
